/*
 * Tests how the service settings text is parsed and what the outside links do with the result.
 * Parsing does not throw on bad values: it logs them and leaves the field empty or zero, and
 * OutsideLinks then opens nothing for an empty address. The recording log and operating system
 * take the place of the real ones, so the tests can check both the complaint and the absence of
 * any opened page.
 */
using Foothold.App.Menu.Promotion;
using Foothold.Desktop.Outside;
using Foothold.Headless;

namespace Foothold.App.Tests.Menu.Promotion;

public sealed class ServiceSettingsTests
{
    [Fact]
    public void TheShippedFileWorksOffline_NamesOnlySamples_AndIsReadWithoutComplaint()
    {
        var log = new RecordingLog();
        var settings = ServiceSettings.Parse(ShippedServices.Read(), log);

        Assert.Empty(log.Errors);
        Assert.Empty(log.Warnings);
        string[] pages = [settings.StorePage, settings.PrivacyPage, settings.AnalyticsPrivacyPage, settings.ProbeAddress, settings.PromotionStore];
        // Addresses with the page: prefix need no network, which is what lets the shipped file
        // work offline.
        Assert.All(pages, page => Assert.StartsWith("page:", page, StringComparison.Ordinal));
        Assert.All(settings.PromotedGames, game => Assert.StartsWith("sample.", game.PackageName, StringComparison.Ordinal));
        Assert.All(settings.PromotedTitles, title => Assert.Contains("sample", title, StringComparison.Ordinal));
        // Entries are counted only when both identifier and title are filled in, so a half-written
        // achievement fails the test.
        Assert.Equal(ServiceSettings.AchievementCount, settings.Achievements.Count(achievement => achievement.Id.Length > 0 && achievement.Title.Length > 0));
    }

    /// <summary>
    /// The rows cover two schemes that are not accepted, a page path that climbs upwards, an empty
    /// value and a key without an equals sign.
    /// </summary>
    [Theory]
    [InlineData("store = javascript:alert(1)")]
    [InlineData("store = file:///etc/passwd")]
    [InlineData("store = page:../../secrets")]
    [InlineData("store = ")]
    [InlineData("store")]
    public void AnEmptyOrBadAddressIsLogged_AndOpensNothing(string line)
    {
        var log = new RecordingLog();
        var system = new RecordingOperatingSystem();
        var settings = ServiceSettings.Parse(line + "\n", log);

        new OutsideLinks(system, settings, log).OpenStorePage();

        Assert.Equal("", settings.StorePage);
        Assert.Empty(system.Opened);
        // Errors and warnings are joined because the test does not care at which level, or at
        // which of the two steps, the complaint is made.
        Assert.NotEmpty(log.Errors.Concat(log.Warnings));
    }

    [Fact]
    public void AnAnalyticsPrivacyPageWithoutAnAddressOpensNothingAndSaysWhy()
    {
        var log = new RecordingLog();
        var system = new RecordingOperatingSystem();

        new OutsideLinks(system, ServiceSettings.Parse("", log), log).OpenAnalyticsPrivacyPage();

        Assert.Empty(system.Opened);
        Assert.Contains(log.Warnings, line => line.StartsWith("Failed to get data privacy url: ", StringComparison.Ordinal));
    }

    [Fact]
    public void BadIdentifiersAndRewardsAreLoggedAndLeftEmpty_AndAPromotedPageTakesItsIdentifier()
    {
        var log = new RecordingLog();
        var settings = ServiceSettings.Parse(
            "promotion_game = ../escape\nmore_game_1_id = sample.ok.game\nmore_game_1_crystals = lots\npromotion_store = https://shop.invalid/app?id={id}\n",
            log);

        Assert.Equal("", settings.PromotedGame);
        Assert.Equal(0, settings.PromotedGames.Single().Crystals);
        // One error is for the identifier with a path in it and one for the crystals that are not
        // a number; the game itself stays in the list with 0 crystals.
        Assert.Equal(2, log.Errors.Count);
        // The game's identifier replaces {id} in the store address.
        Assert.Equal("https://shop.invalid/app?id=sample.ok.game", settings.StorePageOf("sample.ok.game"));
        // An empty identifier must count as not installed, or a reward could be offered for a game
        // that was never named.
        Assert.False(new OutsideLinks(new RecordingOperatingSystem(), settings, log).IsAppInstalled(settings.PromotedGame));
    }
}
