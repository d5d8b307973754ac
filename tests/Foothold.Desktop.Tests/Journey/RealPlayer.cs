using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Foothold.App.Screen.Upgrades;
using Foothold.Desktop.Tests.Windowing;

namespace Foothold.Desktop.Tests.Journey;

/// <summary>Plays the real game's window by pointer and keys, looking at it to see which screen it shows.</summary>
public sealed class RealPlayer
{
    // A screen is tapped once it has stood for a moment, not while it comes in or goes.
    private static readonly TimeSpan Steady = TimeSpan.FromSeconds(0.3);

    // A tap that the game let pass is tried again once the screen has had long enough to answer it.
    private static readonly TimeSpan Answer = TimeSpan.FromSeconds(5);

    // A tap on a message with more behind it shows the next at once; a tap that finds none going does no harm.
    private static readonly TimeSpan MessageAnswer = TimeSpan.FromSeconds(1);

    private readonly VirtualDisplay display;
    private readonly GameProcess game;
    private readonly JourneyPlan plan;
    private readonly Action<string> trace;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private string window;

    /// <param name="trace">Told of every tap, and of the screen it was meant for.</param>
    public RealPlayer(VirtualDisplay display, GameProcess game, JourneyPlan plan, Action<string> trace)
    {
        this.display = display;
        this.game = game;
        this.plan = plan;
        this.trace = trace;
        window = FindWindow(display, game);
    }

    /// <summary>The size of the game's window, once it has one.</summary>
    public static (int Width, int Height) SizeOf(VirtualDisplay display, GameProcess game)
    {
        (int X, int Y, int Width, int Height)? shape = null;
        game.WaitUntil(() => (shape = ShapeOf(display, FindWindow(display, game))) is not null);
        return (shape!.Value.Width, shape.Value.Height);
    }

    /// <summary>The screen that the window looks most like now.</summary>
    public JourneyScreen Sees() => Nearest(Capture(), plan.Whole, plan.Looks);

    /// <summary>Taps a button on a screen until another screen shows, tapping away any message that comes between.</summary>
    public void Advance(JourneyScreen on, string button, JourneyScreen to) => TapUntil(on, button, seen => seen == to);

    /// <summary>Taps the messages away until the map shows.</summary>
    public void CloseMessages() => Advance(JourneyScreen.Message, JourneyPlan.Message, JourneyScreen.Map);

    /// <summary>Selects the planned upgrade and buys it, until the window says it is bought.</summary>
    public void BuyUpgrade()
    {
        var looks = new Dictionary<bool, Picture> { [false] = plan.Looks[JourneyScreen.Upgrades], [true] = plan.Bought };
        TapUntil(JourneyScreen.Upgrades, JourneyPlan.UpgradeName, _ => Nearest(Capture(), plan.Details, looks), then: UpgradesPanelClick.BuyButtonName);
    }

    /// <summary>Closes the window as a player does, with the window manager's key for it.</summary>
    public void CloseWindow() => display.Do($"windowactivate --sync {window} key --clearmodifiers alt+F4");

    private static string FindWindow(VirtualDisplay display, GameProcess game)
    {
        var found = "";
        game.WaitUntil(() => (found = display.Do("search --onlyvisible --name ^Foothold$")).Length > 0);
        return found.Split('\n')[0];
    }

    /// <summary>Where a window is on the screen and how big, or null if it has gone.</summary>
    private static (int X, int Y, int Width, int Height)? ShapeOf(VirtualDisplay display, string window)
    {
        var shape = display.Do($"getwindowgeometry --shell {window}").Split('\n')
            .Select(line => line.Split('='))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return shape.Count == 0 ? null : (shape["X"], shape["Y"], shape["WIDTH"], shape["HEIGHT"]);
    }

    private static T Nearest<T>(Picture now, (float, float, float, float) area, Dictionary<T, Picture> looks)
        where T : notnull => looks.MinBy(look => look.Value.Distance(now, area)).Key;

    /// <summary>What the window shows now; blank while the game replaces the window it started with.</summary>
    private Picture Capture()
    {
        if (ShapeOf(display, window) is not { } shape || shape.Width != plan.Size.Width || shape.Height != plan.Size.Height)
        {
            window = FindWindow(display, game);
            return Picture.Blank(plan.Size.Width, plan.Size.Height);
        }

        return Picture.Capture(display.Name, shape.X, shape.Y, shape.Width, shape.Height);
    }

    private void Tap(Vector2 pixel) =>
        display.Do(string.Create(CultureInfo.InvariantCulture, $"mousemove --window {window} {(int)pixel.X} {(int)pixel.Y} click 1"));

    /// <param name="done">Whether the journey has got there, told the screen that has stood in the window for a moment.</param>
    private void TapUntil(JourneyScreen on, string button, Func<JourneyScreen, bool> done, string? then = null)
    {
        var (last, since) = (JourneyScreen.Loading, Stopwatch.StartNew());
        Stopwatch? tapped = null;
        game.WaitUntil(() =>
        {
            var seen = Sees();
            if (seen != last)
                (last, since, tapped) = (seen, Stopwatch.StartNew(), null);
            if (since.Elapsed < Steady)
                return false;
            if (done(seen))
                return true;

            // Only a screen that is seen gets a tap, so that no tap lands on a screen it was not meant for.
            var patience = seen == JourneyScreen.Message ? MessageAnswer : Answer;
            if ((seen == on || seen == JourneyScreen.Message) && (tapped is null || tapped.Elapsed > patience))
            {
                var target = seen == on ? button : JourneyPlan.Message;
                trace($"{clock.Elapsed.TotalSeconds:F1} s: {target} on {seen}");
                Tap(plan.Taps[target]);
                if (seen == on && then is not null)
                    Tap(plan.Taps[then]);
                tapped = Stopwatch.StartNew();
            }

            return false;
        });
    }
}
