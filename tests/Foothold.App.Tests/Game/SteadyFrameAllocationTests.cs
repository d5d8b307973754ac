using System.Numerics;
using Foothold.App.Look;
using Foothold.App.Screen.Hud;
using Foothold.Model.Simulation;
using Foothold.Platform.Automation;
using Foothold.Platform.Drawing;
using Foothold.Platform.Input;
using Foothold.Platform.Timing;
using Foothold.Platform.Widgets;
using Foothold.Tools.Driving;

namespace Foothold.App.Tests.Game;

/// <summary>
/// The late game's frames, counted byte by byte: zoomed by the wheel, with messages shown and tapped away and a line of new
/// letters among them. They run alone: the games of other tests share the process-wide caches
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

    // As the benchmark's wheel: a notch every fifth of a second, six in and six out, over a new place each time round.
    private const int FramesBetweenNotches = Clock.FramesPerSecond / 5;
    private const int NotchesEachWay = 6;

    // A line of letters that nothing in the game has drawn or measured yet, shown once the game is warm.
    private const string NewLetters = "Żółw Ærø Œuvre ß 9½";

    // At most one frame in a hundred may allocate: a message's own text, or a pool grown past what a late game needs.
    private const double NinetyNinth = 0.99;

    [Fact]
    public void TheFramesOfABusyLateGameAllocateNothingOnceWarm_MessagesZoomAndNewLettersIncluded()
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
        var shown = 0;
        app.Game.MsgManager.OnShow += _ => shown++;
        var letters = app.Main.Screen.Children.Add(new Label { Font = Theme.Body });
        var input = app.Pilot.Engine.Input;
        var screen = app.Pilot.Engine.Screen.Pixels;
        var camera = app.Main.Screen.Map.Camera;
        var closest = camera.Size;
        for (var frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
        {
            var isMeasured = frame >= WarmUpFrames;
            DismissPopUp(app);
            if (frame % FramesBetweenNotches == 0)
                input.Wheel(PlaceOfNotch(frame / FramesBetweenNotches, screen), IsInwards(frame / FramesBetweenNotches) ? 1 : -1);
            if (frame == WarmUpFrames + MeasuredFrames / 2)
                letters.Text = NewLetters;
            var before = GC.GetAllocatedBytesForCurrentThread();
            if (frame % FramesBetweenTraffic == 0)
                Situations.SendTraffic(app);
            if (frame % FramesBetweenEffects == 0)
                Situations.PlayEffect(app, frame / FramesBetweenEffects);
            app.Pilot.Engine.Step();
            app.Pilot.Engine.Draw(canvas);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (frame == WarmUpFrames)
                (turns, shown) = (app.Game.Statistics.Turn, 0);
            if (isMeasured && bytes > 0)
                allocated.Add((frame, bytes));
            if (isMeasured)
                closest = Math.Min(closest, camera.Size);
        }

        Assert.Equal(GameEndResult.Unknown, app.Game.GameResult);
        Assert.True(app.Game.Statistics.Turn - turns > MeasuredFrames / Clock.FramesPerSecond, "The game did not play its turns.");
        Assert.True(shown > 0, "No message or news came while the frames were counted.");
        Assert.True(closest < 1f / 2, "The wheel did not zoom the map.");
        var allowed = (int)(MeasuredFrames * (1 - NinetyNinth));
        Assert.True(
            allocated.Count <= allowed,
            $"{allocated.Count} of {MeasuredFrames} frames allocated, where {allowed} may: "
            + string.Join(", ", allocated.Select(entry => $"frame {entry.Frame}: {entry.Bytes} B")));
    }

    private static bool IsInwards(int notch) => notch % (2 * NotchesEachWay) < NotchesEachWay;

    // Round the map: each run of notches in and out turns about a new place.
    private static Vector2 PlaceOfNotch(int notch, Vector2 screen)
    {
        var round = notch / (2 * NotchesEachWay);
        var angle = round * MathF.PI * 2 / 7;
        return screen / 2 + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * screen / 4;
    }

    /// <summary>Taps a pop-up away, as a player would.</summary>
    private static void DismissPopUp(TestApp app)
    {
        var message = app.Main.Screen.mesage;
        if (!message.Active)
            return;

        var middle = Pilot.Middle(message);
        app.Pilot.Engine.Input.Pointer(new PointerEvent(PointerPhase.Down, middle));
        app.Pilot.Engine.Input.Pointer(new PointerEvent(PointerPhase.Up, middle));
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

        public void EndBackdrop(Rect? hidden)
        {
        }
    }
}
