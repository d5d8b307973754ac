/*
 * Turns the figures of the bare window and of the game into two printed tables and one verdict.
 * Print writes a row for each scene, then the openings and memory marks, and passes the same
 * figures to Targets, whose lines it prints below. Targets pairs each measurement with its limit
 * and prints nothing itself. It needs the bare window's scene and the game's still scene, and
 * throws when either is missing.
 */
using System.Globalization;

namespace Foothold.Tools.Bench;

/// <summary>The benchmark's tables for one size of window: every scene's frames, then each target with its verdict.</summary>
internal static class Report
{
    /// <summary>
    /// Being a double, it keeps the fraction when a byte count is divided: 1,572,864 bytes give
    /// 1.5.
    /// </summary>
    private const double Megabyte = 1 << 20;

    // Each as a ratio to the bare window, or to the game's own still frame, of the same run.
    private const double MostStartRatio = 3;
    /// <summary>
    /// With a bare window that peaks at 100 MiB, this puts the limit at 250 MiB.
    /// </summary>
    private const double MostMemoryRatio = 2.5;
    private const double MostMapFrameRatio = 3;
    private const double MostWindowFrameRatio = 2;

    /// <summary>
    /// A share of the scene's frames, so 6 slow frames in 600 come to exactly this limit.
    /// </summary>
    private const double MostSlowPercent = 1;
    private const double LongestHoldMs = 50;

    /// <summary>Prints the tables and says whether every target was met.</summary>
    public static bool Print((int Width, int Height) size, int starts, Figures bare, Figures game)
    {
        Console.WriteLine($"Foothold at {size.Width} x {size.Height}: start, median of {starts}");
        Console.WriteLine(
            $"{"scene",-12} {"frames",6} {"median",7} {"p99",7} {"worst",7} {"slow",5} {"held",5} {"hold",7} {"B median",9} {"B p99",9} {"B worst",9}");
        foreach (var scene in bare.Scenes.Concat(game.Scenes))
            Console.WriteLine(Row(scene));
        foreach (var opening in game.Openings ?? [])
            Console.WriteLine($"  {opening.Name,-20} worst {Target.Format(opening.WorstMs),5} ms, longest up {Target.Format(opening.LongestHoldMs),5} ms, {opening.HeldFrames} held");
        // The pattern passes over both a null list and an empty one, so no heading is printed
        // without marks.
        if (game.PeakMemoryAt is { Count: > 0 } peaks)
            Console.WriteLine($"peak memory so far, MiB: {string.Join(", ", peaks.Select(mark => $"{mark.Stage} {mark.PeakBytes / Megabyte:0}"))}");

        Console.WriteLine();
        Console.WriteLine($"{"measure",-36} {"game",12} {"against",-28} {"ratio",6} {"target",12}  result");
        // A missing scene throws only here, after the first table is already on the console.
        var targets = Targets(bare, game);
        foreach (var target in targets)
            Console.WriteLine(target);
        Console.WriteLine();
        return targets.All(target => target.IsMet);
    }

    public static List<Target> Targets(Figures bare, Figures game)
    {
        var bareFrame = bare.Scene(BareWindow.Name) ?? throw new InvalidOperationException("The bare window measured no frames.");
        var still = game.Scene(GameRun.Still) ?? throw new InvalidOperationException("The game measured no still frames.");
        List<Target> targets =
        [
            new("start to a usable menu", "s", game.StartSeconds, "bare first frame", bare.StartSeconds, MostStartRatio),
            new("peak memory", "MiB", game.PeakMemoryBytes / Megabyte, "bare window", bare.PeakMemoryBytes / Megabyte, MostMemoryRatio),
        ];
        foreach (var name in GameRun.MapScenes)
        {
            // A map scene with no figures adds no rows and so has no part in the verdict.
            if (game.Scene(name) is not { } scene)
                continue;

            targets.Add(new($"{name}: median frame", "ms", scene.MedianMs, "bare median", bareFrame.MedianMs, MostMapFrameRatio));
            targets.Add(Target.AtMost($"{name}: frames over {FrameSamples.FrameBudgetMs.ToString("0.0", CultureInfo.InvariantCulture)} ms", "%", Percent(scene.SlowFrames, scene.Frames), MostSlowPercent));
            targets.Add(Target.AtMost($"{name}: allocation, 99th percentile", "B", scene.AllocationP99Bytes, 0));
            targets.Add(Target.AtMost($"{name}: longest a picture stays up", "ms", scene.LongestHoldMs, LongestHoldMs));
        }

        if (game.Scene(GameRun.Windows) is { } windows)
        {
            // Measured against the game's own still median, not the bare window's: a still median
            // of 4 ms allows a worst frame of 8 ms.
            targets.Add(new($"{GameRun.Windows}: worst frame", "ms", windows.WorstMs, "still median", still.MedianMs, MostWindowFrameRatio));
            targets.Add(Target.AtMost($"{GameRun.Windows}: longest a picture stays up", "ms", windows.LongestHoldMs, LongestHoldMs));
            // A null count is taken as zero, which is the limit itself.
            targets.Add(Target.AtMost($"{GameRun.Windows}: closed at another zoom", "", game.ZoomLost ?? 0, 0));
        }

        return targets;
    }

    /// <summary>
    /// No frames give 0 instead of a division by zero, and 100.0 keeps the fraction: 3 of 400 is
    /// 0.75.
    /// </summary>
    private static double Percent(int part, int whole) => whole == 0 ? 0 : 100.0 * part / whole;

    /// <summary>
    /// The column widths repeat those of the heading in Print, so the two must change together.
    /// </summary>
    private static string Row(SceneFigures scene) =>
        $"{scene.Name,-12} {scene.Frames,6} {Target.Format(scene.MedianMs),7} {Target.Format(scene.P99Ms),7} {Target.Format(scene.WorstMs),7} "
        + $"{scene.SlowFrames,5} {scene.HeldFrames,5} {Target.Format(scene.LongestHoldMs),7} "
        + $"{scene.AllocationMedianBytes,9} {scene.AllocationP99Bytes,9} {scene.AllocationWorstBytes,9}";
}
