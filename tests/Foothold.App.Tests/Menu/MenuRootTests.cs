/*
 * Checks what the menu does around its start and its stored settings: layout, language, shared
 * commands and balance. Each test builds its own TestApp, because some need a prepared host or a
 * restart. Stored state is checked through the text of the SQLBase file or through a second app
 * from Restart.
 */
using System.Numerics;
using Foothold.App.Game.Languages;
using Foothold.App.Game.Settings;
using Foothold.App.Menu;
using Foothold.App.Menu.Flow;
using Foothold.Headless;
using Foothold.Platform.Scenes;

namespace Foothold.App.Tests.Menu;

public sealed class MenuRootTests
{
    [Fact]
    public void TheMenusFirstFrameIsLaidOutAsItSettles()
    {
        using var app = new TestApp();
        // Waits only until the menu scene is present, so that the first layout is taken before
        // anything has had time to settle.
        app.Pilot.WaitUntil(() => app.Pilot.Engine.Scene is MainSceneController);
        var first = Layout(app);
        app.Pilot.Wait(3);

        // A node counts as moved if either corner shifts by half a unit or more, or if it was
        // missing from the first layout. Nodes that have disappeared since are not reported.
        var moved = Layout(app).Where(pair => !(first.TryGetValue(pair.Key, out var was) && Vector2.Distance(was.Corner, pair.Value.Corner) < 0.5f
            && Vector2.Distance(was.End, pair.Value.End) < 0.5f));
        Assert.Empty(moved.Select(pair => $"{pair.Key} from {first.GetValueOrDefault(pair.Key)} to {pair.Value}"));
    }

    /// <summary>
    /// The device's "pl" gives English although a stored Polish is honoured, as the next test
    /// shows; "ja" falls back to English too.
    /// </summary>
    [Theory]
    [InlineData("pt", "Portugues")]
    [InlineData("ru", "Русский")]
    [InlineData("pl", "English")]
    [InlineData("ja", "English")]
    public void TheFirstStartTakesTheDevicesLanguageWhereTheGameHasIt(string device, string stored)
    {
        // The language has to be set on the host before the app is built on it, since the first
        // start reads it.
        using var host = new HeadlessHost { SystemLanguage = device };
        using var app = new TestApp(host);
        app.WaitForMenu();

        Assert.Equal(stored, app.App.MyConfig.GetLanguage());
        Assert.DoesNotContain(LanguagePack.MissingText, app.Pilot.Texts);
    }

    [Fact]
    public void AStoredPolishComesBackAsPolish()
    {
        using var app = new TestApp();
        app.WaitForMenu();
        app.App.MyConfig.SetLanguage("Polish");
        app.App.MyConfig.SaveSettings();

        using var again = app.Restart();
        again.WaitForMenu();

        Assert.Equal((Language.Polish, "Polish"), (again.Menu.ChosenLanguage, again.App.MyConfig.GetLanguage()));
        Assert.Contains("Languages/Polish", again.Host.Log.Infos);
        Assert.Equal("Polski", again.Pilot.Find("languageList").Descendants().OfType<Platform.Widgets.Label>().First().Text);
    }

    [Fact]
    public void PickingTheLanguageInForceChangesAndSavesNothing()
    {
        using var app = new TestApp();
        app.WaitForMenu();
        var before = app.Host.Data.ReadText(SQLBase.FileName);
        // With writes failing, even an attempt to save would leave a line in the error log.
        // Comparing the text alone would miss a save that wrote the same content again.
        app.Host.Data.FailsWrites = true;

        app.Pilot.Tap(app.Pilot.Find("languageList"));
        app.Pilot.Tap(nameof(Language.English));

        Assert.Equal(before, app.Host.Data.ReadText(SQLBase.FileName));
        Assert.DoesNotContain(app.Host.Log.Errors, line => line.Contains("No space left"));
    }

    [Fact]
    public void TheSharedCommandsActOnlyWhereTheyBelong()
    {
        using var app = new TestApp();
        app.WaitForMenu();
        var menu = app.Menu;
        menu.transferTo(Screens.OPTIONS_PANEL);
        app.Pilot.Wait(1);

        menu.Click(MenuButtons.ModeClick);
        menu.Click(MenuButtons.BACK);
        app.Pilot.Wait(1);

        Assert.Equal(Screens.OPTIONS_PANEL, menu.Flow.screenId);
        // Both commands still make the button sound, one each, though neither leaves the options.
        Assert.Equal(2, app.Host.Audio.Played.Count(sound => sound.Clip.EndsWith("button", StringComparison.Ordinal)));
    }

    [Fact]
    public void ASetBalanceIsShownAndSavedAtOnce()
    {
        using var app = new TestApp();
        app.WaitForMenu();
        app.Menu.Money = 1234;

        // No frame runs between setting the balance and these checks, so the setter itself must
        // update both the panel and the file.
        Assert.Equal("1234", app.Menu.MoneyPanel.Shown);
        Assert.Contains("money=1234", app.Host.Data.ReadText(SQLBase.FileName));
    }

    /// <summary>
    /// Keyed by the node itself, so two layouts can be compared only within one app. Taking both
    /// the origin and the far corner reveals a change of size as well as a move.
    /// </summary>
    private static Dictionary<Node, (Vector2 Corner, Vector2 End)> Layout(TestApp app) =>
        app.Pilot.Shown.ToDictionary(node => node, node => (node.ToScreen(Vector2.Zero), node.ToScreen(node.Size)));
}
