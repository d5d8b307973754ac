/*
 * Plays a new player's route from the first menu to the second race, then checks that one-time
 * rewards stay paid after a restart and that the unlock text agrees with the unlock rules. The two
 * long tests keep their own running total in crystals, change it at each payment or reward and
 * compare it with the app's balance, so a double charge or a lost reward shows up at the next
 * comparison. Restart yields a second TestApp, and from there on the local variable app points to
 * that one.
 */
using Foothold.App.Game;
using Foothold.App.Menu;
using Foothold.App.Menu.Market;
using Foothold.App.Menu.Mods;
using Foothold.App.Menu.Promotion;
using Foothold.App.Menu.Races;
using Foothold.App.Screen.Hud;
using Foothold.Model.Content.Races;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.App.Tests.Menu;

/// <summary>A new player's first evening through the menu, by taps and keys; only the long middle of the war is skipped.</summary>
public sealed class NewPlayerTests : IDisposable
{
    // Beachhead: it grants the landing and costs 400 crystals, so one charge costs 50.
    private const int Beachhead = 2;
    /// <summary>
    /// Serves both as the pack size given to PriceOf and as the suffix of the button's name,
    /// BuyMode1.
    /// </summary>
    private const int OneCharge = 1;

    private readonly TestApp _first = new();
    /// <summary>
    /// Stays null until a test restarts the app, so Dispose must allow for a test that ends or
    /// fails before that.
    /// </summary>
    private TestApp? _second;

    public void Dispose()
    {
        _second?.Dispose();
        _first.Dispose();
    }

    [Fact]
    public void ANewPlayerBuysAChargeEquipsItPlaysLeavesContinuesWinsRatesAndBuysTheNextRace()
    {
        var app = _first;
        app.WaitForMenu();
        // Starting from the actual balance keeps the test independent of how many crystals a new
        // player is given, as long as they cover one charge.
        var crystals = app.Menu.Money;

        // The shop opens from the mode's own row on the mods screen and comes back to it; the balance stays in sight.
        OpenMods(app);
        Assert.Contains(app.Menu.MoneyPanel, app.Pilot.Shown);
        app.Pilot.Tap("Mode" + Beachhead);
        // The shop's buttons do not respond at once after it opens, so a tap without this wait
        // could be lost.
        app.Pilot.WaitUntil(() => app.Pilot.CanTap($"BuyMode{OneCharge}"));
        app.Pilot.Tap($"BuyMode{OneCharge}");
        crystals -= MarketPanel.PriceOf(OneCharge, app.App.Content.Modes.GetMode(Beachhead).cost);
        // Nobody taps back here: the purchase itself returns to the mods screen. Both conditions
        // are needed, since the panel can be open before its rows take taps.
        app.Pilot.WaitUntil(() => app.Menu.characterPanel.IsModPanelOpen && app.Pilot.CanTap("Mode" + Beachhead));
        Assert.Equal((crystals, 1), (app.Menu.Money, app.App.MyConfig.GetModuleCounter(Beachhead)));

        app.Pilot.Wait(1);
        var mods = ((ModPanelScript)app.Menu.characterPanel.ModsScreen!).ModePanel;
        // Dropping the mode on the first slot equips it, which shows as entry 0 of ModeList.
        app.Pilot.Drag(app.Pilot.Find("Mode" + Beachhead), mods.Slots[0]);
        Assert.Equal(Beachhead, app.Menu.ModeList[0].Id);

        // Into a game at the middle difficulty; its first turn spends the charge.
        app.Pilot.Tap(MenuButtons.NEXT);
        app.Pilot.WaitUntil(() => app.Pilot.CanTap(DifficultyPanel.HARD));
        // Button names run one step ahead of the difficulty types: the HARD button starts a game
        // of DifficultyType.NORMAL, as asserted below.
        app.Pilot.Tap(DifficultyPanel.HARD);
        // The scene can already be Main while loading goes on, so both are checked before anything
        // in the game is touched.
        app.Pilot.WaitUntil(() => app.Pilot.Engine.Scene is Main && !app.Pilot.Engine.IsLoading);
        app.DismissMessages();
        app.Pilot.Tap("Brazil");
        app.Play(2);
        Assert.Equal(GameStage.Playing, app.Main.gameStage);
        Assert.Equal(DifficultyType.NORMAL, app.Game.Statistics.Difficulty);
        Assert.Equal(0, app.App.MyConfig.GetModuleCounter(Beachhead));

        // Save, leave through the pause menu, and come back another day.
        app.Pilot.Tap("SaveButton");
        app.Pilot.Back();
        app.Pilot.Tap("EXIT");
        app.WaitForMenu();
        // Stored in the field at once, so that Dispose releases the second app even if a later
        // assertion fails.
        _second = app.Restart();
        app = _second;
        app.PlayThroughMenu(RaceType.gray, continueSaved: true);
        app.Play(1);
        Assert.Equal(GameStage.Playing, app.Main.gameStage);
        // No difficulty is passed when continuing, so NORMAL here has to come from the saved game.
        Assert.Equal(DifficultyType.NORMAL, app.Game.Statistics.Difficulty);

        // The rest of the war at a stroke; the rules call the win.
        foreach (var country in app.Game.GetCountryList())
            app.Game.getUnsafeCountry(country.OriginalName)!.Kill();
        app.Pilot.Tap(TestClick.FastName);
        var results = app.Main.Screen.Results;
        // Plays on until the results appear, at most 60 times; the limit makes a game that never
        // ends fail at the next assertion instead of hanging the test.
        for (var second = 0; second < 60 && !results.Active; second++)
            app.Play(1);
        Assert.True(app.Game.GameResult is GameEndResult.SimpleWin or GameEndResult.RaceWin or GameEndResult.SuperWin);
        // The results screen's own total is added, because the score depends on how the game went.
        crystals += results.Points.Total;
        app.Pilot.Wait(5);

        // The advert under the results pays its bonus once, however fast the taps.
        app.Pilot.WaitUntil(() => app.Pilot.CanTap(nameof(RewardClick)));
        app.DoubleTap(nameof(RewardClick));
        app.Pilot.Wait(1);
        crystals += results.Points.Bonus;
        // The menu is not loaded yet, so the balance is read from the settings; the same sum is
        // checked in the menu afterwards.
        Assert.Equal(crystals, app.App.MyConfig.GetMoney());
        app.Pilot.Tap("ToMenu");
        app.WaitForMenu();
        Assert.Equal(crystals, app.Menu.Money);

        // Back in the menu the won game asks for a rating; five stars open the store page.
        Assert.True(app.Pilot.Sees(nameof(VotePanel)));
        app.Pilot.Tap("star_5");
        app.Pilot.Tap(VotePanel.RateButton);
        Assert.Equal([app.App.Services.StorePage], app.Host.OperatingSystem.Opened);
        Assert.False(app.Pilot.Sees(nameof(VotePanel)));

        // The win made the next race available; the player pays for it.
        const RaceType next = RaceType.reptilians;
        // Available and bought are separate states: the win grants the first, and CharIsBuy turns
        // true only through the payment below.
        Assert.True(app.App.MyConfig.CharIsAvailable(next));
        app.TurnCarouselTo(next);
        app.Pilot.WaitUntil(() => app.Pilot.CanTap(nameof(BuyRase)));
        app.DoubleTap(nameof(BuyRase));
        // One price is subtracted for two quick taps, so a second charge would break the next
        // assertion.
        crystals -= Race.GetRaceCost(next);
        Assert.Equal(crystals, app.Menu.Money);
        Assert.True(app.App.MyConfig.CharIsBuy(next));
        // Gives the screen time to swap the buy button for the next button before both are looked
        // up.
        app.Pilot.Frames();
        Assert.False(app.Pilot.Sees(nameof(BuyRase)));
        Assert.True(app.Pilot.CanTap(MenuButtons.NEXT));
    }

    [Fact]
    public void AnAdvertAndEachPromotionPayOnceAcrossARestart()
    {
        var services = _first.App.Services;
        // Picks a listed game that differs from the single promoted one and pays something, so
        // each of the two rewards can be told apart in the balance. First throws if the settings
        // hold no such game.
        var listed = services.PromotedGames.First(game => game.PackageName != services.PromotedGame && game.Crystals > 0);
        // Both games count as installed before the menu starts, so the dialogs offer their rewards
        // rather than downloads.
        _first.Host.OperatingSystem.Installed.Add(services.PromotedGame);
        _first.Host.OperatingSystem.Installed.Add(listed.PackageName);
        var app = _first;
        app.WaitForMenu();
        var crystals = app.Menu.Money;

        // The advert's amount is drawn, not fixed, so the expected sum is read from the
        // preferences before the tap.
        var advert = app.App.Preferences.GetInt(RewardScript.RewardsKey);
        app.DoubleTap(nameof(RewardClick));
        app.Pilot.Wait(1);
        crystals += advert;
        Assert.Equal(crystals, app.Menu.Money);
        Assert.False(app.Pilot.Sees(nameof(RewardClick)));

        app.Pilot.Tap(PromoDownload.ShowPromo);
        app.DoubleTap(PromoDownload.TACKE);
        crystals += PromoDownload.PromoReward;
        Assert.Equal(crystals, app.Menu.Money);

        app.Pilot.Tap(MoreGamesPanel.ShowButton);
        var list = app.Menu.Promotion.MoreGames.moreGameItem;
        // Ends because the right arrow wraps round the list and listed is one of its entries.
        while (services.PromotedGames[list.SelectedGameIndex] != listed)
            app.Pilot.Tap(MoreGamesPanel.Right);
        app.DoubleTap(MoreGamesPanel.RewardButton);
        crystals += listed.Crystals;
        Assert.Equal(crystals, app.Menu.Money);

        _second = app.Restart();
        app = _second;
        app.WaitForMenu();
        Assert.Equal(crystals, app.Menu.Money);
        Assert.False(app.Pilot.Sees(PromoDownload.ShowPromo) || app.Pilot.Sees(nameof(RewardClick)));
        app.Pilot.Tap(MoreGamesPanel.ShowButton);
        // The restarted app has its own menu, so the list must be fetched again; the old variable
        // still points into the first app.
        list = app.Menu.Promotion.MoreGames.moreGameItem;
        while (services.PromotedGames[list.SelectedGameIndex] != listed)
            app.Pilot.Tap(MoreGamesPanel.Right);
        Assert.False(app.Pilot.Sees(MoreGamesPanel.RewardButton));
        Assert.Equal(crystals, app.Menu.Money);
    }

    /// <summary>
    /// Each row pairs a difficulty with the button that starts it, again one name higher: EASY
    /// belongs to the NORMAL button.
    /// </summary>
    [Theory]
    [InlineData(DifficultyType.EASY, DifficultyPanel.NORMAL)]
    [InlineData(DifficultyType.NORMAL, DifficultyPanel.HARD)]
    [InlineData(DifficultyType.HARD, DifficultyPanel.IMPOSSIBLE)]
    public void TheLockedRacesTextNamesTheButtonsWhoseWinsUnlockIt(DifficultyType difficulty, string button)
    {
        _first.WaitForMenu();
        var settings = _first.App.MyConfig;
        var languages = _first.App.Languages;

        Race.UnlockRace(RaceType.gray, difficulty, test: false, settings);

        var unlocks = settings.CharIsAvailable(RaceType.reptilians);
        // The expected value comes from the unlock rule itself, so the check works both ways: a
        // button whose win unlocks the race must be named, and one whose win does not must be
        // missing from the text.
        Assert.Equal(unlocks, Race.GetUnlockInfo(RaceType.reptilians, languages).Contains(languages.GetText(button), StringComparison.Ordinal));
    }

    /// <summary>
    /// Taps through the menu until the mods screen is open; the second after each tap lets the
    /// screen change finish before the condition is read again.
    /// </summary>
    private static void OpenMods(TestApp app)
    {
        while (!app.Menu.characterPanel.IsModPanelOpen)
        {
            app.Pilot.Tap(MenuButtons.NEXT);
            app.Pilot.Wait(1);
        }
    }
}
