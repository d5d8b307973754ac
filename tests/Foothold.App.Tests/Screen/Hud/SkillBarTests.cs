/*
 * Checks the buttons of the skill bar: their charges, arming and aiming at a country, the delay
 * before a skill acts, and that a window blocks them. Most tests call Start, which opens a gray
 * game in Brazil with the given modes; each mode grants a skill, and repeating one adds a charge.
 * They then tap buttons and countries by name and read the widgets and the game. The automatic
 * skill comes from an upgrade instead, so its test starts a game of its own.
 */
using Foothold.App.Game;
using Foothold.App.Screen.Hud;
using Foothold.Model.Content.Races;
using Foothold.Model.Content.Skills;
using Foothold.Platform.Widgets;

namespace Foothold.App.Tests.Screen.Hud;

public sealed class SkillBarTests : IDisposable
{
    // The modes that grant a Landing, a Doomsday and an Amplifier.
    private const int LandingMode = 2;
    private const int DoomsdayMode = 22;
    private const int AmplifierMode = 24;

    // The machines' first aggression upgrade grants a Scanner, which fires by itself.
    private const int AggressionTree = 2;
    private const int DeepScanUpgrade = 18;

    /// <summary>
    /// The names come from the widget's own NameOf, so the lookups follow if its naming changes.
    /// </summary>
    private static readonly string Landing = SkillWidget.NameOf(SkillType.Invade);
    private static readonly string Doomsday = SkillWidget.NameOf(SkillType.Kill);
    private static readonly string Amplifier = SkillWidget.NameOf(SkillType.PsiRelay);

    private readonly TestApp _app = new();

    public SkillBarTests()
    {
        _app.App.MyConfig.SetHelpEnabled(false);
        _app.App.MyConfig.SaveSettings();
    }

    public void Dispose() => _app.Dispose();

    [Fact]
    public void AButtonShowsItsChargesAndShrinksAwayAfterTheLastWhileTheOthersCloseUp()
    {
        Start(LandingMode, LandingMode, LandingMode, AmplifierMode);
        Assert.Equal("3", Charges(Landing));
        // The Amplifier has a single charge, and a button shows a number only from two upwards.
        Assert.DoesNotContain(_app.Pilot.Find<SkillWidget>(Amplifier).Descendants().OfType<Label>(), label => label.Text.Length > 0 && label.IsShown);
        var firstPlace = _app.Pilot.Find<SkillWidget>(Landing).Position;

        _app.Pilot.Tap(Amplifier);
        _app.Play(1);

        Assert.False(_app.Pilot.Sees(Amplifier));
        Assert.False(_app.Game.Statistics.SafeSkills.ContainsKey(SkillType.PsiRelay));
        Assert.Equal(firstPlace, _app.Pilot.Find<SkillWidget>(Landing).Position);
    }

    [Fact]
    public void AnAimedSkillIsArmedByATapAndFiresOnTheNextCountry()
    {
        Start(LandingMode, LandingMode);
        var landing = _app.Pilot.Find<SkillWidget>(Landing);

        _app.Pilot.Tap(Landing);
        // A second tap on an armed skill disarms it, so the tap on Japan that follows must land
        // nobody there.
        _app.Pilot.Tap(Landing);
        Assert.False(landing.Clicked);
        _app.Pilot.Tap("Japan");
        Assert.Equal(0, _app.Game.getCountry("Japan")!.Presence);

        _app.Pilot.Tap(Landing);
        Assert.True(landing.Clicked);
        // The sea is no country, so the skill stays armed and waits for the next tap.
        _app.TapSea();
        Assert.True(landing.Clicked);
        _app.Pilot.Tap("Japan");

        Assert.False(landing.Clicked);
        Assert.True(_app.Game.getCountry("Japan")!.Presence > 0);
        // Two charges less one leave one, which is shown as an empty text.
        Assert.Equal("", Charges(Landing));
    }

    [Fact]
    public void TappingASecondSkillDisarmsTheFirst()
    {
        Start(LandingMode, DoomsdayMode);
        _app.Pilot.Tap(Landing);
        _app.Pilot.Tap(Doomsday);

        Assert.False(_app.Pilot.Find<SkillWidget>(Landing).Clicked);
        Assert.True(_app.Pilot.Find<SkillWidget>(Doomsday).Clicked);
    }

    [Fact]
    public void ADelayedSkillGreysOverUntilItActsAndAnImmediateOneDoesNot()
    {
        Start(LandingMode, DoomsdayMode);
        _app.Pilot.Tap(Landing);
        _app.Pilot.Tap("Japan");
        Assert.False(_app.Pilot.Sees("CoolDown"));

        _app.Pilot.Tap(Doomsday);
        _app.Pilot.Tap("Brazil");
        Assert.True(_app.Pilot.Sees("CoolDown"));
        // The delay is read from the game's own skill, so the wait follows its data. The extra
        // half second lets the button, now out of charges, disappear.
        var delay = _app.Game.CreateSkill(SkillType.Kill).delay;
        _app.Play(delay + 0.5f);

        Assert.False(_app.Pilot.Sees("CoolDown"));
        Assert.False(_app.Pilot.Sees(Doomsday));
    }

    [Fact]
    public void AnAutomaticSkillFiresAsSoonAsItsButtonIsShown()
    {
        _app.StartPlaying(RaceType.machines, "Japan");
        _app.Game.stats.SP = 100;
        _app.Game.GetUpgrades().EnableUpgrade(AggressionTree, DeepScanUpgrade, isEnable: true);
        // These frames bring the button onto the bar, and the skill fires from that, without a
        // tap.
        _app.Pilot.Frames();

        var scanner = _app.Game.Statistics.SafeSkills[SkillType.Scanner];
        Assert.True(scanner.isActivated);
        Assert.True(_app.Pilot.Sees("CoolDown"));
    }

    [Fact]
    public void NoSkillTakesATapUnderAWindow()
    {
        Start(AmplifierMode);
        _app.Main.OpenWindow(true, GameWindows.UPGRADES);
        Assert.False(_app.Pilot.CanTap(Amplifier));

        _app.Main.OpenWindow(false, GameWindows.UPGRADES);
        Assert.True(_app.Pilot.CanTap(Amplifier));
    }

    /// <summary>
    /// Repeated modes add up, so three LandingMode arguments give three charges. The turn and the
    /// half second give the bar time to show the granted skills before a test looks for them.
    /// </summary>
    private void Start(params int[] modes)
    {
        _app.StartPlaying(RaceType.gray, "Brazil", modes);
        _app.SkipTurns(1);
        _app.Play(0.5f);
    }

    /// <summary>
    /// Single throws when the label is missing or there are two, so a broken button can't pass for
    /// one with an empty text.
    /// </summary>
    private string Charges(string skill) =>
        _app.Pilot.Find<SkillWidget>(skill).Descendants().OfType<Label>().Single(label => label.Name == "ChargesLabel").Text;
}
