/*
 * Checks how the game behaves when its data folder takes no writes, either for every file or for
 * one named file. The tests keep hold of the host under the app, switch its failures on and off,
 * and then look at the notices on screen, the log, the settings in memory and the files left
 * behind. Where stored data matters, a second app is started over what the first one left.
 */
using Foothold.App.Game;
using Foothold.App.Game.Languages;
using Foothold.App.Game.Settings;
using Foothold.App.Menu;
using Foothold.Headless;
using Foothold.Model.Hosting;
using Foothold.Platform.Storage;

namespace Foothold.App.Tests.Game;

public sealed class FullDiskTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TestApp _app;

    /// <summary>
    /// The host's initializer runs before this body, so the app is built on the very host whose
    /// folder the tests make fail.
    /// </summary>
    public FullDiskTests() => _app = new TestApp(_host);

    public static TheoryData<Language> Languages => [.. Enum.GetValues<Language>()];

    public void Dispose() => _app.Dispose();

    [Fact]
    public void AFolderThatTakesNoWritesFromTheFirstStartIsReported_AndPlayGoesOn()
    {
        _host.Data.FailsWrites = true;
        _app.WaitForMenu();
        Assert.Contains(Text("SettingsNotSavedFull"), _app.Pilot.Texts);

        _app.PlayThroughMenu();
        _app.Main.FirstClick("Brazil");
        _app.SkipTurns(5);
        Assert.False(_app.Main.Save(need: true));
        Assert.Contains(Text("GameNotSavedFull"), _app.Pilot.Texts);
        _app.SkipTurns(3);
        // Five turns before the failed save and three after it make 8, so the failure neither
        // loses a turn nor stops the game.
        Assert.Equal(8, _app.Game.Statistics.Turn);

        _app.Pilot.Back();
        _app.Pilot.Tap(MenuButtons.EXIT);
        _app.WaitForMenu();
        Assert.True(_app.Pilot.CanTap(MenuButtons.NEXT));
        // Not even a partly written file may be left over.
        Assert.Empty(_host.Data.FileNames);
        Assert.Contains(_host.Log.Errors, line => line.StartsWith("The settings could not be saved", StringComparison.Ordinal));
        Assert.Contains(_host.Log.Errors, line => line.StartsWith("The preferences could not be saved", StringComparison.Ordinal));
    }

    [Fact]
    public void CrystalsThatCouldNotBeWrittenStayForTheRun_AndReachTheFileOnceItTakesWrites()
    {
        _app.WaitForMenu();
        _host.Data.FailingFile = SQLBase.FileName;
        // The notice is expected right after this call, with no separate save in between.
        _app.App.MyConfig.SetMoney(777);
        Assert.Contains(Text("SettingsNotSavedFull"), _app.Pilot.Texts);

        _app.StartPlaying();
        _app.SkipTurns(2);
        _app.Pilot.Back();
        _app.Pilot.Tap(MenuButtons.EXIT);
        _app.WaitForMenu();
        Assert.Equal(777, _app.App.MyConfig.GetMoney());

        // Nothing sets the money again after this, so the 777 found by the second app must come
        // from the value the first one kept in memory and wrote late.
        _host.Data.FailingFile = null;
        using var again = _app.Restart();
        again.WaitForMenu();
        Assert.Equal(777, again.App.MyConfig.GetMoney());
    }

    [Fact]
    public void PreferencesThatCannotBeWrittenCostNoMoreThanThemselves()
    {
        _host.Data.FailingFile = Preferences.FileName;
        _app.WaitForMenu();
        var group = _app.App.DataHolder.testType;

        _app.StartPlaying();
        _app.SkipTurns(2);

        // The save has to succeed although the preferences still can't be written.
        Assert.True(_app.Main.Save(need: true));
        Assert.Equal(group, _app.App.DataHolder.testType);
        Assert.Contains(SavedGameFile.FileName, _host.Data.FileNames);
    }

    [Fact]
    public void AnAutosaveIsFlaggedOnlyOnceItsFileIsWritten_AndOneThatFailsIsReported()
    {
        _app.WaitForMenu();
        _app.StartPlaying();
        _app.SkipTurns(2);
        // An autosave ends some time after the call, so the test waits for its effects instead of
        // checking a returned result.
        var autosave = (IGameSaver)_app.Main;
        var saved = 0;
        _app.Main.SaveEvent += () => saved++;

        _host.Data.FailingFile = SavedGameFile.FileName;
        autosave.SaveGame();
        _app.Pilot.WaitUntil(() => _app.Pilot.Texts.Contains(Text("GameNotSavedFull")));
        Assert.Equal((0, false), (saved, _app.App.MyConfig.GetSave()));
        Assert.DoesNotContain(SavedGameFile.FileName, _host.Data.FileNames);

        _host.Data.FailingFile = null;
        autosave.SaveGame();
        // Right after the call the flag is still off; it may go on only once the file is written,
        // which the event announces.
        Assert.False(_app.App.MyConfig.GetSave());
        _app.Pilot.WaitUntil(() => saved == 1);
        Assert.Contains(SavedGameFile.FileName, _host.Data.FileNames);
        // A new Config over the same folder reads the stored flag, not the one the running app
        // holds in memory.
        Assert.True(new Config(new SQLBase(_host.Data, _host.Log), _host.Log).GetSave());
    }

    // The operating system refuses the writes here, as it does on a read-only disk or in another user's folder.
    [Theory]
    [MemberData(nameof(Languages))]
    public void AFolderThatCannotBeWrittenIsToldAsSuch_NotAsAFullDisk(Language language)
    {
        _app.WaitForMenu();
        _app.App.MyConfig.SetLanguage(MenuLanguages.Stored(language));
        _app.App.MyConfig.SaveSettings();
        using var again = _app.Restart();
        again.WaitForMenu();
        again.StartPlaying();
        again.SkipTurns(2);
        // The writes are refused only now, because the language and the first files had to be
        // stored before.
        _host.Data.RefuseWrites();
        var before = _host.Data.FileNames.ToList();

        again.App.MyConfig.SetMoney(5);
        // Copied before the save fails too, so the check doesn't depend on this notice still being
        // on screen afterwards.
        var settingsNotice = again.Pilot.Texts.ToList();
        Assert.False(again.Main.Save(need: true));

        var texts = again.App.Languages;
        Assert.Equal(language, texts.CurrentLanguage);
        Assert.Contains(texts.GetText("SettingsNotSavedReadOnly"), settingsNotice);
        Assert.Contains(texts.GetText("GameNotSavedReadOnly"), again.Pilot.Texts);
        Assert.InRange(again.Pilot.Find<Look.Notice>().Size.X, 0, again.Pilot.Engine.Scene.Size.X);
        string[] told = ["GameNotSaved", "GameNotSavedFull", "GameNotSavedReadOnly", "SettingsNotSaved", "SettingsNotSavedFull", "SettingsNotSavedReadOnly"];
        // Six different texts are expected. Keys missing from the pack would share one fallback
        // text and bring the count below six.
        Assert.Equal(told.Length, told.Select(texts.GetText).Distinct().Count());
        Assert.Equal(before, _host.Data.FileNames);
    }

    private string Text(string key) => _app.App.Languages.GetText(key);
}
