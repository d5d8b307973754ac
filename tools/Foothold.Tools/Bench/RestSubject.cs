/*
 * Defines the command that RestBench starts once for each subject, and hands the result back as a
 * marked line of JSON on the console. The game is measured by RestRun; the bare window is measured
 * here, by a loop that draws one texture and sleeps until the next frame is due.
 */
using System.CommandLine;
using System.Diagnostics;
using Foothold.Desktop.Windowing;
using Foothold.Platform.Timing;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Foothold.Tools.Bench;

/// <summary>The hidden command by which the benchmark measures the screens at rest, the game's or the bare window's, in a fresh process.</summary>
internal static class RestSubject
{
    public const string CommandName = "bench-rest-subject";

    /// <summary>
    /// The same length as RestRun's stretch, so both processor shares are taken over equal times.
    /// </summary>
    private static readonly TimeSpan Stretch = TimeSpan.FromSeconds(6);

    public static Command Create()
    {
        var which = new Argument<string>("subject") { Description = "What to measure." };
        // With other words refused here, the action below can take whatever is not the bare window
        // to be the game.
        which.AcceptOnlyFromAmong(Subject.Bare, Subject.Game);
        var width = new Option<int>("--width") { Required = true };
        var height = new Option<int>("--height") { Required = true };
        var command = new Command(CommandName, "Measures one subject of the benchmark at rest.") { which, width, height };
        command.Hidden = true;
        command.SetAction(given =>
        {
            var size = (given.GetValue(width), given.GetValue(height));
            var figures = given.GetRequiredValue(which) == Subject.Bare ? MeasureBare(size) : RestRun.Measure(size);
            figures.Write();
        });
        return command;
    }

    /// <summary>The bare window can never rest: it shows its one picture at the display's rate, which is what any game pays while it moves.</summary>
    private static RestFigures MeasureBare((int Width, int Height) size)
    {
        using var window = new NativeWindow(size, waitsForDisplay: false);
        using var texture = new Texture2D(window.Device, window.Width, window.Height);
        texture.SetData(BareWindow.Pattern(window.Width, window.Height));
        using var batch = new SpriteBatch(window.Device);
        using var process = Process.GetCurrentProcess();
        // Read after the window and texture are made, so that their setup is not counted.
        var (before, start, frames) = (process.TotalProcessorTime, Stopwatch.StartNew(), 0);
        var milliseconds = new List<double>();
        for (; start.Elapsed < Stretch; frames++)
        {
            var frameStart = Stopwatch.GetTimestamp();
            batch.Begin();
            batch.Draw(texture, new Rectangle(0, 0, window.Width, window.Height), Color.White);
            batch.End();
            window.Device.Present();
            // Covers drawing and presenting, but not the sleep that follows.
            milliseconds.Add(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
            // Each deadline counts from the start, so oversleeping does not add up. With a delta
            // of 0.02 s, the third frame ends at 0.06 s; at 0.05 s the loop sleeps 0.01 s.
            var early = (frames + 1) * Clock.RealDelta - start.Elapsed.TotalSeconds;
            if (early > 0)
                Thread.Sleep(TimeSpan.FromSeconds(early));
        }

        // Drops the process figures cached earlier, so that the time is read anew.
        process.Refresh();
        // 1.5 s of processor time over 6 s gives 0.25 cores.
        var scene = new RestingScene("bare window", (process.TotalProcessorTime - before) / start.Elapsed, frames, []);
        return new RestFigures(0, 0, [scene], FrameSamples.Percentile(milliseconds, FrameSamples.Median));
    }
}
