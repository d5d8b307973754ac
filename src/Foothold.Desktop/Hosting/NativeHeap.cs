using System.Runtime.InteropServices;

namespace Foothold.Desktop.Hosting;

/// <summary>Tunes the C library's allocator, which bitmaps and software-rendered textures come from.</summary>
public static partial class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int ArenaCountOption = -8;
    private const int LargeBlockBytes = 256 * 1024;

    // Fewer than the runtime's own threads have made by the time the entry point runs, so that the threads that start later,
    // the renderer's and the rasteriser's among them, share those heaps rather than each making one of its own.
    private const int Arenas = 2;

    /// <summary>
    /// Left to itself, glibc comes to keep freed blocks of many megabytes instead of giving them back, and gives each thread
    /// a heap of its own, whose slack and leftovers came to some 20 MiB in a late game against 9 when the threads share.
    /// </summary>
    /// <remarks>
    /// The count is only heeded when given before the C library has made its ninth heap, so the entry points call
    /// this first; the window calls it again, for the hosts that do not.
    /// </remarks>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.RuntimeIdentifier.Contains("musl"))
            return;

        SetOption(MapThresholdOption, LargeBlockBytes);
        SetOption(ArenaCountOption, Arenas);
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
