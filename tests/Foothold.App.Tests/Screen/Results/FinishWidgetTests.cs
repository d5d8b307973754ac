/*
 * Ends games in different ways and checks what the results window shows, pays, unlocks and stores.
 * `Play` does the common part: it starts a game, fixes the turn, the weapon and the crystal
 * factor, saves, ends the game and lets the figures count up. The tests then compare the labels
 * with `Results.Points` and the settings with the amounts noted beforehand. The adverts are
 * replaced by a recording set in the constructor, so a reward can be claimed and its shows
 * counted.
 */
using System.Globalization;
using Foothold.App.Game;
using Foothold.App.Game.Settings;
using Foothold.App.Menu;
using Foothold.App.Menu.Promotion;
using Foothold.App.Screen.Results;
using Foothold.App.Screen.Upgrades;
using Foothold.Model.Content.Messages;
using Foothold.Model.Content.Races;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Statistics;
using Foothold.Platform.Widgets;
using Foothold.Tools.Driving;

namespace Foothold.App.Tests.Screen.Results;

public sealed class FinishWidgetTests : IDisposable
{
    private const int Turn = 1200;
    private const float Weapon = 0.5f;

    /// <summary>What a win on <see cref="Turn"/> with the weapon at <see cref="Weapon"/> pays for its speed and the weapon.</summary>
    private const int TimeAndWeapon = 437 + 125;

    private readonly TestApp _app = new();
    private readonly RecordingAdverts _adverts = new();

    public FinishWidgetTests()
    {
        _app.App.MyConfig.SetHelpEnabled(false);
        _app.App.MyConfig.SaveSettings();
        _app.App.Adverts = _adverts;
    }

    private Config Settings => _app.App.MyConfig;

    private FinishWidget Results => _app.Main.Screen.Results;

    /// <summary>The race that a win with the greys makes available.</summary>
    private const RaceType NextRace = RaceType.reptilians;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void AWinPaysUnlocksAndRecordsOnce()
    {
        var money = Settings.GetMoney();
        // A single write of the settings is expected for the whole ending; paying, unlocking and
        // recording must share it.
        Assert.Equal(1, Play(GameEndResult.RaceWin));
        var earned = TimeAndWeapon + Race.GetVictoryPoint(RaceType.gray, DifficultyType.NORMAL);

        Assert.Equal(earned.ToString(), _app.Pilot.Find<Label>("TotalCristalLabel").Text);
        // The game has already ended, so forcing the finish again must neither pay nor record a
        // second time.
        Results.ForceFinish(win: true);
        _app.Pilot.Tap("ToMenu");
        _app.WaitForMenu();

        Assert.Equal(money + earned, Settings.GetMoney());
        Assert.True(Settings.CharIsAvailable(NextRace));
        Assert.True(Settings.RaceCompliteGame(RaceType.gray, DifficultyType.NORMAL));
        // The save made in `Play` must be gone, or the finished game could be continued.
        Assert.False(Settings.GetSave());
        Assert.Equal(1, _app.App.Preferences.GetInt(VotePanel.WIN_KEY));
    }

    [Theory]
    [InlineData(GameEndResult.RaceLose)]
    [InlineData(GameEndResult.SecretWeaponReadyLose)]
    public void ALossCountsAndPaysNothing(GameEndResult loss)
    {
        var money = Settings.GetMoney();
        Assert.Equal(1, Play(loss));

        Assert.False(_app.Pilot.Sees(nameof(RewardClick)));
        Assert.Equal("0", _app.Pilot.Find<Label>("TotalCristalLabel").Text);
        // The loss is read back after a restart, which proves that it was written and not just
        // counted in memory.
        using var again = _app.Restart();
        again.WaitForMenu();
        Assert.Equal((1, money), (again.App.MyConfig.GetLoose(), again.App.MyConfig.GetMoney()));
        Assert.False(again.App.MyConfig.CharIsAvailable(NextRace));
        Assert.False(again.App.MyConfig.GetSave());
    }

    [Fact]
    public void TheModesFactorHasALineOfItsOwnSoThatTheTotalAddsUp()
    {
        Play(GameEndResult.RaceWin, crystalFactor: 1.25f);
        var points = Results.Points;

        // The factor applies to the whole base and the product is cut: a base of 813 at 1.25 gives
        // 1016, and the line for the modes then shows the difference, 203.
        Assert.Equal((int)(1.25f * points.Base), points.Total);
        Assert.Equal((points.Total - points.Base).ToString(), _app.Pilot.Find<Label>("CristalForModesLabel").Text);
    }

    [Fact]
    public void TheWeaponReadsTheSameOnTheResultsAsOnTheHudBehindThem()
    {
        _app.StartPlaying();
        var stats = _app.Game.stats;
        (stats.AliensDetected, stats.Phase, stats.SecretWeaponConstant) = (true, Stats.Phase2, 0.01f);
        // The weapon is set between whole percents and grows during the turn, so a figure left
        // over from before the turn would differ from the current one.
        stats.SecretWeaponAdditional = 0.25f;

        // The turn tells the HUD its sums before it grows the weapon.
        _app.Game.NextTurn();
        _app.Pilot.Frames();
        Results.ForceFinish(win: false);
        _app.Pilot.Frames();

        var shown = _app.Pilot.Find<Label>("PercentCompliteLabel").Text;
        Assert.Equal(_app.Pilot.Find<Label>("ProgressBarWidgetFigureValue").Text, shown);
        // Comparing the two labels alone would pass if both were out of date, so the figure is
        // also checked against the model.
        Assert.Equal(_app.App.Languages.Numbers.Percent(stats.SecretWeaponProgress * 100.0, "0.##"), shown);
    }

    [Fact]
    public void AWonTestGamePaysAndUnlocksNothing()
    {
        var money = Settings.GetMoney();
        // Has to be set before `Play`, since the game ends and pays inside it.
        Settings.GameStartOnTest = true;
        Play(GameEndResult.SuperWin);

        Assert.Equal(money, Settings.GetMoney());
        Assert.False(_app.Pilot.Sees(nameof(RewardClick)));
        Assert.False(Settings.CharIsAvailable(NextRace));
        Assert.False(Settings.RaceCompliteGame(RaceType.gray, DifficultyType.NORMAL));
        // A won test game still counts as a win here, although it brings no crystals, race or
        // completion.
        Assert.Equal(1, _app.App.Preferences.GetInt(VotePanel.WIN_KEY));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWayBackToTheMenuWorksWhileTheGameIsPaused(bool byBackKey)
    {
        Play(GameEndResult.SimpleWin);
        // The clock stands still on the results, so the way to the menu must not depend on game
        // time.
        Assert.True(_app.Pilot.Engine.Clock.IsPaused);
        Assert.False(_app.Pilot.CanTap("WorldButton"));

        if (byBackKey)
            _app.Pilot.Back();
        else
            _app.Pilot.Tap("ToMenu");
        _app.WaitForMenu();

        Assert.IsType<MainSceneController>(_app.Pilot.Engine.Scene);
        Assert.False(_app.Pilot.Engine.Clock.IsPaused);
        Assert.Equal((false, 1), (Settings.GetSave(), Settings.GetExitCount()));
    }

    [Fact]
    public void AWinWaitsForItsEndOfGameMessageToClose()
    {
        _app.StartPlaying();
        _app.EndGame(GameEndResult.RaceWin);
        _app.Pilot.Wait(1);
        // The results stay closed as long as this message is open; dismissing it is what brings
        // them up.
        Assert.True(_app.Main.Screen.mesage.IsFinishMessage);
        Assert.False(Results.Active);

        _app.DismissMessages();
        _app.Pilot.Frames(2);
        Assert.True(Results.Active);
        Assert.False(_app.Main.Screen.mesage.Active);
    }

    [Fact]
    public void ALossClosesThePopUpAndTheWindowThatAreOpenAndEscapeDoesNotLetTheGameRunOn()
    {
        _app.StartPlaying();
        // An ordinary pop-up is needed, because a finish message is handled differently at the end
        // of a game. Its target is then set so that the message window shows it.
        var popUp = _app.Game.MsgManager.allMessages.First(message => message.id > 40 && message.showType != ShowType.Finish);
        popUp.target = MessageTarget.MsgWidget;
        _app.Main.OpenWindow(true, GameWindows.UPGRADES);
        _app.Main.Screen.mesage.OnShow(popUp);
        _app.Pilot.Wait(0.5f);
        Assert.True(_app.Main.Screen.mesage.Active);
        var turn = _app.Game.Statistics.Turn;

        Results.ForceFinish(win: false);
        _app.Pilot.Wait(1);
        Assert.Equal((false, GameWindows.DEFAULT), (_app.Main.Screen.mesage.Active, _app.Main.TopWindow));
        Assert.DoesNotContain(_app.Pilot.Shown, node => node.Name == nameof(UpgradesWidget));

        // Three turn lengths are enough for the turn to change if closing the pop-up or the window
        // had resumed the game.
        _app.Pilot.Wait(3 * _app.Main.TIMEDELAY);
        Assert.Equal((true, turn), (_app.Main.isPaused, _app.Game.Statistics.Turn));

        _app.Pilot.Back();
        _app.WaitForMenu();
    }

    [Fact]
    public void TheAdvertAfterAWinPaysHalfTheBaseOnce()
    {
        Play(GameEndResult.RaceWin);
        var points = Results.Points;
        var money = Settings.GetMoney();
        Assert.Equal($"+{points.Bonus}", _app.Pilot.Find<RewardClick>().Text);

        _app.Pilot.Tap(nameof(RewardClick));
        // The button is dead from the first tap on, before the reward has arrived, so a second tap
        // cannot claim it again.
        Assert.False(_app.Pilot.CanTap(nameof(RewardClick)));
        _app.Pilot.Wait(1);

        Assert.Equal(money + points.Bonus, Settings.GetMoney());
        Assert.Equal((points.Total + points.Bonus).ToString(), _app.Pilot.Find<Label>("TotalCristalLabel").Text);
        Assert.Equal(points.Bonus.ToString(), _app.Pilot.Find<Label>("CristalForAdvertLabel").Text);
        AssertTheTotalIsTheSumOfItsLines();
        Assert.Equal(1, _adverts.Made.Sum(advert => advert.Shows));
        // The tolerance of 1e8 ticks is ten seconds, which covers the time that passes between the
        // advert and this check.
        Assert.Equal(_app.Host.Now.Ticks, _app.App.Preferences.GetLong(AdvertSlot.SaveTimeKey), 1e8);
        Assert.False(_app.Pilot.Sees(nameof(RewardClick)));
    }

    /// <summary>
    /// Plays a game of gray on normal to the given end, with the game saved on the way, and lets the crystals count up; gives
    /// how often the settings were written from the end on.
    /// </summary>
    private int Play(GameEndResult result, float crystalFactor = 1)
    {
        _app.StartPlaying();
        var stats = _app.Game.stats;
        stats.CrystalFactor = crystalFactor;
        stats.Turn = Turn;
        // The countries' share is subtracted so that both parts add up to `Weapon`: with 0.1 from
        // the countries, 0.4 is added.
        stats.SecretWeaponAdditional = Weapon - stats.SecretWeaponFromCountries;
        _app.Main.Save(need: true);
        Assert.True(Settings.GetSave());

        // Taken after the save above, so that its writes are not counted as part of the ending.
        var before = _app.Host.Data.WritesOf(SQLBase.FileName);
        _app.EndGame(result);
        _app.Play(5);
        Assert.True(Results.Active);
        Assert.Equal(_app.Pilot.Find<Label>("ProgressBarWidgetFigureValue").Text, _app.Pilot.Find<Label>("PercentCompliteLabel").Text);
        AssertTheTotalIsTheSumOfItsLines();
        return _app.Host.Data.WritesOf(SQLBase.FileName) - before;
    }

    private void AssertTheTotalIsTheSumOfItsLines()
    {
        // The lines are found by the start of their names, so a new line of the sum is covered if
        // its label begins with `CristalFor`. `TotalCristalLabel` does not match and is not added
        // to itself.
        var lines = _app.Pilot.Shown.OfType<Label>().Where(label => label.Name.StartsWith("CristalFor", StringComparison.Ordinal));
        Assert.Equal(_app.Pilot.Find<Label>("TotalCristalLabel").Text, lines.Sum(line => int.Parse(line.Text, CultureInfo.InvariantCulture)).ToString());
    }
}
