/*
 * Tests the options screen: the ring of three switches, when each setting takes effect, the
 * language list and the about text. The constructor opens the screen, so each test starts with
 * HELP in front at index 0. Most changes are checked by pressing back and then reading MyConfig,
 * because leaving the screen is what stores them.
 */
using Foothold.App.Game.Languages;
using Foothold.App.Menu;
using Foothold.App.Menu.Options;

namespace Foothold.App.Tests.Menu;

public sealed class OptionsTests : IDisposable
{
    private readonly TestApp _app = new();

    public OptionsTests()
    {
        _app.WaitForMenu();
        _app.Pilot.Tap(MenuButtons.OPTIONS);
        _app.Pilot.Wait(1);
    }

    private OptionsPanel Options => _app.Menu.optionsPanel;

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The ring holds HELP at 0, MUSIC at 1 and SOUND at 2, so from HELP either of the others is
    /// one step away, in opposite directions. The logged phrase tells which way it turned.
    /// </summary>
    [Theory]
    [InlineData("SOUND", 2, "plying forward", "MUSIC")]
    [InlineData("MUSIC", 1, "plying backwards", "SOUND")]
    public void TheRingTurnsTheShortWayAndIgnoresTapsUntilItStands(string option, int index, string turn, string other)
    {
        _app.Pilot.Tap(option);
        // This tap lands while the ring is turning and must be dropped, otherwise the other option
        // would end up in front.
        _app.Pilot.Tap(other);
        Assert.True(Options.IsRotating);
        Assert.False(_app.Pilot.CanTap(OptionsPanel.EnableButton));
        _app.Pilot.Wait(1);

        Assert.Equal(index, Options.currentIndex);
        Assert.Contains(turn, _app.Host.Log.Infos);
        Assert.Equal(option, SwitchInFront().Name);
    }

    [Fact]
    public void TappingTheOptionInFrontTurnsNothing()
    {
        _app.Pilot.Tap("HELP");
        Assert.False(Options.IsRotating);
        Assert.Equal(0, Options.currentIndex);
    }

    [Fact]
    public void MusicStopsAtOnceButTheHintsChangeOnlyWhenTheScreenIsLeft()
    {
        // Checked first, since the later assertion of silence would prove nothing if no music had
        // been playing.
        Assert.Contains(_app.Host.Audio.Playing, sound => sound.IsMusic);
        _app.Pilot.Tap(OptionsPanel.EnableButton);
        // HELP was in front, so the button switched the hints off, yet the stored setting still
        // says on until the screen is left.
        Assert.True(_app.App.MyConfig.IsHelpEnabled());

        _app.Pilot.Tap("MUSIC");
        _app.Pilot.Wait(1);
        _app.Pilot.Tap(OptionsPanel.EnableButton);
        Assert.DoesNotContain(_app.Host.Audio.Playing, sound => sound.IsMusic);

        _app.Pilot.Back();
        _app.Pilot.Wait(1);
        Assert.Equal((false, false), (_app.App.MyConfig.IsHelpEnabled(), _app.App.MyConfig.IsMusicEnabled()));
    }

    [Fact]
    public void LeavingKeepsALanguageChosenElsewhereAndStoresOnePickedHere()
    {
        // Changes the language behind the open screen's back; leaving without a pick must not
        // write an older choice over it.
        _app.App.MyConfig.SetLanguage("Deutsch");
        _app.Pilot.Back();
        _app.Pilot.Wait(1);
        Assert.Equal("Deutsch", _app.App.MyConfig.GetLanguage());

        _app.Pilot.Tap(MenuButtons.OPTIONS);
        _app.Pilot.Wait(1);
        _app.Pilot.Tap(_app.Pilot.Find("LanguageList"));
        _app.Pilot.Tap("En");
        _app.Pilot.Back();
        _app.Pilot.Wait(1);
        Assert.Equal("English", _app.App.MyConfig.GetLanguage());
    }

    [Fact]
    public void ALanguagePickedHereIsTheOneTheRaceScreensListShowsAfterwards()
    {
        _app.Pilot.Tap(_app.Pilot.Find("LanguageList"));
        _app.Pilot.Tap("Ru");
        _app.Pilot.Back();
        _app.Pilot.Wait(1);

        Assert.Equal(Language.Russian, _app.Menu.ChosenLanguage);
        // This list is the race screen's, whose name differs from the options screen's
        // LanguageList only in its first letter.
        Assert.Equal("Русский", _app.Pilot.Find("languageList").Descendants().OfType<Platform.Widgets.Label>().First().Text);
    }

    [Fact]
    public void AboutTakesThePlaceOfTheRingAndGivesItBack()
    {
        _app.Pilot.Tap(OptionsPanel.AboutButton);
        Assert.False(_app.Pilot.CanTap("MUSIC"));
        Assert.Contains(_app.App.Languages.GetText("AboutText"), _app.Pilot.Texts);

        _app.Pilot.Tap(OptionsPanel.AboutButton);
        Assert.True(_app.Pilot.CanTap("MUSIC"));
    }

    /// <summary>
    /// The switch in front is drawn largest, so the greatest scale finds it without relying on
    /// currentIndex. The array is never empty, so MaxBy cannot return null here.
    /// </summary>
    private Platform.Scenes.Node SwitchInFront() =>
        new[] { "HELP", "MUSIC", "SOUND" }.Select(_app.Pilot.Find).MaxBy(node => node.Scale)!;
}
