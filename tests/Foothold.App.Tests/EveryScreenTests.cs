using Foothold.App.Game.Languages;
using Foothold.Platform.Widgets;
using Foothold.Tools.Shots;

namespace Foothold.App.Tests;

public sealed class EveryScreenTests
{
    public static IEnumerable<object[]> ToursAndLanguages =>
        from tour in Tour.All
        from language in Enum.GetValues<Language>()
        where Foothold.Desktop.Hosting.ShippedAssets.Folder.ReadText($"Languages/{language}") is not null
        select new object[] { tour.Name, language };

    [Theory]
    [MemberData(nameof(ToursAndLanguages))]
    public void EveryTextAndPictureIsThereAndFits(string tourName, Language language)
    {
        using var app = new TestApp();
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
            }
        }

        faults.UnionWith(app.Host.Canvas.MissingSprites.Select(sprite => $"no sprite {sprite}"));
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
