/*
 * Tests the two ways the menu promotes other games: a dialog for a single game and a list with
 * arrows. For both, an installed game offers its reward and any other its store page, so the tests
 * steer the outcome through OperatingSystem.Installed and read it from the balance and the list of
 * opened pages. Tests that need other service settings build their own host, because the settings
 * must be in place before the app is created.
 */
using Foothold.App.Menu;
using Foothold.App.Menu.Promotion;
using Foothold.Headless;

namespace Foothold.App.Tests.Menu.Promotion;

public sealed class PromotionTests : IDisposable
{
    private readonly TestApp _app = new();

    public PromotionTests() => _app.WaitForMenu();

    private string PromotedGame => _app.App.Services.PromotedGame;

    private IReadOnlyList<PromotedGame> Games => _app.App.Services.PromotedGames;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void TheSingleGameDialogOffersTheDownloadUntilTheGameIsInstalled()
    {
        // The game is not installed here, so the dialog shows the download button and no reward.
        _app.Pilot.Tap(PromoDownload.ShowPromo);
        Assert.True(_app.Pilot.CanTap(PromoDownload.NEXT) && _app.Pilot.CanTap(MenuButtons.BACK));
        Assert.False(_app.Pilot.Sees(PromoDownload.TACKE));

        _app.Pilot.Tap(PromoDownload.NEXT);

        Assert.Equal([_app.App.Services.StorePageOf(PromotedGame)], _app.Host.OperatingSystem.Opened);
        Assert.False(_app.Pilot.Sees(nameof(PromoDownload)));
    }

    [Fact]
    public void AnInstalledGamePaysItsRewardOnceHoweverFastTheTaps_AndItsButtonStaysGoneAfterARestart()
    {
        // The menu is already running when the game is installed, so the dialog has to notice it
        // without a restart.
        _app.Host.OperatingSystem.Installed.Add(PromotedGame);
        var before = _app.Menu.Money;
        _app.Pilot.Tap(PromoDownload.ShowPromo);
        Assert.False(_app.Pilot.CanTap(PromoDownload.NEXT));

        _app.DoubleTap(PromoDownload.TACKE);

        Assert.Equal(before + PromoDownload.PromoReward, _app.Menu.Money);
        Assert.False(_app.Pilot.Sees(PromoDownload.ShowPromo));
        // The restart shows that both the payment and the button's removal were stored.
        using var again = _app.Restart();
        again.WaitForMenu();
        Assert.False(again.Pilot.Sees(PromoDownload.ShowPromo));
        Assert.Equal(before + PromoDownload.PromoReward, again.Menu.Money);
    }

    [Fact]
    public void ARewardPaidIntoABalanceNearTheTopStopsThereRatherThanTurnNegative()
    {
        _app.Host.OperatingSystem.Installed.Add(PromotedGame);
        // Leaves room for just 100 crystals. A larger reward added as plain int arithmetic would
        // wrap round to a negative balance, so the sum has to stop at int.MaxValue.
        _app.Menu.Money = int.MaxValue - 100;
        _app.Pilot.Tap(PromoDownload.ShowPromo);

        _app.Pilot.Tap(PromoDownload.TACKE);

        Assert.Equal(int.MaxValue, _app.Menu.Money);
    }

    [Fact]
    public void AnEmptyMoreGamesListTakesItsArrowsAndOffersNothing()
    {
        // Without service settings the list has no entries, and the arrows have no count to wrap
        // round; the index must stay at 0 through all three taps.
        using var host = new HeadlessHost { ServiceSettings = null };
        using var app = new TestApp(host);
        app.WaitForMenu();
        app.Pilot.Tap(MoreGamesPanel.ShowButton);

        app.Pilot.Tap(MoreGamesPanel.Left);
        app.Pilot.Tap(MoreGamesPanel.Right);
        app.Pilot.Tap(MoreGamesPanel.Left);

        Assert.Equal(0, app.Menu.Promotion.MoreGames.moreGameItem.SelectedGameIndex);
        Assert.False(app.Pilot.Sees(MoreGamesPanel.DownloadButton) || app.Pilot.Sees(MoreGamesPanel.RewardButton));
    }

    [Fact]
    public void TheMoreGamesArrowsWrapRoundBothEnds()
    {
        _app.Pilot.Tap(MoreGamesPanel.ShowButton);
        var list = _app.Menu.Promotion.MoreGames.moreGameItem;

        // Left from index 0 goes to the last entry, Count - 1, and right from there goes back to
        // 0.
        _app.Pilot.Tap(MoreGamesPanel.Left);
        Assert.Equal(Games.Count - 1, list.SelectedGameIndex);
        _app.Pilot.Tap(MoreGamesPanel.Right);
        Assert.Equal(0, list.SelectedGameIndex);
        Assert.Contains(_app.App.Services.PromotedTitles[0], _app.Pilot.Texts);
    }

    [Fact]
    public void EachInstalledGameOfTheListPaysOnce_AndOneNotInstalledOffersItsStorePage()
    {
        // Only the second game is installed, so the list opens on entry 0 with a download button
        // and offers a reward one step to the right.
        _app.Host.OperatingSystem.Installed.Add(Games[1].PackageName);
        var before = _app.Menu.Money;
        _app.Pilot.Tap(MoreGamesPanel.ShowButton);
        Assert.True(_app.Pilot.CanTap(MoreGamesPanel.DownloadButton));

        _app.Pilot.Tap(MoreGamesPanel.DownloadButton);
        Assert.Equal([_app.App.Services.StorePageOf(Games[0].PackageName)], _app.Host.OperatingSystem.Opened);

        _app.Pilot.Tap(MoreGamesPanel.Right);
        Assert.Contains("x" + Games[1].Crystals, _app.Pilot.Texts);
        _app.DoubleTap(MoreGamesPanel.RewardButton);
        // Moving away and back makes the list show the entry anew, which must not bring the paid
        // reward back.
        _app.Pilot.Tap(MoreGamesPanel.Left);
        _app.Pilot.Tap(MoreGamesPanel.Right);

        Assert.Equal(before + Games[1].Crystals, _app.Menu.Money);
        Assert.False(_app.Pilot.Sees(MoreGamesPanel.RewardButton) || _app.Pilot.Sees(MoreGamesPanel.DownloadButton));
    }

    [Fact]
    public void AnEntryWithoutCrystalsShowsAndPaysNought()
    {
        // The entry has an identifier and a picture but no crystals line, so its reward counts as
        // 0.
        using var host = new HeadlessHost { ServiceSettings = "more_game_1_id = sample.foothold.bare\nmore_game_1_picture = Promotion/sample1\n" };
        host.OperatingSystem.Installed.Add("sample.foothold.bare");
        using var app = new TestApp(host);
        app.WaitForMenu();
        var before = app.Menu.Money;

        app.Pilot.Tap(MoreGamesPanel.ShowButton);
        Assert.Contains("x0", app.Pilot.Texts);
        // The reward button can still be tapped for such an entry; the tap leaves the balance as
        // it was.
        app.Pilot.Tap(MoreGamesPanel.RewardButton);

        Assert.Equal(before, app.Menu.Money);
    }
}
