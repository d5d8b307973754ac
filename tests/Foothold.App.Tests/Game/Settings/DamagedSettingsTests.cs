using Foothold.App.Game;
using Foothold.App.Game.Settings;
using Foothold.App.Menu;
using Foothold.App.Menu.Races;
using Foothold.Headless;
using Foothold.Model.Content.Races;

namespace Foothold.App.Tests.Game.Settings;

/// <summary>A settings file that the game cannot fully use costs the player neither the file nor the game they were playing.</summary>
public sealed class DamagedSettingsTests : IDisposable
{
    private const string Kept = SQLBase.FileName + ".damaged";
    private const int TurnsPlayed = 5;

    private readonly TemporaryDataFolder _folder = new();
    private readonly RecordingLog _log = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("money=99999999999999999999", 2000)]
    [InlineData("money=-500", 2000)]
    [InlineData("money=2000.7", 2000)]
    [InlineData("mon", 2000)]
    [InlineData("money=1234\nmoney=55", 1234)]
    public void AFileWithWhatTheGameCannotUseIsKeptBeforeTheFirstWrite_AndWhatItCouldUseStays(string moneyLine, int money)
    {
        var damaged = WholeFile().Replace("money=1234", moneyLine, StringComparison.Ordinal);
        _folder.WriteText(SQLBase.FileName, damaged);

        var config = Open();
        Assert.Null(_folder.ReadText(Kept));
        config.SetMusicEnabled(false);
        config.SaveSettings();

        Assert.Equal(damaged, _folder.ReadText(Kept));
        Assert.Equal((money, true, false), (Open().GetMoney(), Open().CharIsBuy(RaceType.reptilians), Open().IsMusicEnabled()));
    }

    [Fact]
    public void AnEmptyFileIsKeptToo_AndAWholeOneIsNot()
    {
        _folder.WriteText(SQLBase.FileName, WholeFile());
        Open().SetMoney(7);
        Assert.Null(_folder.ReadText(Kept));

        _folder.WriteText(SQLBase.FileName, "");
        Open().SetMoney(8);
        Assert.Equal("", _folder.ReadText(Kept));
        Assert.Equal(8, Open().GetMoney());
    }

    // When the copy cannot be made, neither is the write that would have lost the file.
    [Fact]
    public void AFileThatCannotBeKeptIsNotReplaced()
    {
        _folder.WriteText(SQLBase.FileName, "money=-500");
        var config = Open();
        _folder.FailingFile = Kept;

        Assert.False(config.SaveSettings());

        Assert.Equal("money=-500", _folder.ReadText(SQLBase.FileName));
    }

    /// <summary>Settings that have lost the saved-game flag: gone, empty, cut before it, or with a flag that is neither on nor off.</summary>
    [Theory]
    [InlineData("gone")]
    [InlineData("empty")]
    [InlineData("cut")]
    [InlineData("unfit")]
    public void ASavedGameIsStillOfferedWhenTheSettingsHaveLostItsFlag_AndContinues(string damage)
    {
        PlayAndClose();
        var settings = _folder.ReadText(SQLBase.FileName)!;
        var flag = settings.IndexOf("save_setting=1", StringComparison.Ordinal);
        Assert.True(flag >= 0);
        if (damage == "gone")
        {
            _folder.Delete(SQLBase.FileName);
        }
        else
        {
            _folder.WriteText(SQLBase.FileName, damage switch
            {
                "empty" => "",
                "cut" => settings[..flag],
                _ => settings.Replace("save_setting=1", "save_setting=yes", StringComparison.Ordinal),
            });
        }

        using var again = new TestApp(new HeadlessHost(data: _folder));
        again.WaitForMenu();
        again.Pilot.Tap(MenuButtons.NEXT);
        again.Pilot.Tap(NewGameDialog.CONTINUE);
        again.Pilot.WaitUntil(() => again.Pilot.Engine.Scene is Main);

        Assert.Equal(TurnsPlayed, again.Game.Statistics.Turn);
        Assert.Equal(RaceType.reptilians, again.Game.Statistics.raceType);
    }

    // A flag that is whole and off means the game was finished or given up: the menu offers a new one.
    [Fact]
    public void ASavedGameWhoseFlagIsOffIsNotOffered()
    {
        PlayAndClose();
        var settings = _folder.ReadText(SQLBase.FileName)!;
        _folder.WriteText(SQLBase.FileName, settings.Replace("save_setting=1", "save_setting=0", StringComparison.Ordinal));

        using var again = new TestApp(new HeadlessHost(data: _folder));
        again.WaitForMenu();

        Assert.False(again.App.MyConfig.GetSave());
    }

    // Only a game under way sets the flag: one left before its first turn has nothing to go back to, and would wait for a
    // first country that a continued game never asks for.
    [Fact]
    public void AGameLeftBeforeItsFirstTurnIsNotOfferedWhenTheSettingsAreGone()
    {
        using (var app = new TestApp(new HeadlessHost(data: _folder)))
        {
            app.WaitForMenu();
            app.StartGame();
            app.Pilot.Frames();
            using var closed = app.Restart();
        }

        Assert.NotNull(_folder.ReadText(SavedGameFile.FileName));
        _folder.Delete(SQLBase.FileName);

        using var again = new TestApp(new HeadlessHost(data: _folder));
        again.WaitForMenu();

        Assert.False(again.App.MyConfig.GetSave());
    }

    private void PlayAndClose()
    {
        using var app = new TestApp(new HeadlessHost(data: _folder));
        app.WaitForMenu();
        app.StartPlaying(RaceType.reptilians, "Mexico");
        app.SkipTurns(TurnsPlayed);
        using var closed = app.Restart();
    }

    private string WholeFile()
    {
        var config = Open();
        config.SetCharacterBuy(RaceType.reptilians, true);
        config.SetMoney(1234);
        var whole = _folder.ReadText(SQLBase.FileName)!;
        _folder.Delete(SQLBase.FileName);
        return whole;
    }

    private Config Open() => new(new SQLBase(_folder, _log), _log);
}
