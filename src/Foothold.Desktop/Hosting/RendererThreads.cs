using System.Globalization;
using System.Runtime.InteropServices;

namespace Foothold.Desktop.Hosting;

/// <summary>Leaves a software OpenGL renderer the cores that the game's own threads do not need while it fills a frame.</summary>
/// <remarks>
/// Mesa's software renderer fills each drawing on a thread a core, and a frame is on the screen only once the last of them is
/// done. The game's main thread goes on building the frame while the renderer fills what was flushed before, and the sprites'
/// threads rasterise beside both, so with a thread a core one of the renderer's was left waiting for a core in most frames,
/// now and then for the scheduler's whole slice, and the frame came that much later.
/// </remarks>
internal static partial class RendererThreads
{
    private const string Variable = "LP_NUM_THREADS";

    /// <summary>
    /// Sizes the renderer, before the window is made, to every core but one for the main thread and one for each of the other
    /// threads that work while frames are drawn, and never to fewer than half the cores. A size the player set is kept.
    /// </summary>
    public static void LeaveCores(int busyThreads)
    {
        var cores = Environment.ProcessorCount;
        if (!OperatingSystem.IsLinux() || cores == 1 || Environment.GetEnvironmentVariable(Variable) is not null)
            return;

        var threads = Math.Max(cores / 2, cores - 1 - busyThreads);

        // The runtime keeps a copy of the environment of its own; the renderer reads the C library's.
        SetEnvironment(Variable, threads.ToString(CultureInfo.InvariantCulture), overwrite: 0);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
