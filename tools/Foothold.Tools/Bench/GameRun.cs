using System.Diagnostics;
using System.Numerics;
using Foothold.App;
using Foothold.App.Menu;
using Foothold.App.Screen.Hud;
using Foothold.Desktop;
using Foothold.Desktop.Graphics;
using Foothold.Desktop.Hosting;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation;
using Foothold.Platform.Automation;
using Foothold.Platform.Input;
using Foothold.Platform.Timing;
using Foothold.Tools.Driving;

namespace Foothold.Tools.Bench;

/// <summary>
/// The game in its real window: how soon its menu takes taps, and then frames of a late game with the whole world overrun, at
/// double speed, with traffic, bubbles and effects coming all the time, an autosave and a window opening on the way.
/// </summary>
internal sealed class GameRun
{
    private const string UpgradesButton = nameof(UpgradesButton);

    // New traffic comes this often, and an effect starts every so many frames, so that the map is always as busy.
    private const int FramesBetweenTraffic = 2 * Clock.FramesPerSecond;
    private const int FramesBetweenEffects = FramesBetweenTraffic / 10;

    private const int WindowOpenFrames = Clock.FramesPerSecond;

    private readonly DesktopApp window;
    private readonly AppDriver driver;
    private readonly Pilot pilot;
    private FrameQuality quality = FrameQuality.Incomplete;

    private GameRun(DesktopApp window, FootholdApp app)
    {
        this.window = window;
        pilot = new Pilot(window.Engine, () => quality = window.RunFrame());
        driver = new AppDriver(app, pilot);
    }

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
                return new FrameSamples().ToFigures(started);

            run.SetUpLateGame();
            return run.MeasureFrames(frames).ToFigures(started);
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

    private FrameSamples MeasureFrames(int frames)
    {
        var samples = new FrameSamples();
        var (autosave, opening) = (frames / 3, 2 * frames / 3);
        for (var frame = 0; frame < frames; frame++)
        {
            DismissMessage();
            if (frame == opening)
                Press(UpgradesButton);
            if (frame == opening + WindowOpenFrames)
                pilot.Engine.Input.Back();

            samples.Measure(() => Eventful(frame, frame == autosave));
        }

        if (driver.Game.GameResult != GameEndResult.Unknown)
            throw new InvalidOperationException("The game ended during the run, which then measured the results rather than the map.");
        return samples;
    }

    private void Frame() => quality = window.RunFrame();

    // What a busy game does within a frame comes before it is drawn.
    private void Eventful(int frame, bool saves)
    {
        if (saves)
            ((IGameSaver)driver.Main).SaveGame();
        if (frame % FramesBetweenTraffic == 0)
            Situations.SendTraffic(driver);
        if (frame % FramesBetweenEffects == 0)
            Situations.PlayEffect(driver, frame / FramesBetweenEffects);
        Frame();
    }

    // The pop-ups of the run are tapped away in the next frame, as a player would.
    private void DismissMessage()
    {
        var message = driver.Main.Screen.mesage;
        if (message.Active && !driver.Main.Screen.Results.Active)
            Press(Pilot.Middle(message));
    }

    private void Press(string name) => Press(pilot.Reach(pilot.Find(name)) ?? throw new InvalidOperationException($"\"{name}\" cannot be tapped."));

    private void Press(Vector2 pixel)
    {
        pilot.Engine.Input.Pointer(new PointerEvent(PointerPhase.Down, pixel));
        pilot.Engine.Input.Pointer(new PointerEvent(PointerPhase.Up, pixel));
    }
}
