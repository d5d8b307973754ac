/*
 * Checks which arrangements of texts, icons and panels Crowding reports as collisions and which it
 * lets be. Each case names a situation, which Build turns into nodes for an otherwise empty scene.
 * The engine steps once, and the nodes that the Pilot then shows go to Crowding with the screen
 * size. The test class is itself the app's scene source, and xUnit makes a new instance for each
 * case, so no nodes carry over from one case to the next.
 */
using System.Numerics;
using Foothold.App.Look;
using Foothold.Headless;
using Foothold.Platform;
using Foothold.Platform.Drawing;
using Foothold.Platform.Scenes;
using Foothold.Platform.Widgets;

namespace Foothold.App.Tests;

public sealed class CrowdingTests : ISceneSource, IDisposable
{
    /// <summary>
    /// Both the engine's resize and Crowding take this size, so the picture and the bounds it is
    /// judged by agree.
    /// </summary>
    private static readonly Vector2 Screen = new(UIRootAdjustment.targetWidth, 1000);

    private readonly HeadlessApp _app;

    public CrowdingTests()
    {
        _app = new HeadlessApp(this);
        _app.Engine.Resize((int)Screen.X, (int)Screen.Y);
    }

    /// <summary>
    /// The first string must match an arm of Build exactly, or the case ends in an
    /// ArgumentException. The second is a fragment of the expected message; an empty one means that
    /// no fault at all may be found.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "two texts on one line", "runs into" },
        { "a caption beside its own icon", "" },
        { "a text over the icon of the badge beside it", "runs into the picture of" },
        { "a text left behind a window that nearly hides it", "shows dimly through" },
        { "a text behind a curtain, partly under the window's panel", "" },
        { "a text that reaches out of its panel", "leaves its panel" },
        { "a text that lies on a panel it does not belong to", "" },
        { "a text across the edge of a panel it does not belong to", "runs over the edge of" },
        { "a text under a half-clear panel", "shows through" },
        { "a text across the edge of a plan its slots stand on", "runs over the edge of" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FindsWhatCollidesAndLetsWhatBelongsTogetherBe(string situation, string fault)
    {
        foreach (var node in Build(situation))
            _app.Engine.Scene.Children.Add(node);
        _app.Engine.Step();

        var faults = new Crowding(new Platform.Automation.Pilot(_app.Engine).Shown, Screen).Faults().ToList();

        // An empty fragment needs its own branch: every string contains it, so the search below
        // would accept any fault. With a fragment, other faults may turn up beside the expected
        // one.
        if (fault.Length == 0)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, found => found.Contains(fault, StringComparison.Ordinal));
    }

    public void Dispose() => _app.Dispose();

    void ISceneSource.Prepare(int index)
    {
    }

    Scene ISceneSource.Create(int index, Engine engine) => new(engine);

    private static Label Text(string text, float x, float y) => new() { Text = text, Position = new Vector2(x, y), Font = new Font(28) };

    private static Panel PanelAt(float x, float y, float width, float height, params Node[] children)
    {
        var panel = new Panel { Position = new Vector2(x, y), Size = new Vector2(width, height) };
        foreach (var child in children)
            panel.Children.Add(child);
        return panel;
    }

    /// <summary>
    /// Array order is drawing order, so a window that covers a text comes after it. Whether a text
    /// belongs to a panel depends on it being the panel's child or its sibling. The numbers rely on
    /// the width of the text: ENSLAVED starts at 10, so it crosses the edge of an 80 wide panel
    /// only if it is wider than 70.
    /// </summary>
    private static Node[] Build(string situation) => situation switch
    {
        "two texts on one line" => [PanelAt(0, 0, 800, 100, Text("KILLED", 10, 30), Text("153.5 K", 60, 30))],
        "a caption beside its own icon" =>
            [PanelAt(0, 0, 800, 100, new Icon("Icons/death-skull", 60, Color.White) { Position = new Vector2(10, 20) }, Text("KILLED", 40, 30))],
        "a text over the icon of the badge beside it" =>
            [PanelAt(0, 0, 800, 200, new HexBadge("Icons/click", 112) { Position = new Vector2(10, 10) }, Text("Click to continue", 40, 50))],
        "a text left behind a window that nearly hides it" =>
            [PanelAt(0, 0, 800, 100, Text("SECRET WEAPON", 10, 30)), new Shape { Stretch = Axes.Both, Fill = Color.Black.Fade(0.94f) }],
        "a text behind a curtain, partly under the window's panel" =>
            [PanelAt(0, 0, 800, 100, Text("SECRET WEAPON", 10, 30)), new Scrim(), PanelAt(100, 0, 600, 600)],
        "a text that reaches out of its panel" => [PanelAt(0, 0, 120, 100, Text("ENSLAVED", 10, 30))],
        "a text that lies on a panel it does not belong to" => [PanelAt(0, 0, 800, 100), Text("ENSLAVED", 10, 30)],
        "a text across the edge of a panel it does not belong to" => [PanelAt(0, 0, 80, 100), Text("ENSLAVED", 10, 30)],
        "a text under a half-clear panel" => [PanelAt(0, 0, 800, 100, Text("News", 10, 30)), new Shape { Size = new Vector2(300, 300), Fill = Color.Black.Fade(0.5f) }],
        "a text across the edge of a plan its slots stand on" =>
            [new Sprite("Menu/ship") { IsGround = true, Size = new Vector2(80, 100) }, Text("Beachhead", 10, 30)],
        _ => throw new ArgumentException(situation),
    };
}
