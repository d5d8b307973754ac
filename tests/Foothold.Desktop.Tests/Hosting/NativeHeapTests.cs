using System.Runtime.InteropServices;
using Foothold.Desktop.Hosting;

namespace Foothold.Desktop.Tests.Hosting;

public sealed class NativeHeapTests
{
    private const int BlockBytes = 64 * 1024;
    private const int Blocks = 1024;
    private const int PageBytes = 4096;
    private const long LeastGivenBack = BlockBytes * (long)Blocks / 2;

    // A few megabytes more than a late-game frame takes.
    private const int FrameBlocks = 256;

    [Fact]
    public void FreedBlocksInTheMiddleOfAThreadsHeapAreGivenBack()
    {
        if (!NativeHeap.IsGlibc)
            return;

        long kept = 0, trimmed = 0;
        var worker = new Thread(() =>
        {
            // Blocks under the mapping threshold, freed all but the last, so that the free space lies below one in use
            // and the allocator's own trimming of the top of the heap cannot reach it.
            var blocks = TakeTouched(Blocks);

            for (var i = 0; i < Blocks - 1; i++)
                Marshal.FreeHGlobal(blocks[i]);
            kept = ResidentBytes();
            NativeHeap.GiveBackFreePages();
            trimmed = ResidentBytes();
            Marshal.FreeHGlobal(blocks[^1]);
        });
        worker.Start();
        worker.Join();

        Assert.True(kept - trimmed >= LeastGivenBack, $"{(kept - trimmed) >> 20} MiB given back");
    }

    [Fact]
    public void AFreedTopOfAThreadsHeapIsKeptForTheNextFrame()
    {
        if (!NativeHeap.IsGlibc)
            return;

        NativeHeap.SetUp();
        long inUse = 0, freed = 0;
        var worker = new Thread(() =>
        {
            // As the renderer does a frame's drawing: blocks taken from the top of the heap and then all freed, last first,
            // so that the top grows with each.
            var blocks = TakeTouched(FrameBlocks);

            inUse = ResidentBytes();
            for (var i = FrameBlocks - 1; i >= 0; i--)
                Marshal.FreeHGlobal(blocks[i]);
            freed = ResidentBytes();
        });
        worker.Start();
        worker.Join();

        Assert.True(inUse - freed < FrameBlocks * BlockBytes / 4, $"{(inUse - freed) >> 20} MiB given back as the blocks were freed");
    }

    // Blocks under the mapping threshold, each page written to so that it is resident.
    private static nint[] TakeTouched(int count)
    {
        var blocks = new nint[count];
        for (var i = 0; i < count; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(BlockBytes);
            for (var offset = 0; offset < BlockBytes; offset += PageBytes)
                Marshal.WriteByte(blocks[i], offset, 1);
        }

        return blocks;
    }

    private static long ResidentBytes() => long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[1]) * Environment.SystemPageSize;
}
