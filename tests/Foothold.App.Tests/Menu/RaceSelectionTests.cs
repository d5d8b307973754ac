/*
 * Drives the race selection of the main menu through a headless app, from the carousel to the
 * description to the mods, along with buying, unlocking, changing the language and continuing a
 * saved game. Every test gets a new TestApp that already stands at the menu, since xUnit
 * constructs the class anew for each test and the constructor waits for the menu. Tests act
 * through the Pilot, which taps and lets time pass, and then read the result from the panel, the
 * settings or the shown texts. Tests about what outlives a session open a second app with Restart
 * and dispose of it themselves.
 */
using System.Numerics;
using Foothold.App.Game;
using Foothold.App.Game.Languages;
using Foothold.App.Menu;
using Foothold.App.Menu.Flow;
using Foothold.App.Menu.Promotion;
using Foothold.App.Menu.Races;
using Foothold.Model.Content.Races;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.App.Tests.Menu;

public sealed class RaceSelectionTests : IDisposable
{
    private readonly TestApp _app = new();

    public RaceSelectionTests() => _app.WaitForMenu();

    private MainSceneController Menu => _app.Menu;

    private CharacterPanel Races => Menu.characterPanel;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void TapsAloneChooseARaceReadItAndStartItsGame()
    {
        _app.PlayThroughMenu(RaceType.gray, DifficultyType.HARD);

        // IsLoading must be false below because this game is new; continuing a saved one turns it
        // true.
        Assert.Equal((RaceType.gray, DifficultyType.HARD, false), (_app.Main.GetRace(), _app.Main.GetDifficulty(), _app.App.MyConfig.GameStartOnTest));
        Assert.False(_app.App.DataHolder.IsLoading);
    }

    [Fact]
    public void NextAndBackWalkTheStepsAndTheBackKeyIsBack()
    {
        _app.Pilot.Tap(MenuButtons.NEXT);
        _app.Pilot.Wait(1);
        Assert.Equal(CharacterScreenState.CHARCTER_DESCRIPTION, Races.currentScreenState);
        Assert.Contains(Races.RaceInfo.RaceDicription.Text, _app.Pilot.Texts);
        Assert.Equal([168f, 168f, 168f], Races.Bars.SlideWidths);

        _app.Pilot.Tap(MenuButtons.NEXT);
        _app.Pilot.Wait(1);
        Assert.Equal(CharacterScreenState.MOD_SELECTION, Races.currentScreenState);

        // No wait stands between the two presses, yet both must count: mods to description, then
        // description to selection.
        _app.Pilot.Back();
        _app.Pilot.Back();
        _app.Pilot.Wait(1);
        Assert.Equal(CharacterScreenState.CHARACTER_SELECTION, Races.currentScreenState);
        Assert.False(_app.Host.HasQuit);

        // The first step has nothing before it, so back leaves the app. HasQuit was false just
        // above, so this press alone caused it.
        _app.Pilot.Back();
        Assert.True(_app.Host.HasQuit);
    }

    [Fact]
    public void ADescriptionBreaksItsLinesSetsItsGoalApartAndSaysSoWhenTheGoalIsMissing()
    {
        var info = new RaceInfo(_app.App);
        // In a verbatim string \n is a backslash and an n, which SetData must turn into a real
        // line break. It must also put an empty line before the colour tag, so
        // "farms.[00FFFF]Goal:" becomes "farms.", an empty line and "[00FFFF]Goal:".
        Describe(@"Seventy years\nof farms.[00FFFF]Goal:\ntake it all.");
        info.SetData(RaceType.gray, fromLeft: true);
        Assert.Equal("Seventy years\nof farms.\n\n[00FFFF]Goal:\ntake it all.", info.RaceDicription.Text);

        // The same race again changes nothing, until the language is changed.
        Describe("A story without a goal.");
        info.SetData(RaceType.gray, fromLeft: false);
        Assert.StartsWith("Seventy years", info.RaceDicription.Text, StringComparison.Ordinal);

        // Without Forget, SetData would see the race it already shows and keep the old text. Now
        // it reads the story again, finds no goal in it, shows the fallback and logs an error.
        info.Forget();
        info.SetData(RaceType.gray, fromLeft: false);
        Assert.Equal("Greys bad key", info.RaceDicription.Text);
        Assert.Contains(_app.Host.Log.Errors, line => line.StartsWith("Greys Text", StringComparison.Ordinal));

        void Describe(string text)
        {
            // The key is deleted first, so AddText doesn't meet an entry left by the shipped texts
            // or an earlier call.
            _app.App.Languages.DeleteText("GreysText");
            _app.App.Languages.AddText("GreysText", text);
        }
    }

    [Fact]
    public void TheDescriptionFadesInAndOutOverFourTenthsOfASecondLinearly()
    {
        var text = Races.RaceInfo.RaceDicription;
        const float Fade = 0.4f;

        _app.Pilot.Tap(MenuButtons.NEXT);
        // Halfway through a linear fade alpha is 0.5; the range of 0.4 to 0.6 allows 0.04 seconds
        // of frame rounding either way.
        _app.Pilot.Wait(Fade / 2);
        Assert.InRange(text.Alpha, 0.4f, 0.6f);
        // The extra 0.05 seconds carries the clock past the end, to 0.45 in all, so alpha can be
        // compared with exactly 1.
        _app.Pilot.Wait(Fade / 2 + 0.05f);
        Assert.Equal(1, text.Alpha);

        _app.Pilot.Tap(MenuButtons.BACK);
        _app.Pilot.Wait(Fade / 2);
        // The text must stay in the scene while it fades out, and leave it only once the fade is
        // over.
        Assert.Contains(_app.Pilot.Shown, node => node == text);
        Assert.InRange(text.Alpha, 0.4f, 0.6f);
        _app.Pilot.Wait(Fade / 2 + 0.05f);
        Assert.DoesNotContain(_app.Pilot.Shown, node => node == text);
    }

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void TheDescribedFigureStandsHalfTheScreenTallBesideItsTextAfterAResizeToo(int width, int height)
    {
        _app.Pilot.Tap(MenuButtons.NEXT);
        _app.Pilot.Wait(1);
        // The resize comes after the step has opened, so a figure placed only on opening would
        // fail here.
        _app.Headless.Engine.Resize(width, height);
        _app.Pilot.Wait(1);

        var figure = Races.CurrentCharacter!;
        // The two corners of the figure's box in screen pixels, so its height can be compared with
        // the window's: on 768 pixels, 384 to about 461 are accepted.
        var (top, bottom) = (figure.ToScreen(Vector2.Zero), figure.ToScreen(figure.Size));
        var text = Races.RaceInfo.RaceDicription.ToScreen(Vector2.Zero);
        Assert.InRange((bottom.Y - top.Y) / height, 0.5f, 0.6f);
        Assert.True(top.X >= 0 && top.Y >= 0 && bottom.Y <= height, $"The figure stands at {top} to {bottom}.");
        Assert.True(bottom.X < text.X, $"The figure reaches {bottom.X}, the text starts at {text.X}.");
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void TheFigureAsideInTheModsStepStandsClearOfBack(int width, int height)
    {
        _app.Headless.Engine.Resize(width, height);
        _app.Pilot.Tap(MenuButtons.NEXT);
        _app.Pilot.Wait(1);
        _app.Pilot.Tap(MenuButtons.NEXT);
        _app.Pilot.Wait(1);

        var figure = Races.CurrentCharacter!;
        var feet = figure.ToScreen(figure.Size);
        var back = _app.Pilot.Find(MenuButtons.BACK).ToScreen(Vector2.Zero);
        // Y grows downwards, so a smaller Y means the feet end above the button.
        Assert.True(feet.Y < back.Y, $"The figure's feet are at {feet.Y}, the top of BACK at {back.Y}.");
    }

    [Theory]
    [InlineData(RaceType.reptilians)]
    [InlineData(RaceType.cats)]
    public void NextDoesNothingOnARaceThatIsLockedOrNotBought(RaceType race)
    {
        _app.TurnCarouselTo(race);
        Assert.False(_app.Pilot.CanTap(MenuButtons.NEXT));
        // Cats are for sale and reptilians are locked, so only the cats offer the buy button.
        Assert.Equal(race == RaceType.cats, _app.Pilot.CanTap(nameof(BuyRase)));

        // Calls the panel's handler directly, past the hit test that already refuses the tap, so
        // the panel's own check is tested too.
        Races.Click(MenuButtons.NEXT);
        _app.Pilot.Wait(1);

        Assert.Equal(CharacterScreenState.CHARACTER_SELECTION, Races.currentScreenState);
        Assert.Equal(race == RaceType.reptilians, _app.Pilot.Texts.Contains(Race.GetUnlockInfo(race, _app.App.Languages)));
    }

    [Fact]
    public void ALockedRaceTellsHowToUnlockItInTheLanguageJustChosen()
    {
        _app.TurnCarouselTo(RaceType.reptilians);
        var english = Race.GetUnlockInfo(RaceType.reptilians, _app.App.Languages);

        _app.Pilot.Tap(_app.Pilot.Find("languageList"));
        _app.Pilot.Tap(nameof(Language.Deutsch));
        _app.Pilot.Wait(1);

        var german = Race.GetUnlockInfo(RaceType.reptilians, _app.App.Languages);
        // If both languages gave the same text, the two checks below could not tell a refreshed
        // label from a stale one.
        Assert.NotEqual(english, german);
        Assert.Contains(german, _app.Pilot.Texts);
        Assert.DoesNotContain(english, _app.Pilot.Texts);
    }

    /// <summary>
    /// The cases stand on both sides of the price: 2000 crystals buy the race and leave 0, while
    /// 1999 are refused and stay. The double tap must not charge twice, so the balance ends at 0
    /// and not below.
    /// </summary>
    [Theory]
    [InlineData(2000, true)]
    [InlineData(1999, false)]
    public void ARaceIsBoughtOnceWithEnoughCrystalsHoweverFastTheTaps(int crystals, bool bought)
    {
        Menu.Money = crystals;
        _app.TurnCarouselTo(RaceType.cats);

        _app.DoubleTap(nameof(BuyRase));
        _app.Pilot.Frames();

        Assert.Equal((bought ? 0 : crystals, bought), (Menu.Money, _app.App.MyConfig.CharIsBuy(RaceType.cats)));
        Assert.Equal(bought, _app.Pilot.CanTap(MenuButtons.NEXT));
        Assert.Equal(bought ? "0" : crystals.ToString(), Menu.MoneyPanel.Shown);
    }

    [Fact]
    public void ASavedGameIsContinuedWithoutTheStepsOrForgottenForTheDescription()
    {
        _app.StartPlaying(RaceType.gray);
        _app.SkipTurns(5);
        _app.Main.Save(need: true);
        // The second app starts from what the first one stored, so the save has to be written
        // before this.
        using var again = _app.Restart();

        again.PlayThroughMenu(continueSaved: true);
        Assert.True(again.App.DataHolder.IsLoading);
        Assert.Equal(5, again.Game.Statistics.Turn);

        again.Pilot.Back();
        again.Pilot.Tap("EXIT");
        again.WaitForMenu();
        again.Pilot.Tap(MenuButtons.NEXT);
        // With a saved game present, NEXT asks first instead of moving on, and the button for more
        // games must not show meanwhile. Choosing a new game then drops the save and goes on to
        // the description.
        Assert.False(again.Pilot.Sees(MoreGamesPanel.ShowButton));
        again.Pilot.Tap(NewGameDialog.NEW_GAME);
        again.Pilot.Wait(1);
        Assert.False(again.App.MyConfig.GetSave());
        Assert.Equal(CharacterScreenState.CHARCTER_DESCRIPTION, again.Menu.characterPanel.currentScreenState);
    }

    [Fact]
    public void ComingBackToRaceSelectionBringsTheFirstSlotToTheFront()
    {
        _app.TurnCarouselTo(RaceType.insectoids);
        _app.Pilot.Tap(MenuButtons.OPTIONS);
        _app.Pilot.Wait(1);
        _app.Pilot.Tap(MenuButtons.BACK);
        _app.Pilot.Wait(1.5f);

        // CurrentCharacter may be null, and the null-conditional access turns that into a failed
        // comparison instead of an exception.
        Assert.Equal((Screens.CHARACTER_PANEL, RaceType.gray), (Menu.Flow.screenId, Races.CurrentCharacter?.raceType));
    }

    [Theory]
    [InlineData("test_A", "Races/cultoftheancients")]
    [InlineData("test_B", "Races/cultoftheancients_b")]
    public void TheSecondTestGroupSeesTheCultInItsOtherPicture(string group, string picture)
    {
        // The group is stored before the restart, so the second app has it from its start and
        // builds the carousel with it.
        _app.App.Preferences.Set("GamingTestType", group);
        _app.App.Preferences.Save();
        using var again = _app.Restart();
        again.WaitForMenu();
        again.TurnCarouselTo(RaceType.cultoftheancients);

        Assert.Contains(again.Headless.Draw().Sprites, sprite => sprite.Name == picture);
    }
}
