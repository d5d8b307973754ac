using System.CommandLine;
using System.Diagnostics;

namespace Foothold.Tools.Bench;

/// <summary>The hidden command by which the benchmark runs each of its two subjects in a fresh process of its own.</summary>
internal static class Subject
{
    public const string CommandName = "bench-subject";
    public const string Bare = "bare";
    public const string Game = "game";

    public static Command Create()
    {
        var which = new Argument<string>("subject") { Description = "What to measure." };
        which.AcceptOnlyFromAmong(Bare, Game);
        var width = new Option<int>("--width") { Required = true };
        var height = new Option<int>("--height") { Required = true };
        var frames = new Option<int>("--frames") { Description = "How many frames to measure after the start; none ends the run there." };
        var profiles = new Option<string>("--profiles") { Description = "Where the game keeps its start profile between runs.", Required = true };
        var command = new Command(CommandName, "Measures one subject of the benchmark.") { which, width, height, frames, profiles };
        command.Hidden = true;
        command.SetAction(given =>
        {
            var size = (given.GetValue(width), given.GetValue(height));
            var count = given.GetValue(frames);
            var figures = given.GetRequiredValue(which) == Bare
                ? BareWindow.Measure(size, count)
                : GameRun.Measure(size, count, given.GetRequiredValue(profiles));
            figures.Write();
        });
        return command;
    }

    /// <summary>The seconds since the operating system started this process, runtime start-up and all.</summary>
    public static double SecondsSinceStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalSeconds;
    }

    /// <summary>The largest the process's resident memory has been.</summary>
    public static long PeakMemoryBytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64;
    }
}
