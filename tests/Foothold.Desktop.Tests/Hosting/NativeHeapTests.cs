using System.Runtime.InteropServices;
using Foothold.Desktop.Hosting;

namespace Foothold.Desktop.Tests.Hosting;

public sealed class NativeHeapTests
{
    private const int Blocks = 1024;
    private const int PageBytes = 4096;

    // Under any mapping threshold the game sets, so these come from the thread's heap.
    private const int SmallBlockBytes = 32 * 1024;

    // What the software renderer asks for to hold a block of its queued drawing: 64 KiB and a small header.
    private const int RendererBlockBytes = 64 * 1024 + 16;

    [Fact]
    public void FreedBlocksInTheMiddleOfAThreadsHeapAreGivenBack()
    {
        if (!NativeHeap.IsGlibc)
            return;

        var resident = FreeAllButTheLast(SmallBlockBytes);

        Assert.True(resident.Freed - resident.Trimmed >= Half(SmallBlockBytes), $"{(resident.Freed - resident.Trimmed) >> 20} MiB given back");
    }

    [Fact]
    public void TheRenderersFreedBlocksGoBackWithoutATrim()
    {
        if (!NativeHeap.IsGlibc)
            return;

        NativeHeap.ReturnLargeBlocks();
        var resident = FreeAllButTheLast(RendererBlockBytes);

        Assert.True(resident.Full - resident.Freed >= Half(RendererBlockBytes), $"{(resident.Full - resident.Freed) >> 20} MiB given back");
    }

    private static long Half(int blockBytes) => blockBytes * (long)Blocks / 2;

    /// <summary>
    /// Takes blocks on a thread of its own and frees all but the last, so that the free space lies below one in use and the
    /// allocator's own trimming of the top of the heap cannot reach it; then has the heaps trimmed.
    /// </summary>
    private static (long Full, long Freed, long Trimmed) FreeAllButTheLast(int blockBytes)
    {
        (long, long, long) resident = default;
        var worker = new Thread(() =>
        {
            var blocks = new nint[Blocks];
            for (var i = 0; i < Blocks; i++)
            {
                blocks[i] = Marshal.AllocHGlobal(blockBytes);
                for (var offset = 0; offset < blockBytes; offset += PageBytes)
                    Marshal.WriteByte(blocks[i], offset, 1);
            }

            var full = ResidentBytes();
            for (var i = 0; i < Blocks - 1; i++)
                Marshal.FreeHGlobal(blocks[i]);
            var freed = ResidentBytes();
            NativeHeap.GiveBackFreePages();
            resident = (full, freed, ResidentBytes());
            Marshal.FreeHGlobal(blocks[^1]);
        });
        worker.Start();
        worker.Join();
        return resident;
    }

    private static long ResidentBytes() => long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[1]) * Environment.SystemPageSize;
}
