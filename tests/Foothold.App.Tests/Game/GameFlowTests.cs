/*
 * Plays the whole app through a simulated player and checks the way from the menu into a game and
 * back: turns, windows, saving and continuing, music and sounds, and the developer overlay. Each
 * test has its own app, with help switched off and stored before anything starts. Input goes
 * through the pilot's taps or straight to the main controller, and results are read from the game,
 * the settings and what the host recorded. Tests of what outlives a run restart the app and look
 * at the second one.
 */
using Foothold.App.Game;
using Foothold.App.Game.Settings;
using Foothold.App.Menu;
using Foothold.Model.Content.Races;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Statistics;
using Foothold.Platform.Widgets;

namespace Foothold.App.Tests.Game;

public sealed class GameFlowTests : IDisposable
{
    private readonly TestApp _app = new();

    public GameFlowTests()
    {
        _app.App.MyConfig.SetHelpEnabled(false);
        _app.App.MyConfig.SaveSettings();
    }

    /// <summary>
    /// Read from the app's current game at each use, so after another game is started or continued
    /// this is the new game's turn. Tests that compare across games keep the old value in a local
    /// first.
    /// </summary>
    private int Turn => _app.Game.Statistics.Turn;

    /// <summary>
    /// Single throws unless exactly one piece of music is playing, so each use also checks that two
    /// pieces don't overlap and that there is no silence.
    /// </summary>
    private string Music => _app.Host.Audio.Playing.Single(sound => sound.IsMusic).Clip;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void TurnsPassOnTheTimerAndStandStillUnderThePauseMenu()
    {
        _app.StartPlaying();
        _app.Pilot.Engine.Clock.TimeScale = 2;
        // At double speed 2.2 delays count as 4.4, so four turns pass and the fifth is still well
        // away.
        _app.Pilot.Wait(_app.Main.TIMEDELAY * 2.2f);
        Assert.Equal(4, Turn);

        _app.Pilot.Back();
        _app.Pilot.Wait(5);
        Assert.True(_app.Pilot.CanTap("CLOSE"));
        Assert.Equal(4, Turn);

        _app.Pilot.Back();
        Assert.False(_app.Pilot.Sees("CLOSE"));
        // Closing the menu has to bring back the speed chosen before it, not the normal speed of
        // 1.
        Assert.Equal(2, _app.Pilot.Engine.Clock.TimeScale);
    }

    [Fact]
    public void AGameWaitsForACountryUnlessItsRaceHasOne()
    {
        _app.StartGame();
        // Neither an empty name nor "World" counts as a country, so the game must still be waiting
        // after these clicks.
        _app.Main.FirstClick("");
        _app.Main.FirstClick("World");
        _app.Play(2);
        Assert.Equal(GameStage.Ready, _app.Main.gameStage);

        // This race brings its own country, so the game is under way without a click.
        _app.StartGame(RaceType.egyptiangods);
        Assert.Equal(GameStage.Playing, _app.Main.gameStage);
        Assert.True(_app.Game.getCountry("Egypt")!.Presence > 0);
    }

    [Fact]
    public void OnlyTheTopWindowClosesAndTheLastHandsInputBackToTheMap()
    {
        _app.StartPlaying();
        var main = _app.Main;
        main.OpenWindow(true, GameWindows.WORLD_STATS);
        main.OpenWindow(true, GameWindows.UPGRADES);
        var heard = new List<(bool, GameWindows)>();
        // Subscribed after both windows are open, so the list holds only what closing them
        // announces.
        main.OpenWindowEvent += (active, window) => heard.Add((active, window));
        var map = new Platform.Scenes.Node { InputEnabled = false };
        main.BlockWithMap(map);

        // This window lies under the other one, so the request is ignored and leaves no entry in
        // the list. Back then closes the top window and announces the lower one as open again.
        main.OpenWindow(false, GameWindows.WORLD_STATS);
        _app.Pilot.Back();
        Assert.Equal([(false, GameWindows.UPGRADES), (true, GameWindows.WORLD_STATS)], heard);
        Assert.Equal((true, false), (main.isPaused, map.InputEnabled));

        // With the last window gone the pause ends and the map takes input again.
        _app.Pilot.Back();
        Assert.Equal((false, true), (main.isPaused, map.InputEnabled));
    }

    [Fact]
    public void AGameLeftWhilePausedLeavesTheNextOneRunning()
    {
        _app.StartPlaying();
        _app.Pilot.Back();
        Assert.True(_app.Main.isPaused);

        // The first game is left with its pause menu still open, and that pause must not carry
        // over into the new one.
        _app.StartPlaying();
        _app.Pilot.Wait(_app.Main.TIMEDELAY * 3);
        // Three delays have passed; asking for two turns leaves one delay of slack for the start.
        Assert.True(Turn >= 2);
    }

    [Fact]
    public void EnteringAGameLetsGoOfThePicturesTheMenuDrew()
    {
        _app.WaitForMenu();
        Assert.Equal(0, _app.Host.Canvas.Releases);
        _app.PlayThroughMenu();
        Assert.Equal(1, _app.Host.Canvas.Releases);
    }

    [Fact]
    public void ClosingTheAppLeavesAGameThatContinues()
    {
        _app.StartPlaying(RaceType.insectoids, "India", Controller.FastModeId);
        _app.SkipTurns(30);
        var turn = Turn;

        // No save is asked for here, so the game that is continued must have been written on
        // closing.
        using var again = _app.Restart();
        again.WaitForMenu();
        Assert.True(again.App.MyConfig.GetSave());
        again.ContinueGame();

        Assert.Equal((GameStage.Playing, RaceType.insectoids, true), (again.Main.gameStage, again.Main.GetRace(), again.Game.Fast));
        Assert.Equal(turn, again.Game.Statistics.Turn);
    }

    [Fact]
    public void LeavingSavesAGameThatWasSavedBefore()
    {
        _app.StartPlaying();
        _app.SkipTurns(3);
        _app.Main.Save(need: true);
        _app.SkipTurns(3);
        // Taken after the second three turns. Continuing from the earlier save would give a lower
        // turn, so the comparison proves that leaving saved again.
        var turn = Turn;

        _app.Pilot.Back();
        _app.Pilot.Tap("EXIT");
        _app.WaitForMenu();
        _app.ContinueGame();

        Assert.Equal((turn, 1), (Turn, _app.App.MyConfig.GetExitCount()));
    }

    [Fact]
    public void OnlyAGameUnderWayIsLeftToContinue_WithItsSwitches()
    {
        _app.StartGame(RaceType.gray, DifficultyType.NORMAL, Controller.FastModeId);
        var config = _app.App.MyConfig;
        // The game still waits for a country, so saving must not mark it as one to continue.
        _app.Main.Save(need: true);
        Assert.Equal((false, false), (config.GetSave(), config.GetFast()));

        _app.Main.FirstClick("Brazil");
        _app.SkipTurns(2);
        _app.Main.Save(need: true);
        Assert.Equal((true, true), (config.GetSave(), config.GetFast()));

        _app.Main.Screen.Results.Active = true;
        // The switches are turned on by hand so that the false values below show the save cleared
        // them, not that they were never set.
        config.SetSave(true, new SavedSwitches(Fast: true, AutoPick: true, DestroyRedPlane: true));
        _app.Main.Save(need: true);
        Assert.Equal((false, false, false), (config.GetSave(), config.GetFast(), config.RedPlaneDestroy()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailedSaveChangesNothingAndIsShown(bool savedBefore)
    {
        _app.StartPlaying();
        _app.SkipTurns(3);
        if (savedBefore)
            _app.Main.Save(need: true);
        // Null if nothing was saved before, in which case the comparison below also shows that no
        // file was created.
        var before = _app.Host.Data.ReadText(SavedGameFile.FileName);
        // More turns make the game differ from the stored one, so a save that got through would
        // show in the file.
        _app.SkipTurns(3);
        _app.Main.SaveEvent += () => Assert.Fail("A failed save was announced as done.");
        _app.Host.Data.FailingFile = SavedGameFile.FileName;

        Assert.False(_app.Main.Save(need: true));

        Assert.Equal(before, _app.Host.Data.ReadText(SavedGameFile.FileName));
        Assert.Equal(savedBefore, _app.App.MyConfig.GetSave());
        Assert.Contains(_app.App.Languages.GetText("GameNotSavedFull"), _app.Pilot.Texts);
        Assert.Contains(_app.Host.Log.Errors, line => line.Contains("No space left"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("<Controller><Stats>")]
    public void ADamagedSaveIsKeptAndTheMenuSaysSo(string? content)
    {
        _app.WaitForMenu();
        // The flag claims there is a game to continue, while the file is missing, empty or broken
        // off in the middle of its XML.
        _app.App.MyConfig.SetSave(true);
        if (content is not null)
            _app.Host.Data.WriteText(SavedGameFile.FileName, content);

        _app.ContinueGame();

        Assert.IsType<MainSceneController>(_app.Pilot.Engine.Scene);
        Assert.Contains(_app.App.Languages.GetText("SavedGameDamaged"), _app.Pilot.Texts);
        Assert.False(_app.App.MyConfig.GetSave());
        // A damaged file is kept unchanged under this name. With no file to begin with, both sides
        // are null.
        Assert.Equal(content, _app.Host.Data.ReadText("save.xml.damaged"));
    }

    [Fact]
    public void TheMusicFollowsThePhaseTheSwitchAndTheEnd()
    {
        _app.StartPlaying(RaceType.reptilians);
        Assert.Equal("Audio/Music/ph1_reptiles", Music);
        _app.Game.stats.Phase = 2;
        // The phase was set by hand, and a turn has to pass before the music follows it.
        _app.SkipTurns(1);
        Assert.Equal("Audio/Music/ph2-reptiles", Music);

        _app.Pilot.Back();
        _app.Pilot.Tap("MUSIC");
        Assert.DoesNotContain(_app.Host.Audio.Playing, sound => sound.IsMusic);
        _app.Pilot.Tap("MUSIC");
        Assert.Equal("Audio/Music/ph2-reptiles", Music);

        _app.Pilot.Tap("CLOSE");
        _app.Game.GameResult = GameEndResult.RaceLose;
        _app.Pilot.Frames();
        Assert.Equal("Audio/Music/defeat", Music);
        // Last gives the piece started most recently, which is the one for the defeat; it plays
        // once.
        Assert.False(_app.Host.Audio.Played.Last(sound => sound.IsMusic).Loops);
    }

    [Fact]
    public void FinishedSoundsAreReleasedAndNoneStartsWithSoundOff()
    {
        _app.StartPlaying();
        _app.Pilot.Back();
        _app.Pilot.Tap("SOUNDS");
        // A copy of the sounds started up to the moment sound was switched off. The tap on HELP
        // below must add none.
        var played = _app.Host.Audio.Played.Where(sound => !sound.IsMusic).ToList();
        _app.Pilot.Tap("HELP");

        _app.Host.Audio.FinishAll();
        // Ended sounds are let go of during a frame, so one has to run before the check.
        _app.Pilot.Frames();

        Assert.NotEmpty(played);
        Assert.Equal(played, _app.Host.Audio.Played.Where(sound => !sound.IsMusic && sound.IsDisposed));
        Assert.Equal(played.Count, _app.Host.Audio.Played.Count(sound => !sound.IsMusic));
    }

    /// <summary>
    /// Neither value is the name of a group. The number is a case of its own because .NET's enum
    /// parsing accepts numeric text too.
    /// </summary>
    [Theory]
    [InlineData("test_C")]
    [InlineData("1")]
    public void AnUnknownTestGroupIsDrawnAnewAndThenKept(string stored)
    {
        _app.App.Preferences.Set("GamingTestType", stored);
        var group = _app.App.DataHolder.testType;

        using var again = _app.Restart();

        Assert.Equal(group.ToString(), again.App.Preferences.GetString("GamingTestType"));
    }

    [Fact]
    public void DeveloperKeysChangeTheGameAndTheOverlayShowsIt()
    {
        _app.StartPlaying();
        var sp = _app.Game.Statistics.SP;

        _app.Pilot.Engine.Input.Action(DeveloperActions.SummoningPerSelfSacrifice);
        _app.Pilot.Engine.Input.Action(DeveloperActions.SummoningPresence);
        _app.Pilot.Engine.Input.Action(DeveloperActions.ShowDetailedStats);
        // The actions need frames to take effect and to draw the overlay, whose country button is
        // tapped next.
        _app.Pilot.Frames(2);
        _app.Pilot.Tap("debug Peru");

        Assert.Contains(_app.Pilot.Texts, text => text.StartsWith($"SP:   {sp + 4}\n", StringComparison.Ordinal));
        Assert.Contains(_app.Pilot.Texts, text => text.StartsWith("Name:   Peru", StringComparison.Ordinal));
        Assert.DoesNotContain(_app.Pilot.Texts, text => text.Contains("InvadeCD"));
    }

    [Fact]
    public void TheOverlaysRateColumnsAre160And240WideAndEveryFigureFitsItsBox()
    {
        _app.StartPlaying();
        // A long game fills the overlay with larger figures, which are more likely to outgrow
        // their boxes.
        _app.SkipTurns(200);
        _app.Pilot.Engine.Input.Action(DeveloperActions.ShowDetailedStats);
        _app.Pilot.Engine.Input.Action(DeveloperActions.ShowAlienStats);
        _app.Pilot.Frames(2);
        _app.Pilot.Tap("debug Southern Africa");
        _app.Pilot.Frames(2);

        var overlay = _app.Pilot.Engine.Scene!.Descendants().Single(node => node.Name == "debug overlay");
        // Each box must hold exactly one label, or Single throws.
        var boxes = overlay.Descendants().OfType<Shape>()
            .Select(box => (box, label: box.Descendants().OfType<Label>().Single()))
            .ToList();
        // Also checks that exactly two boxes match, in the order of the scene tree, the first 160
        // wide and the second 240.
        Assert.Equal([160f, 240f], boxes.Where(each => each.label.Text.StartsWith("Mobility", StringComparison.Ordinal)
            || each.label.Text.StartsWith("SelfSacrifice", StringComparison.Ordinal)).Select(each => each.box.Size.X));
        Assert.All(boxes, each => Assert.True(
            each.label.TextSize.X <= each.box.Size.X && each.label.TextSize.Y <= each.box.Size.Y,
            $"{each.label.Text} takes {each.label.TextSize} in {each.box.Size}"));
    }
}
