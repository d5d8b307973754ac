/*
 * Drives one game window through three resting scenes and returns their costs, answer times and
 * the menu's layout shift. The static Measure makes the window on a temporary data folder; the
 * instance Measure then goes from the menu to a paused game and on to the upgrades window, each
 * step starting from what the last one left. RestingPlay runs the window while it is measured, and
 * the pilot and driver move the game between scenes.
 */
using System.Numerics;
using Foothold.App;
using Foothold.App.Menu;
using Foothold.App.Menu.Races;
using Foothold.App.Screen.Hud;
using Foothold.App.Screen.Upgrades;
using Foothold.Desktop;
using Foothold.Desktop.Hosting;
using Foothold.Platform.Automation;
using Foothold.Platform.Drawing;
using Foothold.Platform.Scenes;
using Foothold.Tools.Driving;

namespace Foothold.Tools.Bench;

/// <summary>
/// The game in its real window, left alone on the menu, in a paused game and with a window open over a paused game: what
/// that costs, how soon an input is answered, and whether the menu's first picture already has its final layout.
/// </summary>
internal sealed class RestRun
{
    public const string Menu = "menu left alone";
    public const string Paused = "paused game";
    public const string Window = "window over a paused game";
    public const string Touch = "touch";
    public const string Key = "key";
    public const string Wheel = "wheel";

    // Less than this between two pictures of a node is rounding, not a move.
    private const float SamePlace = 0.5f;

    /// <summary>
    /// Covers only the processor time; settling and timing the answers come on top of it.
    /// </summary>
    private static readonly TimeSpan Stretch = TimeSpan.FromSeconds(6);

    private readonly DesktopApp window;
    private readonly RestingPlay play;
    private readonly Pilot pilot;
    private readonly AppDriver driver;
    /// <summary>
    /// Stays null until the menu is first presented, and is then filled only once.
    /// </summary>
    private Dictionary<Node, Rect>? firstPicture;

    private RestRun(DesktopApp window, FootholdApp app)
    {
        this.window = window;
        play = new RestingPlay(window);
        pilot = new Pilot(window.Engine, () => window.RunFrame());
        driver = new AppDriver(app, pilot);
        // Subscribed before Measure plays the window, so that the menu's first picture is not
        // missed.
        window.Presented += NoteFirstMenuPicture;
    }

    public static RestFigures Measure((int Width, int Height) size)
    {
        // A new folder for each run keeps saved data of earlier runs out of the figures.
        var data = Directory.CreateTempSubdirectory("foothold-bench-rest-");
        try
        {
            var options = new DesktopOptions { DataFolder = data.FullName, Size = size, Seed = 1, WaitsForDisplay = false };
            var app = new FootholdApp();
            using var window = new DesktopApp(options, app);
            return new RestRun(window, app).Measure();
        }
        finally
        {
            // The window is disposed on leaving the try block, so it is closed before its folder
            // goes.
            data.Delete(recursive: true);
        }
    }

    /// <summary>The screen rectangle of every node shown.</summary>
    private static Dictionary<Node, Rect> Layout(Scene scene) =>
        scene.Descendants().Where(node => node.IsShown).ToDictionary(node => node, node => Rect.Between(node.ToScreen(Vector2.Zero), node.ToScreen(node.Size)));

    /// <summary>
    /// Comparing both corners makes a node that grew in place count as moved. A shift of (0.3, 0.3)
    /// is about 0.42 and passes; (0.4, 0.4) is about 0.57 and does not.
    /// </summary>
    private static bool SamePlaceAs(Rect one, Rect other) =>
        Vector2.Distance(one.Position, other.Position) < SamePlace && Vector2.Distance(one.End, other.End) < SamePlace;

    private RestFigures Measure()
    {
        play.Settle();
        window.Presented -= NoteFirstMenuPicture;
        var settled = Layout(window.Engine.Scene);
        // Counts over the settled nodes, so one that the first picture lacked counts as moved.
        // Without a first picture they all count.
        var moved = firstPicture is null ? settled.Count : settled.Count(pair => !(firstPicture.TryGetValue(pair.Key, out var first) && SamePlaceAs(first, pair.Value)));
        var menu = Scene(Menu, (Touch, () => Tap(SideFigure())), (Wheel, () => TurnWheel(Reachable<TouchControl>())));

        driver.StartPlaying();
        pilot.Back();
        var paused = Scene(Paused, (Key, () => PushedInput.PressEscape));

        pilot.Tap(nameof(UpgradesButton));
        var upgrades = Scene(Window, (Touch, () => Tap(Reachable<ElementOfTree>())));
        return new RestFigures(moved, settled.Count, [menu, paused, upgrades]);
    }

    /// <summary>
    /// The pixel is worked out when this is called, before play starts; only the returned action
    /// runs on the watching thread, which then need not search the scene.
    /// </summary>
    private static Action Tap(Vector2 pixel) => () => PushedInput.Tap(pixel);

    private static Action TurnWheel(Vector2 pixel) => () => PushedInput.TurnWheel(pixel);

    /// <param name="inputs">Each input, found while the window is still, and then sent while it plays.</param>
    private RestingScene Scene(string name, params (string Input, Func<Action> Aim)[] inputs)
    {
        play.Settle();
        // Measured before any input is sent, so that the answers' own drawing is not part of the
        // cost at rest.
        var (cores, presented) = play.MeasureCpu(Stretch);
        var answers = new Dictionary<string, double?>();
        foreach (var (input, aim) in inputs)
            answers[input] = play.TimeAnswer(aim());
        return new RestingScene(name, cores, presented, answers);
    }

    private void NoteFirstMenuPicture()
    {
        // Pictures of any other scene shown before the menu are passed over.
        if (firstPicture is null && window.Engine.Scene is MainSceneController)
            firstPicture = Layout(window.Engine.Scene);
    }

    /// <summary>
    /// Picks a figure other than the active one.
    /// </summary>
    private Vector2 SideFigure()
    {
        var front = driver.Menu.characterPanel.RH.getActiveCharPos();
        return Reachable<Character>(figure => figure.Index != front);
    }

    /// <summary>
    /// Takes the first shown node of the type that passes the filter and has a reachable pixel. The
    /// pixels are nullable, so finding none gives null and throws, instead of aiming at (0, 0).
    /// </summary>
    private Vector2 Reachable<T>(Func<T, bool>? which = null)
        where T : Node =>
        pilot.Shown.OfType<T>().Where(node => which?.Invoke(node) ?? true).Select(pilot.Reach).FirstOrDefault(pixel => pixel is not null)
        ?? throw new InvalidOperationException($"No {typeof(T).Name} can be tapped.");
}
