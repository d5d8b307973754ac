/*
 * Compares the game's display with the simulation behind it: head counts, dates, progress bars,
 * the speed, pause and save buttons, and the figures of a country or the world. Formatting
 * functions are called directly, while the other tests run a game, advance or change its
 * statistics and read labels by node name. Values written straight into the game reach the labels
 * only with the next turn, hence the SkipTurns(1) after them. The constructor turns help off
 * before a game starts, so no help message gets in the way of the buttons.
 */
using Foothold.App.Game;
using Foothold.App.Game.Languages;
using Foothold.App.Screen.Hud;
using Foothold.Model.Content.Races;
using Foothold.Model.Simulation;
using Foothold.Platform.Scenes;
using Foothold.Platform.Widgets;

namespace Foothold.App.Tests.Screen.Hud;

public sealed class HudTests : IDisposable
{
    private readonly TestApp _app = new();

    public HudTests()
    {
        _app.App.MyConfig.SetHelpEnabled(false);
        _app.App.MyConfig.SaveSettings();
    }

    private float TimeScale => _app.Pilot.Engine.Clock.TimeScale;

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The sign is dropped, and the unit is chosen before rounding: 999,999 is below a million, so
    /// its 999.999 K rounds to 1000 K and not to 1 M. At most two decimals remain, as in 1.23 BN.
    /// </summary>
    [Theory]
    [InlineData(-1500, "1.5 K")]
    [InlineData(1_000_000, "1 M")]
    [InlineData(999_999, "1000 K")]
    [InlineData(2_500_000, "2.5 M")]
    [InlineData(1_234_567_890, "1.23 BN")]
    [InlineData(999, "999")]
    public void HeadCountsAreShort(long count, string text) => Assert.Equal(text, GetSomData.GetCountPeople(count, new NumberWriter()));

    /// <summary>
    /// Four turns make a day and 1460 a year of 365 days. Parts are cut off, not rounded: 1459 / 4
    /// = 364.75 shows 364 days, and 3 turns show 0. A negative count and int.MaxValue both mean
    /// that the end is out of reach, and show the 17 years passed in.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, "17 years")]
    [InlineData(-8, "17 years")]
    [InlineData(1460 * 3 + 5, "over 3 years")]
    [InlineData(1460, "over 1 year")]
    [InlineData(1459, "364 days")]
    [InlineData(7, "1 day")]
    [InlineData(3, "0 days")]
    public void TheWeaponsTimeLeftIsInDaysOrYearsAndFarWhenNothingAdvancesIt(int turns, string text)
    {
        _app.WaitForMenu();
        Assert.Equal(text, ProgressBarWidget.TimeText(turns, 17, _app.App.Languages));
    }

    [Fact]
    public void TheDateMovesOnADayEveryFourTurns()
    {
        _app.StartPlaying();
        var firstDay = DataScript.getDateString(0, _app.App);
        Assert.Equal([firstDay, firstDay, firstDay], new[] { 1, 2, 3 }.Select(turn => DataScript.getDateString(turn, _app.App)));
        Assert.Matches(@"^\d{1,2} \w{3} \d{4}$", firstDay);

        // StartPlaying may have used up some turns, so only the rest up to turn 4 is skipped.
        _app.SkipTurns(4 - _app.Game.Statistics.Turn);
        _app.Pilot.Wait(_app.Main.TIMEDELAY);
        Assert.Equal(DataScript.getDateString(4, _app.App), _app.Pilot.Find<Label>("TimeLabel").Text);
        Assert.NotEqual(firstDay, _app.Pilot.Find<Label>("TimeLabel").Text);
    }

    [Fact]
    public void TheSpeedButtonDoublesAndHalvesButNotWhilePaused()
    {
        _app.StartPlaying();
        _app.Pilot.Tap(TestClick.FastName);
        Assert.Equal(2, TimeScale);
        _app.Pilot.Tap(TestClick.FastName);
        Assert.Equal(1, TimeScale);

        _app.Main.Pause(true);
        // The speed was 1 before the pause, so a tap that counted would show as 2 once the game
        // runs again.
        _app.Pilot.Tap(TestClick.FastName);
        _app.Main.Pause(false);
        Assert.Equal(1, TimeScale);
    }

    [Fact]
    public void ThePauseButtonOpensThePauseMenu()
    {
        _app.StartPlaying();
        _app.Pilot.Tap(TestClick.PauseName);
        Assert.True(_app.Pilot.CanTap("CLOSE"));
        Assert.Equal(0, TimeScale);
        Assert.False(_app.Pilot.CanTap(TestClick.PauseName));
    }

    [Fact]
    public void TheSaveButtonSavesTheGameAndSaysSoOnlyWhenItWorked()
    {
        _app.StartPlaying();
        _app.SkipTurns(3);
        var saved = _app.App.Languages.GetText("GameSaved");

        // Makes writing the save file fail, so neither the message nor the save flag may appear.
        _app.Host.Data.FailingFile = SavedGameFile.FileName;
        _app.Pilot.Tap(nameof(SaveButton));
        Assert.DoesNotContain(saved, _app.Pilot.Texts);
        Assert.False(_app.App.MyConfig.GetSave());

        _app.Host.Data.FailingFile = null;
        _app.Pilot.Tap(nameof(SaveButton));
        Assert.Contains(saved, _app.Pilot.Texts);
        Assert.True(_app.App.MyConfig.GetSave());
        // Looks into the file itself, since the message and the flag alone would not prove that
        // the game was written.
        Assert.Contains("<Controller", _app.Host.Data.ReadText(SavedGameFile.FileName));
    }

    [Fact]
    public void TheExitButtonLeavesWithoutTheSavedGame()
    {
        _app.StartPlaying();
        _app.SkipTurns(3);
        _app.Main.Save(need: true);
        // The test puts the button on the screen itself, with a great depth so that nothing covers
        // it. The frames that follow let it be laid out before the tap.
        _app.Main.Screen.Children.Add(new ExitButton(_app.Main) { Dock = Platform.Scenes.Align.Center, Depth = 10_000 });
        _app.Pilot.Frames();

        _app.Pilot.Tap(nameof(ExitButton));
        _app.WaitForMenu();

        // A save was made above, so its absence here shows that leaving by this button removed it.
        Assert.False(_app.App.MyConfig.GetSave());
        Assert.Equal(1, _app.App.MyConfig.GetExitCount());
    }

    [Fact]
    public void TheFiguresShowTheTappedCountryAndTheWorldAgainAfterTheSea()
    {
        _app.StartPlaying(country: "India");
        // Thirty turns give India figures of its own; the last check of this test makes sure that
        // its presence differs from the world's, or a label stuck on India could pass.
        _app.SkipTurns(30);
        var india = _app.Game.getCountry("India")!;
        var world = _app.Game.Statistics;

        _app.Pilot.Tap("India");
        _app.Pilot.Wait(0.2f);
        Assert.Equal(Figures(india.PresencePercent, india.DeadPopulation, india.EnslavedPopulation), ShownFigures());

        _app.TapSea();
        _app.Pilot.Wait(0.2f);
        var expected = Figures(world.PresencePercent, _app.Game.GetWorldKilledOrEnslaved(WorldDataType.Killed), _app.Game.GetWorldKilledOrEnslaved(WorldDataType.Enslaved));
        Assert.Equal(expected, ShownFigures());
        Assert.NotEqual(ShownFigures().Presence, Figures(india.PresencePercent, 0, 0).Presence);
    }

    /// <summary>
    /// Pairs each shipped language with both screen sizes, as captions differ in length and the
    /// narrower screen leaves them less room.
    /// </summary>
    public static IEnumerable<object[]> LanguagesAndScreens =>
        from language in ShippedAssets.Languages
        from size in new[] { (1600, 900), (1024, 768) }
        select new object[] { language, size.Item1, size.Item2 };

    [Theory]
    [MemberData(nameof(LanguagesAndScreens))]
    public void TheWorldFiguresKeepOneLayoutFromTheFirstDayToTheLast(Language language, int width, int height)
    {
        using var app = new TestApp();
        app.Headless.Engine.Resize(width, height);
        app.ChooseLanguage(language);
        app.App.MyConfig.SetHelpEnabled(false);
        app.StartPlaying();
        app.Pilot.Wait(0.2f);
        var first = Layout(app);

        foreach (var country in app.Game.Countries)
        {
            country.Presence = country.MaxPresense;
            // Three fifths dead and a third enslaved make 14/15 of the people, so the figures get
            // large without exceeding the population.
            country.DeadPopulation = country.TotalPopulation * 3 / 5;
            country.EnslavedPopulation = country.TotalPopulation / 3;
        }

        app.SkipTurns(1);
        app.Pilot.Wait(0.2f);
        // The texts must have changed, or an unchanged layout would prove nothing.
        Assert.NotEqual(first.Shown, Layout(app).Shown);
        Assert.Equal(first.Where, Layout(app).Where);
    }

    [Fact]
    public void TheWeaponsBarIsEmptyUntilTheOpenWar()
    {
        _app.StartPlaying();
        // A quarter of the weapon is done, but the bar stays at 0% until the phase is 2.
        _app.Game.stats.SecretWeaponAdditional = 0.25f;
        _app.SkipTurns(1);
        Assert.Equal("0%", _app.Pilot.Find<Label>("ProgressBarWidgetFigureValue").Text);

        _app.Game.stats.Phase = 2;
        _app.SkipTurns(1);
        // Only the start is compared, as the skipped turn may itself add to the progress.
        Assert.StartsWith("25", _app.Pilot.Find<Label>("ProgressBarWidgetFigureValue").Text);
        Assert.Contains("Greys", _app.Pilot.Find<Label>("Title").Text);

        // With no steady progress the remaining time becomes int.MaxValue, which the title shows
        // as 17 years. The pattern expects a non-breaking space between number and word, and a
        // colour tag around both.
        _app.Game.stats.SecretWeaponConstant = 0;
        _app.SkipTurns(1);
        Assert.Equal(int.MaxValue, _app.Game.GetSecretWeaponRemainingTime());
        Assert.Matches(@"^Weapon against Greys will be ready in \[\w{6}\]17\u00A0years\[-\]$", _app.Pilot.Find<Label>("Title").Text);
    }

    /// <summary>
    /// A null for daysLeft marks a race without a turn limit, which has no such label to read.
    /// </summary>
    [Theory]
    [InlineData(RaceType.gray, false, false, null)]
    [InlineData(RaceType.cats, false, true, "400")]
    [InlineData(RaceType.cultoftheancients, true, true, "500")]
    public void EachRaceSeesItsOwnBars(RaceType race, bool isCult, bool hasTurnLimit, string? daysLeft)
    {
        _app.StartGame(race);
        _app.DismissMessages();
        Assert.Equal(isCult, _app.Pilot.Sees(nameof(CultProgress)));
        Assert.Equal(!isCult, _app.Pilot.Sees(nameof(WorldButton)));
        Assert.Equal(isCult, _app.Pilot.Shown.OfType<Sprite>().Any(sprite => sprite.SpriteName == "Icons/cultist"));
        Assert.Equal(!isCult, _app.Pilot.Sees("Title"));
        Assert.Equal(hasTurnLimit, _app.Pilot.Sees(nameof(TimeProgresScript)));
        if (daysLeft is not null)
            Assert.Equal(daysLeft, _app.Pilot.Find<Label>("TimeProgresScriptFigureValue").Text);
    }

    [Fact]
    public void TheCultsBarsShowAwarenessAgainstItsLimitAndTheAwakening()
    {
        _app.StartPlaying(RaceType.cultoftheancients);
        _app.Game.stats.AncientsAwakeningProgress = 0.425f;
        var awareness = 0f;
        // Takes the awareness from the event that the turn raises, so the handler must be added
        // before the turn is skipped. Divided by the limit of 400, an awareness of 100 would read
        // 25%.
        _app.Game.Statistics.UpdateStatsEvent += stats => awareness = stats.GlobalAwarness / 400;
        _app.SkipTurns(1);

        Assert.Equal(awareness.ToString("0.##%"), _app.Pilot.Find<Label>("ProgressBarWidgetFigureValue").Text);
        Assert.Equal("42.5%", _app.Pilot.Find<Label>("CultProgressFigureValue").Text);
    }

    /// <summary>
    /// Rounds the share to three decimals and so the percentage to one: 0.1234 becomes 0.123 and
    /// then 12.3%. The G15 format hides the binary noise that the multiplication can leave.
    /// </summary>
    private static (string Presence, string Killed, string Enslaved) Figures(float presence, long killed, long enslaved) =>
        ((Math.Round(presence, 3, MidpointRounding.ToEven) * 100).ToString("G15") + "%", GetSomData.GetCountPeople(killed, new NumberWriter()), GetSomData.GetCountPeople(enslaved, new NumberWriter()));

    private (string Presence, string Killed, string Enslaved) ShownFigures() =>
        (Value("Presence"), Value("Killed"), Value("Enslaved"));

    /// <summary>The three world figures as shown, and where each caption and figure stands.</summary>
    private static (string Shown, string Where) Layout(TestApp app)
    {
        string[] figures = ["Presence", "Killed", "Enslaved"];
        var values = figures.Select(figure => app.Pilot.Find<Label>(figure + "Value")).ToList();
        // The caption is the label without a name among the figure's children; the value is found
        // by its own name.
        var captions = figures.Select(figure => app.Pilot.Find<Node>(figure).Children.OfType<Label>().First(label => label.Name.Length == 0));
        return (
            string.Join(" | ", values.Select(value => value.Text)),
            string.Join(" | ", values.Concat(captions).Select(label => $"{label.Position} {label.Alignment} {label.Margin}")));
    }

    private string Value(string figure) => _app.Pilot.Find<Label>(figure + "Value").Text;
}
