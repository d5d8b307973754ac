using System.CommandLine;
using System.Diagnostics;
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

    public static Command Create()
    {
        var sizes = new Option<(int, int)[]>("--size")
        {
            Description = "A size of window to measure at, as WIDTHxHEIGHT; may be given more than once.",
            DefaultValueFactory = _ => [(1600, 900), (2560, 1440)],
            CustomParser = argument => [.. argument.Tokens.Select(token => ShotsCommand.ParseSize(argument, token.Value))],
            AllowMultipleArgumentsPerToken = false,
        };
        var frames = new Option<int>("--frames")
        {
            Description = "How many frames each scene of the map measures.",
            DefaultValueFactory = _ => 600,
        };
        var starts = new Option<int>("--starts")
        {
            Description = "How many times each is started, for the median start time.",
            DefaultValueFactory = _ => 5,
        };
        var command = new Command("bench", "Measures start-up, frames, allocation and memory against a bare window.")
        {
            sizes, frames, starts,
        };
        command.SetAction(given => Run(given.GetRequiredValue(sizes), given.GetValue(frames), Math.Max(given.GetValue(starts), 1)));
        return command;
    }

    private static int Run((int Width, int Height)[] sizes, int frames, int starts)
    {
        var profiles = Directory.CreateTempSubdirectory("foothold-bench-profiles-");
        try
        {
            var result = 0;
            foreach (var size in sizes)
                result = Math.Max(result, Run(size, frames, starts, profiles.FullName));

            // Rest costs the same at any size, so it is measured once.
            return RestBench.Run(sizes[0]) ? result : Math.Max(result, Miss);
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

        return Report.Print(size, starts, bare, game) ? 0 : Miss;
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
}
