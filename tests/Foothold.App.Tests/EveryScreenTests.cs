using System.Numerics;
using Foothold.App.Game.Languages;
using Foothold.App.Look;
using Foothold.Platform.Scenes;
using Foothold.Platform.Widgets;
using Foothold.Tools.Shots;

namespace Foothold.App.Tests;

public sealed class EveryScreenTests
{
    // Every language is walked at the shapes that lay the interface out differently: 4:3, a laptop's 16:9 that is not
    // a round size, 21:9 and a portrait screen.
    private static readonly (int Width, int Height)[] Shapes = [(1024, 768), (1632, 918), (2560, 1080), (1080, 1920)];

    // English is walked at the common sizes between them too.
    private static readonly (int Width, int Height)[] WindowSizes = [.. Shapes, (1600, 900), (1920, 1080)];

    private const string DeveloperTour = "debug";

    // A text may lean out of the screen by its anti-aliasing, no more.
    private const float EdgeSlack = 1;

    public static IEnumerable<object[]> Walks =>
        from tour in Tour.All
        from language in ShippedAssets.Languages
        from size in language == Language.English ? WindowSizes : Shapes
        select new object[] { tour.Name, language, size.Width, size.Height };

    [Theory]
    [MemberData(nameof(Walks))]
    public void EveryTextAndPictureIsThereAndFits(string tourName, Language language, int width, int height)
    {
        using var app = new TestApp();
        app.Headless.Engine.Resize(width, height);
        app.ChooseLanguage(language);
        var faults = new SortedSet<string>();

        foreach (var stop in Tour.All.Single(tour => tour.Name == tourName).Walk(app))
        {
            app.Headless.Draw();
            foreach (var label in app.Pilot.Shown.OfType<Label>())
            {
                if (label.Text.Contains(LanguagePack.MissingText) || label.Text.Contains("INIT FAIL"))
                    faults.Add($"{stop}: a text is missing in {label.Parent}");
                else if (label.Overflows)
                    faults.Add($"{stop}: \"{label.Text}\" takes {label.TextSize} in a box of {label.Size}");
                else if (IsCutByScreen(label, new Vector2(width, height)))
                    faults.Add($"{stop}: \"{label.Text}\" runs off the screen");
            }

            foreach (var panel in app.Pilot.Shown.OfType<Panel>())
            {
                if (IsCutByScreen(panel, Vector2.Zero, panel.Size, new Vector2(width, height)))
                    faults.Add($"{stop}: the frame of {(panel.Name.Length > 0 ? panel.Name : panel.GetType().Name)} runs off the screen");
            }

            // The developers' overlay lays its raw numbers over the game on purpose.
            if (tourName == DeveloperTour)
                continue;

            foreach (var fault in new Crowding(app.Pilot.Shown, new Vector2(width, height)).Faults())
                faults.Add($"{stop}: {fault}");
        }

        faults.UnionWith(app.Host.Canvas.MissingSprites.Select(sprite => $"no sprite {sprite}"));
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>Whether a visible text lies partly outside the window; one wholly outside is parked there on purpose.</summary>
    private static bool IsCutByScreen(Label label, Vector2 screen)
    {
        if (label.Text.Length == 0)
            return false;

        var start = (label.Size - label.TextSize) * label.Alignment;
        return IsCutByScreen(label, start, start + label.TextSize, screen);
    }

    /// <summary>Whether a box of a visible node lies partly outside the window.</summary>
    private static bool IsCutByScreen(Node node, Vector2 start, Vector2 end, Vector2 screen)
    {
        if (IsClippedOrFaded(node))
            return false;

        var (a, b) = (node.ToScreen(start), node.ToScreen(end));
        var (least, most) = (Vector2.Min(a, b), Vector2.Max(a, b));
        var outside = least.X < -EdgeSlack || least.Y < -EdgeSlack || most.X > screen.X + EdgeSlack || most.Y > screen.Y + EdgeSlack;
        var wholly = most.X < 0 || most.Y < 0 || least.X > screen.X || least.Y > screen.Y;
        return outside && !wholly;
    }

    private static bool IsClippedOrFaded(Node node)
    {
        for (Node? up = node; up is not null; up = up.Parent)
        {
            if (up.Clips || up.Alpha <= 0)
                return true;
        }

        return false;
    }
}
