/*
 * Opens the statistics window from the HUD and checks its pages: the world, a single country, the
 * weapon and the lists of countries. The page that `WorldButton` opens depends on the map, since
 * tapping a country first leads to that country's page. Tests that need closed ports or a weapon
 * budget raise `GlobalAwarnessBonus` and skip turns, because the countries react when a turn runs.
 * Expected texts come from the model and are formatted for the language in use.
 */
using System.Numerics;
using Foothold.App.Game.Languages;
using Foothold.App.Look;
using Foothold.App.Screen.Statistics;
using Foothold.Model.Simulation.Countries;
using Foothold.Platform.Widgets;

namespace Foothold.App.Tests.Screen.Statistics;

public sealed class CountryStatisticsTests : IDisposable
{
    /// <summary>Awareness at which the humans close their sea ports, but not yet their land borders.</summary>
    private const float Blockade = 410;

    /// <summary>Awareness at which the humans put money into the secret weapon.</summary>
    private const float Alarm = 260;

    private readonly TestApp _app = new();

    public CountryStatisticsTests()
    {
        _app.App.MyConfig.SetHelpEnabled(false);
        _app.App.MyConfig.SaveSettings();
        _app.StartPlaying();
    }

    private Label Shown(string name) => _app.Pilot.Find<Label>(name);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void TheWindowPausesOnTheWorldAndTheBackButtonResumes()
    {
        _app.Pilot.Tap("WorldButton");
        Assert.True(_app.Main.isPaused);
        Assert.True(_app.Pilot.Sees("WorldPanel"));
        Assert.False(_app.Pilot.CanTap("UpgradesButton"));

        _app.Pilot.Tap("Back");
        Assert.False(_app.Main.isPaused);
        Assert.False(_app.Pilot.Sees("WorldPanel"));
        Assert.True(_app.Pilot.CanTap("WorldButton"));
    }

    [Fact]
    public void TheWorldButtonOpensTheSelectedCountrysPage()
    {
        // Chosen by climate and not by name, so the test holds whichever cold country comes first
        // in the content.
        var cold = _app.Game.Countries.First(country => country.Temperature == TemperatureType.Cold);
        _app.Pilot.Tap(cold.OriginalName);
        _app.Pilot.Tap("WorldButton");

        Assert.False(_app.Pilot.Sees("World"));
        Assert.Equal(_app.App.Languages.GetText(cold.Name), Shown("CountryLabel").Text);
        Assert.Equal("Cold climate", Shown("Climat").Text);
        Assert.Equal(cold.TotalPopulation.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), Shown("PopulationLabel").Text);
    }

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1024, 768)]
    public void TheCountrysNameHeadsItsPage(int width, int height)
    {
        // A separate app is used because the size has to be set before the game starts, and the
        // shared one is already playing.
        using var app = new TestApp();
        app.Headless.Engine.Resize(width, height);
        app.App.MyConfig.SetHelpEnabled(false);
        app.StartPlaying();
        app.Pilot.Tap("Brazil");
        app.Pilot.Tap("WorldButton");
        // The positions are compared after a draw at the new size.
        app.Headless.Draw();

        // The name stands as near the window's top edge as the page's figures stand to its left edge.
        var name = app.Pilot.Find<Label>("CountryLabel").ToScreen(Vector2.Zero);
        var population = app.Pilot.Find<Label>("PopulationLabel").ToScreen(Vector2.Zero);
        // Both labels must start at the same left edge, within half a unit.
        Assert.Equal(name.X, population.X, 0.5f);
        Assert.InRange(name.Y, 0, name.X * 1.5f);
    }

    [Fact]
    public void AGermanCountryPageHasGermanNumbersAndWholeLines()
    {
        using var german = new TestApp();
        german.ChooseLanguage(Language.Deutsch);
        german.App.MyConfig.SetHelpEnabled(false);
        german.StartPlaying();
        // Without the alarm no country would have a budget for the weapon, and the search below
        // would find nothing.
        german.Game.stats.GlobalAwarnessBonus = Alarm;
        german.SkipTurns(1);
        var hot = german.Game.Countries.First(country => country.Temperature == TemperatureType.Hot && country.threatLevel.SecretWeaponBudget > 0);
        german.Pilot.Tap(hot.OriginalName);
        german.Pilot.Tap("WorldButton");

        Assert.Equal("Heißes Klima", german.Pilot.Find<Label>("Climat").Text);
        Assert.Equal(hot.TotalPopulation.ToString("N0", System.Globalization.CultureInfo.GetCultureInfo("de-DE")), german.Pilot.Find<Label>("PopulationLabel").Text);
        Assert.Matches(@"^\d+,\d+ Mrd\.$", german.Pilot.Find<Label>("MoneyLabel").Text);
        // The share is cut to a whole percent: a budget of 0.129 reads as 12%.
        Assert.Equal($"({(int)(hot.threatLevel.SecretWeaponBudget * 100)}% davon für die Waffe)", german.Pilot.Find<Label>("ProcentLabel").Text);
    }

    [Fact]
    public void TheCountryPageShowsOnlyThePortsThereAreAndStrikesOutTheClosed()
    {
        // The country needs a sea port and no airport, so that one page shows a closed port and
        // leaves out a missing one. Its average climate must leave the climate line out too.
        var mild = _app.Game.Countries.First(country =>
            country.Temperature == TemperatureType.Average && country.AiroportStatus == PortStatus.Void && country.WaterPortStatus != PortStatus.Void);
        _app.Game.stats.GlobalAwarnessBonus = Blockade;
        _app.SkipTurns(1);
        _app.Pilot.Tap(mild.OriginalName);
        _app.Pilot.Tap("WorldButton");

        Assert.False(_app.Pilot.Sees("Climat"));
        Assert.False(_app.Pilot.Sees("AirPort"));
        Assert.True(_app.Pilot.Find<ComunicationPanelScript>("SeaPorts").IsClosed);
        // The awareness lies between the two limits, so the land borders prove that a port is
        // struck out by its own state.
        Assert.False(_app.Pilot.Find<ComunicationPanelScript>("LandBorders").IsClosed);
    }

    [Fact]
    public void TheWeaponPageNamesTheLeadingResearchersEachOnALine()
    {
        _app.Pilot.Tap("WorldButton");
        _app.Pilot.Tap("Weapon");
        // Before the alarm nobody researches, so the page names no country and no step is lit.
        Assert.Equal("", Shown("CountrysLabel").Text);
        Assert.Equal(0, FullSteps());
        _app.Pilot.Tap("Back");

        _app.Game.stats.GlobalAwarnessBonus = Alarm;
        // The window was closed before this, since turns do not run while it pauses the game.
        _app.SkipTurns(2);
        _app.Pilot.Tap("WorldButton");
        _app.Pilot.Tap("Weapon");

        var leaders = _app.Game.Countries.OrderByDescending(country => country.SecretWeaponIncome).Take(3);
        // Both sides are sorted, so the test checks which three countries are named but not in
        // what order.
        Assert.Equal(
            leaders.Select(country => _app.App.Languages.GetText(country.Name)).Order(),
            Shown("CountrysLabel").Text.Split('\n').Order());
        Assert.InRange(FullSteps(), 1, 10);
    }

    [Fact]
    public void TheListsSortTheCountriesByWhetherTheyAreInvaded()
    {
        _app.Pilot.Tap("WorldButton");
        _app.Pilot.Tap("Country");

        var rows = _app.Pilot.Shown.OfType<CountryItemStat>().ToList();
        var invaded = _app.Game.Countries.Count(country => country.State != CountryState.Free);
        Assert.Equal(_app.Game.Countries.Count, rows.Count);
        // The first row belongs to the list of invaded countries, so its parent identifies that
        // list. Counting the invaded rows under that parent shows that none of them ended up
        // elsewhere.
        Assert.Equal(invaded, rows.Count(row => row.Country!.State != CountryState.Free && row.Parent == rows[0].Parent));
        Assert.Contains(rows, row => row.Country!.OriginalName == "Brazil" && row.Parent == rows[0].Parent);
    }

    /// <summary>
    /// Counts the lit steps of the weapon's progress, `Step0` to `Step9`, by their tint; a step in
    /// another colour is not full.
    /// </summary>
    private int FullSteps() =>
        Enumerable.Range(0, 10).Count(step => _app.Pilot.Find<Icon>($"Step{step}").Tint == Theme.Threat);
}
