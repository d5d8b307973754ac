using System.Runtime.InteropServices;

namespace Foothold.Desktop.Hosting;

/// <summary>Tunes the C library's allocator, which bitmaps and software-rendered textures come from.</summary>
internal static partial class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int LargeBlockBytes = 256 * 1024;

    /// <summary>The allocator is glibc's, whose options and trimming these calls reach.</summary>
    public static bool IsGlibc { get; } = OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl");

    /// <summary>Left to itself, glibc comes to keep freed blocks of many megabytes instead of giving them back.</summary>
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
