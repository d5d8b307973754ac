using System.Diagnostics;
using System.Numerics;
using Foothold.App;
using Foothold.App.Game;
using Foothold.App.Menu;
using Foothold.App.Screen.Hud;
using Foothold.App.Screen.Map.Bubbles;
using Foothold.App.Screen.Messages;
using Foothold.Desktop;
using Foothold.Desktop.Graphics;
using Foothold.Desktop.Hosting;
using Foothold.Model.Content.Messages;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Income;
using Foothold.Model.Simulation.Statistics;
using Foothold.Platform.Automation;
using Foothold.Platform.Input;
using Foothold.Platform.Timing;
using Foothold.Tools.Driving;

namespace Foothold.Tools.Bench;

/// <summary>
/// The game in its real window: how soon its menu takes taps, and then a late game with the whole world overrun, at double
/// speed, with traffic, bubbles and effects coming all the time: held still, panned, zoomed by wheel and by pinch, and with
/// every window of the game screen opened over it and closed again.
/// </summary>
internal sealed class GameRun
{
    public const string Still = "still";
    public const string Pan = "pan";
    public const string WheelZoom = "wheel zoom";
    public const string Pinch = "pinch";
    public const string Windows = "windows";

    /// <summary>The scenes in which the map stands still or moves under the player's hand.</summary>
    public static readonly string[] MapScenes = [Still, Pan, WheelZoom, Pinch];

    private const string UpgradesButton = nameof(UpgradesButton);
    private const string WorldButton = nameof(WorldButton);

    // New traffic comes this often, and an effect starts every so many frames, so that the map is always as busy.
    private const int FramesBetweenTraffic = 2 * Clock.FramesPerSecond;
    private const int FramesBetweenEffects = FramesBetweenTraffic / 10;

    private const int FramesOpen = Clock.FramesPerSecond;

    // From a bubble's coming up until it is tapped: as long as it takes to grow in, before a player could have seen it.
    private static readonly int FramesOffered = (int)MathF.Ceiling(ActionButton.CollapseTime * Clock.FramesPerSecond);

    // Beyond the half second in which the map wakes after a window, so that the next opening finds it at rest.
    private const int FramesAfterClosing = Clock.FramesPerSecond;

    /// <summary>How far in the map is zoomed where it is panned and where the windows open over it.</summary>
    private const float ZoomedIn = 0.4f;

    private readonly DesktopApp window;
    private readonly AppDriver driver;
    private readonly Pilot pilot;
    private readonly List<MemoryMark> peaks = [];
    private FrameQuality quality = FrameQuality.Incomplete;
    private int frameInRun;
    private bool isHoldingPopUp;

    private GameRun(DesktopApp window, FootholdApp app)
    {
        this.window = window;
        pilot = new Pilot(window.Engine, () => quality = window.RunFrame());
        driver = new AppDriver(app, pilot);
    }

    private Vector2 Screen => pilot.Engine.Screen.Pixels;

    private App.Screen.Map.Camera.MapCamera Camera => driver.Main.Screen.Map.Camera;

    /// <param name="profiles">Kept from one run to the next, as a player's data folder keeps the start profile.</param>
    public static Figures Measure((int Width, int Height) size, int frames, string profiles)
    {
        var data = Directory.CreateTempSubdirectory("foothold-bench-");
        try
        {
            var options = new DesktopOptions
            {
                DataFolder = data.FullName,
                Size = size,
                Seed = 1,
                WaitsForDisplay = false,
                StartProfileFolder = profiles,
            };
            var app = new FootholdApp();
            using var window = new DesktopApp(options, app);
            var run = new GameRun(window, app);
            var started = run.ReachMenu();
            if (frames == 0)
                return new Figures(started, Subject.PeakMemoryBytes(), []);

            run.MarkPeak("menu");
            run.SetUpLateGame();
            run.MarkPeak("late game");
            var scenes = new List<SceneFigures>
            {
                run.MeasureMap(Still, frames, null, Camera: (null, 1)),
                run.MeasureMap(Pan, frames, new PanGesture(), Camera: (null, ZoomedIn)),
                run.MeasureMap(WheelZoom, frames, new WheelGesture(), Camera: (null, 1)),
                run.MeasureMap(Pinch, frames, new PinchGesture(), Camera: (null, 1)),
            };
            var (windows, openings, zoomLost) = run.MeasureWindows();
            scenes.Add(windows);
            return new Figures(started, Subject.PeakMemoryBytes(), scenes, openings, zoomLost, run.peaks);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }


    /// <summary>Plays at the display's rate, as a player's window does, until the menu is drawn whole and takes a tap.</summary>
    private double ReachMenu()
    {
        var watch = Stopwatch.StartNew();
        for (var frame = 0; !(pilot.Engine.Scene is MainSceneController && pilot.CanTap(MenuButtons.NEXT) && quality != FrameQuality.Incomplete); frame++)
        {
            var early = frame * Clock.RealDelta - watch.Elapsed.TotalSeconds;
            if (early > 0)
                Thread.Sleep(TimeSpan.FromSeconds(early));
            pilot.Frames();
        }

        return Subject.SecondsSinceStart();
    }

    private void SetUpLateGame()
    {
        driver.StartPlaying();
        Situations.Overrun(driver, [.. driver.Game.Countries.Select(country => country.OriginalName)]);
        driver.Play(2.5f);
        Situations.SendTraffic(driver);
        Situations.PlayEffects(driver);
        pilot.Tap(TestClick.FastName);
        driver.Play(1);
        window.Settle();
    }

    /// <param name="Camera">Where the scene starts: a point of the map, or its middle, and the share of the map in view.</param>
    private SceneFigures MeasureMap(string name, int frames, Gesture? gesture, (Vector2? Center, float Size) Camera)
    {
        LookAt(Camera.Center, Camera.Size);
        var samples = new FrameSamples();
        for (var frame = 0; frame < frames; frame++)
        {
            DismissMessage();
            gesture?.Before(pilot.Engine.Input, frame, Screen);
            samples.Measure(() => Eventful(null));
        }

        gesture?.End(pilot.Engine.Input, Screen);
        FailIfOver();
        MarkPeak(name);
        return samples.ToFigures(name);
    }

    private void MarkPeak(string stage) => peaks.Add(new MemoryMark(stage, Subject.PeakMemoryBytes()));

    /// <summary>
    /// Opens everything that comes up over a zoomed-in map, one after another, each measured on its own too, and counts those
    /// that lost the zoom.
    /// </summary>
    private (SceneFigures Figures, List<SceneFigures> Openings, int ZoomLost) MeasureWindows()
    {
        var openings = new List<SceneFigures>();
        LookAt(Camera.WholeMap.Center + Camera.WholeMap.Size / 5, ZoomedIn);
        var kept = (Camera.View, Camera.Size);
        var zoomLost = 0;
        var samples = new List<FrameSamples>();
        foreach (var opening in Openings())
        {
            var alone = new FrameSamples();
            samples.Add(alone);
            if (opening.Offer is { } offer)
            {
                offer();
                for (var frame = 0; frame < FramesOffered; frame++)
                    MeasureFrame(alone);
            }

            Action? inFrame = null;
            if (opening.InFrame)
                inFrame = opening.Open;
            else
                opening.Open();
            alone.Measure(() => Eventful(inFrame));
            if (opening.Offer is not null && !driver.Main.Screen.MiniGames.Active)
                throw new InvalidOperationException($"The {opening.Name} did not open.");

            for (var frame = 1; frame < FramesOpen; frame++)
                MeasureFrame(alone);
            isHoldingPopUp = false;
            if (opening.Close is { } close)
            {
                close();
                MeasureFrame(alone);
            }

            for (var frame = 0; frame < FramesAfterClosing; frame++)
                MeasureFrame(alone);
            openings.Add(alone.ToFigures(opening.Name));
            MarkPeak(opening.Name);
            if (driver.Main.TopWindow != GameWindows.DEFAULT && !driver.Main.Screen.Results.Active)
                throw new InvalidOperationException($"The {opening.Name} did not close.");
            if (!driver.Main.Screen.Results.Active && (Camera.View, Camera.Size) != kept)
                zoomLost++;
        }

        if (!driver.Main.Screen.Results.Active)
            throw new InvalidOperationException("The results screen did not come up.");
        return (FrameSamples.Join(samples).ToFigures(Windows), openings, zoomLost);
    }

    private IEnumerable<WindowOpening> Openings()
    {
        yield return new("upgrade window", () => Press(UpgradesButton), pilot.Engine.Input.Back);
        yield return new("world statistics", () => Press(WorldButton), pilot.Engine.Input.Back);
        yield return new("news history", () => Press(nameof(NewsClick)), pilot.Engine.Input.Back);
        yield return new("pause menu", pilot.Engine.Input.Back, pilot.Engine.Input.Back);
        foreach (var game in Enum.GetValues<MiniGameType>())
            yield return new($"{game}", () => TapBubble(game), pilot.Engine.Input.Back, Offer: () => OfferBubble(game));
        yield return new("pop-up message", ShowPopUp, () => Press(Pilot.Middle(driver.Main.Screen.mesage)));
        yield return new("autosave", ((IGameSaver)driver.Main).SaveGame, null, InFrame: true);
        yield return new("results screen", () => driver.Game.GameResult = GameEndResult.SimpleWin, null, InFrame: true);
    }

    // In the middle of the view, where the player's eye is, as a scheduled mini-game's bubble comes over some country.
    private void OfferBubble(MiniGameType game) =>
        driver.Main.Screen.Map.ButtonsContainer.SpawnButton(game, Camera.View.Center, 0);

    private void TapBubble(MiniGameType game)
    {
        var bubble = driver.Main.Screen.Map.ButtonsContainer.Children.OfType<ActionButton>()
            .Where(button => button is { Active: true, buttonType: ButtonType.MiniGame } && button.Payout.MiniGame == game)
            .MaxBy(button => button.Depth) ?? throw new InvalidOperationException($"No bubble offers the {game}.");
        Press(Pilot.Middle(bubble));
    }

    private void ShowPopUp()
    {
        // One the late game has already shown, since a message's own conditions decide when it may first come.
        var message = driver.Game.MsgManager.shownMessages.LastOrDefault(message => message.target == MessageTarget.MsgWidget)
            ?? throw new InvalidOperationException("The late game has shown no pop-up to show again.");
        isHoldingPopUp = true;
        driver.Main.Screen.mesage.OnShow(message);
    }

    private void MeasureFrame(FrameSamples samples)
    {
        DismissMessage();
        samples.Measure(() => Eventful(null));
    }

    /// <summary>Has the camera look at a point, or the middle of the map, and draws until the picture there is final.</summary>
    private void LookAt(Vector2? center, float size)
    {
        Camera.Show(center ?? Camera.WholeMap.Center, size);
        pilot.Frames();
        window.Settle();
    }

    private void FailIfOver()
    {
        if (driver.Game.GameResult != GameEndResult.Unknown)
            throw new InvalidOperationException("The game ended during the run, which then measured the results rather than the map.");
    }

    // What a busy game does within a frame comes before it is drawn.
    private bool Eventful(Action? happening)
    {
        happening?.Invoke();
        if (frameInRun % FramesBetweenTraffic == 0)
            Situations.SendTraffic(driver);
        if (frameInRun % FramesBetweenEffects == 0)
            Situations.PlayEffect(driver, frameInRun / FramesBetweenEffects);
        frameInRun++;
        quality = window.RunFrame();
        return window.WasShown;
    }

    // The pop-ups of the run are tapped away in the next frame, as a player would.
    private void DismissMessage()
    {
        var message = driver.Main.Screen.mesage;
        if (message.Active && !isHoldingPopUp && !driver.Main.Screen.Results.Active)
            Press(Pilot.Middle(message));
    }

    private void Press(string name) => Press(pilot.Reach(pilot.Find(name)) ?? throw new InvalidOperationException($"\"{name}\" cannot be tapped."));

    private void Press(Vector2 pixel)
    {
        pilot.Engine.Input.Pointer(new PointerEvent(PointerPhase.Down, pixel));
        pilot.Engine.Input.Pointer(new PointerEvent(PointerPhase.Up, pixel));
    }
}
