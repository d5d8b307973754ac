using System.Numerics;
using Foothold.App.Game.Languages;
using Foothold.App.Look;
using Foothold.Platform.Scenes;
using Foothold.Platform.Widgets;
using Foothold.Tools.Shots;

namespace Foothold.App.Tests;

public sealed class EveryScreenTests
{
    // From 4:3 to 21:9: the shapes that lay the interface out differently, and the common sizes between them.
    private static readonly (int Width, int Height)[] WindowSizes = [(1024, 768), (1600, 900), (1920, 1080), (2560, 1080)];

    // The other languages are walked at the two shapes furthest apart, where a text is likeliest to run out of room.
    private static readonly (int Width, int Height)[] FarApartSizes = [(1024, 768), (2560, 1080)];

    // A text may lean out of the screen by its anti-aliasing, no more.
    private const float EdgeSlack = 1;

    public static IEnumerable<object[]> Walks =>
        from tour in Tour.All
        from language in Enum.GetValues<Language>()
        where Foothold.Desktop.Hosting.ShippedAssets.Folder.ReadText($"Languages/{language}") is not null
        from size in language == Language.English ? WindowSizes : FarApartSizes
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
