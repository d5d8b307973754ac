using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Foothold.Tools.Shots;

namespace Foothold.Tools.Bench;

/// <summary>
/// The command that measures the game's renderer against a bare window in the same run, each in a process of its own, prints
/// both with their ratios, and fails when a figure misses its target.
/// </summary>
internal static class BenchCommand
{
    private const int Miss = 1;
    private const int Broken = 2;
    private const double Megabyte = 1 << 20;

    public static Command Create()
    {
        var size = new Option<(int, int)>("--size")
        {
            Description = "The window's size, as WIDTHxHEIGHT.",
            DefaultValueFactory = _ => (1600, 900),
            CustomParser = ShotsCommand.ParseSize,
        };
        var frames = new Option<int>("--frames") { Description = "How many frames each run measures.", DefaultValueFactory = _ => 600 };
        var starts = new Option<int>("--starts")
        {
            Description = "How many times each is started, for the median start time.",
            DefaultValueFactory = _ => 5,
        };
        var command = new Command("bench", "Measures start-up, frames, allocation and memory against a bare window.")
        {
            size, frames, starts,
        };
        command.SetAction(given => Run(given.GetValue(size), given.GetValue(frames), Math.Max(given.GetValue(starts), 1)));
        return command;
    }

    private static int Run((int Width, int Height) size, int frames, int starts)
    {
        var profiles = Directory.CreateTempSubdirectory("foothold-bench-profiles-");
        try
        {
            return Run(size, frames, starts, profiles.FullName);
        }
        finally
        {
            profiles.Delete(recursive: true);
        }
    }

    private static int Run((int Width, int Height) size, int frames, int starts, string profiles)
    {
        var bare = MeasureWithStarts(Subject.Bare, size, frames, starts, profiles);
        var game = MeasureWithStarts(Subject.Game, size, frames, starts, profiles);
        if (bare is null || game is null)
            return Broken;

        Target[] targets =
        [
            new("start to a usable menu", "s", game.StartSeconds, "bare first frame", bare.StartSeconds, 3),
            new("late-game frame, median", "ms", game.FrameMedianMs, "bare frame, median", bare.FrameMedianMs, 4),
            new("late-game frame, 99th percentile", "ms", game.FrameP99Ms, "its own median", game.FrameMedianMs, 2),
            new("allocation in a frame, median", "B", game.AllocationMedianBytes, "bare frame", bare.AllocationMedianBytes, null),
            new("peak memory", "MiB", game.PeakMemoryBytes / Megabyte, "bare window", bare.PeakMemoryBytes / Megabyte, 2.5),
        ];

        Console.WriteLine(
            $"Foothold at {size.Width} x {size.Height}: starts, median of {starts}; {frames} frames a run; bare frame p99 {Format(bare.FrameP99Ms)} ms");
        Console.WriteLine($"{"measure",-34} {"game",11}   {"against",-20} {"value",11}   {"ratio",6} {"target",8}  result");
        foreach (var target in targets)
            Console.WriteLine(target);
        var atRest = RestBench.Run(size);
        return targets.All(target => target.IsMet) && atRest ? 0 : Miss;
    }

    /// <summary>
    /// Measures a subject once in full, and its start more times, each in a fresh process: one start is at the mercy of
    /// whatever else the machine is doing at that moment.
    /// </summary>
    private static Figures? MeasureWithStarts(string subject, (int Width, int Height) size, int frames, int starts, string profiles)
    {
        var full = Measure(subject, size, frames, profiles);
        var more = Enumerable.Range(1, starts - 1).Select(_ => Measure(subject, size, frames: 0, profiles)).ToList();
        if (full is null || more.Any(figures => figures is null))
            return null;

        return full with { StartSeconds = FrameSamples.Percentile(more.Select(figures => figures!.StartSeconds).Append(full.StartSeconds), FrameSamples.Median) };
    }

    /// <summary>Runs this tool again as a subject, and reads its figures; null, with the reason told, when it failed.</summary>
    private static Figures? Measure(string subject, (int Width, int Height) size, int frames, string profiles) =>
        SubjectProcess.Run(
            subject,
            [Subject.CommandName, subject, "--width", $"{size.Width}", "--height", $"{size.Height}", "--frames", $"{frames}", "--profiles", profiles],
            Figures.Find);

    private static string Format(double value) =>
        value.ToString(value < 10 && value != Math.Floor(value) ? "0.00" : "0", CultureInfo.InvariantCulture);

    /// <summary>One row of the table: a figure of the game's, what it is held against, and the most it may be of that.</summary>
    /// <param name="Most">The largest ratio allowed; null when the figure itself must be nothing.</param>
    private sealed record Target(string Name, string Unit, double Value, string Against, double Reference, double? Most)
    {
        public double Ratio => Reference == 0 ? double.PositiveInfinity : Value / Reference;

        public bool IsMet => Most is { } most ? Ratio <= most : Value == 0;

        public override string ToString()
        {
            var ratio = Most is null ? "" : Format(Ratio);
            var target = Most is { } most ? $"<= {Format(most)}" : "0 B";
            return $"{Name,-34} {Format(Value),7} {Unit,-3}   {Against,-20} {Format(Reference),7} {Unit,-3}   {ratio,6} {target,8}  {(IsMet ? "met" : "MISSED")}";
        }
    }
}
