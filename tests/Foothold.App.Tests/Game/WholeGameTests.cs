/*
 * Three full runs of a game: one won, one lost, and one saved and continued. xUnit builds a new
 * instance for each test, so each gets its own TestApp and a fresh balance. Begin takes a run from
 * the menu to a country that has been landed on, the test then forces the outcome by writing to
 * the game's state, and PlayUntilTheResults lets the rules notice it. Checks on money, unlocks and
 * saves come after the return to the menu, and two of the tests repeat them in an app made by
 * Restart to show that the values were stored.
 */
using Foothold.App.Game.Settings;
using Foothold.App.Menu.Promotion;
using Foothold.App.Screen.Hud;
using Foothold.App.Screen.Map.Countries;
using Foothold.App.Screen.Map.Effects;
using Foothold.App.Screen.Messages;
using Foothold.App.Screen.Results;
using Foothold.App.Screen.Upgrades;
using Foothold.Model.Content.Races;
using Foothold.Model.Content.Skills;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Statistics;
using Foothold.Platform.Widgets;

namespace Foothold.App.Tests.Game;

/// <summary>Whole games played by pointer and keys; only the long middle of a war is skipped by setting the world.</summary>
public sealed class WholeGameTests : IDisposable
{
    private const int LandingMode = 2;
    /// <summary>
    /// Id, within GetUpgrades(1), of the upgrade that the buy button must enable when tapped
    /// straight after the upgrades panel opens.
    /// </summary>
    private const int Abductions = 1;

    /// <summary>The race that a win with the greys makes available.</summary>
    private const RaceType NextRace = RaceType.reptilians;

    /// <summary>
    /// The landing button carries the name that SkillWidget derives from the skill, so the tap
    /// keeps finding it if that naming changes.
    /// </summary>
    private static readonly string Landing = SkillWidget.NameOf(SkillType.Invade);

    private readonly TestApp _app = new();

    public WholeGameTests()
    {
        // Help is switched off before a test starts a game, because the tests tap named controls
        // in a fixed order.
        _app.App.MyConfig.SetHelpEnabled(false);
        _app.App.MyConfig.SaveSettings();
    }

    private Config Settings => _app.App.MyConfig;

    private FinishWidget Results => _app.Main.Screen.Results;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void AGameWonByTapsPaysItsCrystalsUnlocksTheNextRaceAndRecordsTheWin()
    {
        // The reward is added to whatever the player already holds, so the balance before the game
        // is the base for the check at the end.
        var money = Settings.GetMoney();
        Begin(RaceType.gray);

        _app.Pilot.Tap(Landing);
        _app.Pilot.Tap("Japan");
        Assert.True(_app.Game.getCountry("Japan")!.Presence > 0);
        // Points are given directly so that the purchase does not depend on how much the first
        // turns earned.
        _app.Game.stats.SP += 100;
        _app.Pilot.Tap("UpgradesButton");
        _app.Pilot.Tap(UpgradesPanelClick.BuyButtonName);
        _app.Pilot.Back();
        Assert.True(_app.Game.GetUpgrades().GetUpgrades(1)!.Single(upgrade => upgrade.Id == Abductions).Enabled);

        // The rest of the war at a stroke; the rules call the win once enough turns have passed.
        foreach (var country in _app.Game.GetCountryList())
            _app.Game.getUnsafeCountry(country.OriginalName)!.Kill();
        // PlayUntilTheResults gives up after 60 steps, so the game is sped up for enough turns to
        // pass within them.
        _app.Pilot.Tap(TestClick.FastName);
        PlayUntilTheResults();

        Assert.True(_app.Game.GameResult is GameEndResult.SimpleWin or GameEndResult.RaceWin or GameEndResult.SuperWin);
        Assert.Equal(_app.App.Languages.GetCapitals("WinMessage"), _app.Pilot.Find<Label>("FinishLabel").Text);
        // The total is read while the results are still on screen; after "ToMenu" the menu scene
        // has taken the place of the one that Results looks into.
        var crystals = Results.Points.Total;
        Assert.True(crystals > 0);
        // The label is read only after this wait, by when it must show the whole total.
        _app.Pilot.Wait(5);
        Assert.Equal(crystals.ToString(), _app.Pilot.Find<Label>("TotalCristalLabel").Text);
        _app.Pilot.Tap("ToMenu");
        _app.WaitForMenu();

        Assert.Equal(money + crystals, Settings.GetMoney());
        Assert.True(Settings.CharIsAvailable(NextRace));
        Assert.True(Settings.RaceCompliteGame(RaceType.gray, DifficultyType.NORMAL));
        Assert.False(Settings.GetSave());
        Assert.Equal(1, _app.App.Preferences.GetInt(VotePanel.WIN_KEY));
    }

    [Fact]
    public void AGameLostByTapsCountsTheLossAndUnlocksNothing()
    {
        var money = Settings.GetMoney();
        Begin(RaceType.gray);
        // A save has to exist before the defeat; otherwise the last check, that no save is left,
        // would hold even if losing cleared nothing.
        _app.Pilot.Tap("SaveButton");
        Assert.True(Settings.GetSave());

        // The humans finish their weapon.
        _app.Game.stats.SecretWeaponAdditional = 1;
        PlayUntilTheResults();

        Assert.Equal(GameEndResult.SecretWeaponReadyLose, _app.Game.GameResult);
        Assert.Equal(_app.App.Languages.GetCapitals("FailMessage"), _app.Pilot.Find<Label>("FinishLabel").Text);
        var crystals = Results.Points.Total;
        _app.Pilot.Back();
        _app.WaitForMenu();

        // Reading through a restarted app shows that the loss, the crystals and the cleared save
        // reached the stored settings and not just memory.
        using var again = _app.Restart();
        again.WaitForMenu();
        var settings = again.App.MyConfig;
        Assert.Equal((1, money + crystals), (settings.GetLoose(), settings.GetMoney()));
        Assert.False(settings.CharIsAvailable(NextRace));
        Assert.False(settings.RaceCompliteGame(RaceType.gray, DifficultyType.NORMAL));
        Assert.False(settings.GetSave());
    }

    [Fact]
    public void ASavedGameContinuesWithItsMapItsPopUpsInTheNewsAndItsObelisks()
    {
        Begin(RaceType.necro);
        _app.Pilot.Tap(Landing);
        _app.Pilot.Tap("Japan");
        Assert.True(_app.Game.getCountry("Japan")!.Presence > 0);
        _app.Game.getUnsafeCountry("Peru")!.Kill();
        _app.Game.MsgManager.maxNewsTime = 0;
        _app.SkipTurns(40);
        _app.Play(2);

        // Emission rates are kept by country name, since the continued game builds new views.
        // Later only "emits or not" is compared, so the rate itself may differ after loading.
        var presence = _app.Pilot.Shown.OfType<CountryItem>().ToDictionary(view => view.Name, view => view.ps.EmissionRate);
        var obelisks = ObeliskPlaces(_app);
        Assert.Equal(2, obelisks.Count);
        var popUps = _app.Game.MsgManager.shownMessages.Select(message => message.Title).ToList();
        Assert.True(popUps.Count >= 2);
        _app.Pilot.Tap(nameof(NewsClick));
        // Intersect keeps the order of the news and drops other entries: news of A, x, B against
        // pop-ups A, B gives A, B. The check therefore asks that the pop-ups are all there and in
        // order, with other news allowed between them.
        Assert.Equal(popUps, NewsTitles(_app).Intersect(popUps));
        _app.Pilot.Back();
        _app.Pilot.Tap("SaveButton");
        _app.Pilot.Back();
        _app.Pilot.Tap("EXIT");
        _app.WaitForMenu();

        using var again = _app.Restart();
        again.WaitForMenu();
        again.ContinueGame();
        again.Play(2);

        var views = again.Pilot.Shown.OfType<CountryItem>().ToList();
        Assert.All(views, view => Assert.Equal(presence[view.Name] > 0, view.ps.EmissionRate > 0));
        Assert.True(views.Single(view => view.Name == "Peru").IsTinted);
        Assert.Equal(obelisks, ObeliskPlaces(again));
        again.Pilot.Tap(nameof(NewsClick));
        // Stricter than before saving: here the pop-ups must be the very first entries of the
        // news, with nothing ahead of them or between them.
        Assert.Equal(popUps, NewsTitles(again).Take(popUps.Count));
    }

    /// <summary>
    /// Sorted by X and then Y, because the two apps need not list their widgets in the same order
    /// and the lists are compared item by item. Vector2 has no ordering of its own, hence the
    /// comparer over tuples.
    /// </summary>
    private static List<System.Numerics.Vector2> ObeliskPlaces(TestApp app) =>
    [
        .. app.Pilot.Shown.OfType<AnimationWidget>()
            .Where(widget => widget.Animation?.Animation == AnimationType.NecroObelisk)
            .Select(widget => widget.Position)
            .Order(Comparer<System.Numerics.Vector2>.Create((a, b) => (a.X, a.Y).CompareTo((b.X, b.Y)))),
    ];

    private static List<string> NewsTitles(TestApp app) =>
        [.. app.Pilot.Shown.OfType<NewsEntry>().Select(entry => entry.message!.Title)];

    /// <summary>Starts a new game, taps through the opening messages and lands on the first country.</summary>
    private void Begin(RaceType race)
    {
        _app.StartGame(race, DifficultyType.NORMAL, LandingMode);
        _app.DismissMessages();
        _app.Pilot.Tap("Brazil");
        _app.Play(1);
        Assert.Equal(GameStage.Playing, _app.Main.gameStage);

        // Taken just before the tap, so that the rise can be put down to the bubble and not to the
        // play before it.
        var sp = _app.Game.Statistics.SP;
        _app.Pilot.Tap("CaptureBubble");
        Assert.True(_app.Game.Statistics.SP > sp);
    }

    /// <summary>
    /// Advances in steps of one and stops at the first that brings up the results. The limit of 60
    /// turns a game that never ends into a failed assertion instead of a hanging test.
    /// </summary>
    private void PlayUntilTheResults()
    {
        for (var second = 0; second < 60 && !Results.Active; second++)
            _app.Play(1);
        Assert.True(Results.Active);
    }
}
