using System.Runtime.InteropServices;

namespace Foothold.Desktop.Hosting;

/// <summary>Tunes the C library's allocator, which bitmaps and software-rendered textures come from.</summary>
internal static partial class NativeHeap
{
    private const int MapThresholdOption = -3;

    // The software renderer keeps the drawing it has been given but not yet done in blocks of 64 KiB, some forty a frame,
    // which its own threads free as they finish them. Each with a mapping of its own, they go back to the system at once;
    // taken from the heap of the thread that draws, they left it 10 to 25 MiB larger at the process's peak.
    private const int LargeBlockBytes = 64 * 1024;

    /// <summary>The allocator is glibc's, whose options and trimming these calls reach.</summary>
    public static bool IsGlibc { get; } = OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl");

    /// <summary>Left to itself, glibc comes to keep freed blocks, of many megabytes or of the renderer's queue, instead of giving them back.</summary>
    public static void ReturnLargeBlocks()
    {
        if (IsGlibc)
            SetOption(MapThresholdOption, LargeBlockBytes);
    }

    /// <summary>Gives back to the system the pages that lie wholly inside freed blocks, in every thread's heap.</summary>
    /// <remarks>It takes each heap's lock in turn while it walks that heap's free blocks.</remarks>
    public static void GiveBackFreePages()
    {
        if (IsGlibc)
            Trim(0);
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keptBytes);
}
