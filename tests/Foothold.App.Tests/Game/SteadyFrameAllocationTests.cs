using System.Numerics;
using Foothold.App.Screen.Hud;
using Foothold.Model.Simulation;
using Foothold.Platform.Automation;
using Foothold.Platform.Drawing;
using Foothold.Platform.Input;
using Foothold.Platform.Timing;
using Foothold.Tools.Driving;

namespace Foothold.App.Tests.Game;

/// <summary>
/// The late game's frames, counted byte by byte. They run alone: the games of other tests share the process-wide caches
/// with this one, and what they fill or clear meanwhile is not this game's steady state.
/// </summary>
[Collection(nameof(SteadyFrameAllocationTests))]
[CollectionDefinition(nameof(SteadyFrameAllocationTests), DisableParallelization = true)]
public sealed class SteadyFrameAllocationTests
{
    // Long enough for every pool, cache and list of the late game to have grown to its size.
    private const int WarmUpFrames = 40 * Clock.FramesPerSecond;
    private const int MeasuredFrames = 30 * Clock.FramesPerSecond;

    // As the benchmark's late game: traffic every two seconds and an effect every fifth of one.
    private const int FramesBetweenTraffic = 2 * Clock.FramesPerSecond;
    private const int FramesBetweenEffects = FramesBetweenTraffic / 10;

    private const double NinetyNinth = 0.99;

    [Fact]
    public void TheFramesOfABusyLateGameAllocateNothingOnceWarm()
    {
        using var app = new TestApp();
        app.StartPlaying();
        Situations.Overrun(app, [.. app.Game.Countries.Select(country => country.OriginalName)]);
        app.Pilot.Tap(TestClick.FastName);

        // The recording audio device keeps every sound it is given; the desktop one reuses its voices.
        app.Main.Audio.EnableSound(false);
        var canvas = new BlankCanvas();
        var allocated = new List<(int Frame, long Bytes)>();
        var turns = app.Game.Statistics.Turn;
        var steady = 0;

        // A message or a piece of news is new text, and a tap on a pop-up the player's own doing: neither is a steady frame.
        var isEventful = false;
        app.Game.MsgManager.OnShow += _ => isEventful = true;
        for (var frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
        {
            isEventful = DismissPopUp(app);
            var before = GC.GetAllocatedBytesForCurrentThread();
            if (frame % FramesBetweenTraffic == 0)
                Situations.SendTraffic(app);
            if (frame % FramesBetweenEffects == 0)
                Situations.PlayEffect(app, frame / FramesBetweenEffects);
            app.Pilot.Engine.Step();
            app.Pilot.Engine.Draw(canvas);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (frame == WarmUpFrames)
                turns = app.Game.Statistics.Turn;
            if (frame < WarmUpFrames || isEventful)
                continue;
            steady++;
            if (bytes > 0)
                allocated.Add((frame, bytes));
        }

        Assert.Equal(GameEndResult.Unknown, app.Game.GameResult);
        Assert.True(app.Game.Statistics.Turn - turns > MeasuredFrames / Clock.FramesPerSecond, "The game did not play its turns.");
        Assert.InRange(steady, MeasuredFrames * NinetyNinth, MeasuredFrames);
        var allowed = (int)(steady * (1 - NinetyNinth));
        Assert.True(
            allocated.Count <= allowed,
            $"{allocated.Count} of {steady} steady frames allocated, where {allowed} may: "
            + string.Join(", ", allocated.Select(entry => $"frame {entry.Frame}: {entry.Bytes} B")));
    }

    /// <summary>Taps a pop-up away, as a player would, and says whether there was one.</summary>
    private static bool DismissPopUp(TestApp app)
    {
        var message = app.Main.Screen.mesage;
        if (!message.Active)
            return false;

        var middle = Pilot.Middle(message);
        app.Pilot.Engine.Input.Pointer(new PointerEvent(PointerPhase.Down, middle));
        app.Pilot.Engine.Input.Pointer(new PointerEvent(PointerPhase.Up, middle));
        return true;
    }

    /// <summary>A canvas that draws nothing, so that only the game's own frames are counted.</summary>
    private sealed class BlankCanvas : ICanvas
    {
        public void DrawTriangles(
            ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, in Matrix3x2 transform, Color tint, in Material material)
        {
        }

        public void DrawText(ReadOnlySpan<char> text, in Font font, in Matrix3x2 transform, Color color)
        {
        }

        public void SetClip(Rect? pixels)
        {
        }

        public bool BeginBackdrop(long version, BackdropView? view = null) => true;

        public void EndBackdrop()
        {
        }
    }
}
