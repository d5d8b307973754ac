using System.Runtime.InteropServices;

namespace Foothold.Desktop.Hosting;

/// <summary>Tunes the C library's allocator, which bitmaps and software-rendered textures come from.</summary>
internal static partial class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int LargeBlockBytes = 256 * 1024;

    /// <summary>Left to itself, glibc comes to keep freed blocks of many megabytes instead of giving them back.</summary>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl"))
            SetOption(MapThresholdOption, LargeBlockBytes);
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
