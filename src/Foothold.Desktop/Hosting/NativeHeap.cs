using System.Runtime.InteropServices;

namespace Foothold.Desktop.Hosting;

/// <summary>Tunes the C library's allocator, which bitmaps and software-rendered textures come from.</summary>
internal static partial class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int MapThresholdOption = -3;
    private const int LargeBlockBytes = 256 * 1024;

    // The renderer takes each frame's drawing from the top of the drawing thread's heap, a few megabytes in blocks of 64 KiB,
    // and frees it once the frame is shown. Given back as soon as it is free, as glibc does past 128 KiB of free top once its
    // thresholds are set, those pages would be faulted in again by the next frame: some 250 of them in a still frame of the
    // late game at 1600 x 900, half a millisecond of it. At this size, which no thread's heap comes near, a free never gives a
    // heap's top back. The heap trimmer gives back the drawing thread's, once a second while frames are drawn.
    private const int TopKeptUntilTrimmed = 64 * 1024 * 1024;

    /// <summary>The allocator is glibc's, whose options and trimming these calls reach.</summary>
    public static bool IsGlibc { get; } = OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl");

    /// <summary>
    /// Has glibc give back freed blocks of many megabytes, which left to itself it comes to keep, and keep the free top of a
    /// heap, which the next frame takes again, until the heap trimmer comes.
    /// </summary>
    public static void SetUp()
    {
        if (!IsGlibc)
            return;

        SetOption(MapThresholdOption, LargeBlockBytes);
        SetOption(TrimThresholdOption, TopKeptUntilTrimmed);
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
