/*
 * Plays the upgrades window through the pilot's taps and checks the outcome in the widgets, in the
 * game's upgrade trees and in the sounds played. Each test has its own TestApp, since xUnit builds
 * a new instance of the class per test; the constructor turns help off before a game starts. Most
 * tests begin with Open, which starts a game, sets the SP and only then opens the window. Tabs
 * count from 0 in the window while the trees count from 1 in the model, so tab "2" is tree 3.
 */
using Foothold.App.Look;
using Foothold.App.Screen.Upgrades;
using Foothold.Model.Content.Races;
using Foothold.Model.Content.UpgradeTrees;
using Foothold.Platform.Scenes;
using Foothold.Platform.Widgets;

namespace Foothold.App.Tests.Screen.Upgrades;

public sealed class UpgradesWidgetTests : IDisposable
{
    /// <summary>
    /// More SP than the purchases in these tests use up, for tests where the price is not the
    /// point.
    /// </summary>
    private const int Plenty = 10_000;

    // Peace: Abductions is the first root, Weather Balloons its child. Adaptation: Seabed Base is a grail behind Bilge Nests.
    private const int Abductions = 1;
    /// <summary>
    /// Ids are unique only within a tree: 8 is Body Doubles in the first and Seabed Base in the
    /// third. A tap on "Upgrade8" therefore depends on the tab that is open.
    /// </summary>
    private const int CropCircles = 2;
    private const int WeatherBalloons = 3;
    private const int BodyDoubles = 8;
    private const int BilgeNests = 5;
    private const int SeabedBase = 8;

    // Aggression: the first three weapons, one after another.
    private const int RayGuns = 1;
    private const int PlasmaRifles = 2;
    private const int Interceptors = 3;

    // The least part of a might bar that one upgrade must take to be seen.
    private const float OneUpgradeAtLeast = 0.05f;

    private readonly TestApp _app = new();

    public UpgradesWidgetTests()
    {
        _app.App.MyConfig.SetHelpEnabled(false);
        _app.App.MyConfig.SaveSettings();
    }

    /// <summary>
    /// Looked up anew at each use, so it does not hold on to a window that has since been closed.
    /// </summary>
    private UpgradesWidget Window => _app.Pilot.Find<UpgradesWidget>();

    private ISafeUpgrades Trees => _app.Game.GetUpgrades();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void EachPageFirstSelectsItsFirstUpgradeAndThenTheOneLastChosenThere()
    {
        Open(sp: Plenty);
        Assert.Equal((0, Abductions), (Window.Topic, Window.SelectedUpgrade!.Id));

        // Weather Balloons is hidden until its parent is bought, so the purchase has to come
        // before the tap on it.
        _app.Pilot.Tap(UpgradesPanelClick.BuyButtonName);
        _app.Pilot.Tap("Upgrade" + WeatherBalloons);
        _app.Pilot.Tap("1");
        // Topic 1 is the second tab, whose upgrades the model keeps under tree 2.
        Assert.Equal((1, Trees.GetUpgrades(2)![0].Id), (Window.Topic, Window.SelectedUpgrade!.Id));

        _app.Pilot.Tap("0");
        Assert.Equal((0, WeatherBalloons), (Window.Topic, Window.SelectedUpgrade!.Id));
    }

    [Fact]
    public void TheChosenHexagonSwellsWhileTheGameIsPausedAndTheSelectorFollowsIt()
    {
        Open(sp: Plenty);
        _app.Pilot.Tap(UpgradesPanelClick.BuyButtonName);
        _app.Pilot.Tap("Upgrade" + CropCircles);
        _app.Pilot.Wait(0.3f);
        // Game time stands still here, so the swelling checked next must run on a clock that the
        // pause does not stop.
        Assert.Equal(0, _app.Pilot.Engine.Clock.TimeScale);
        Assert.Equal(1.2f, Element(CropCircles).Scale, 3);

        _app.Pilot.Tap("Upgrade" + WeatherBalloons);
        _app.Pilot.Wait(0.3f);
        // The hexagon chosen before must be back at its plain size within the same 0.3 seconds.
        Assert.Equal((1f, 1.2f), (Element(CropCircles).Scale, Element(WeatherBalloons).Scale));
        Assert.Equal(Element(WeatherBalloons).Position, _app.Pilot.Find("selector").Position);
    }

    [Fact]
    public void BuyingTakesThePriceMarksTheUpgradeBoughtAndShowsItsChildren()
    {
        Open(sp: 100);
        // The price has to be within the 100 SP given above, or the purchase would be refused.
        var price = Trees.GetUpgrade(1, Abductions)!.EnableAmount;
        Assert.False(_app.Pilot.Sees("Upgrade" + WeatherBalloons));

        _app.Pilot.Tap(UpgradesPanelClick.BuyButtonName);

        Assert.True(Trees.GetUpgrade(1, Abductions)!.Enabled);
        Assert.Equal((100 - price).ToString(), _app.Pilot.Find<Label>("CountPoints").Text);
        Assert.False(_app.Pilot.Sees(UpgradesPanelClick.BuyButtonName));
        Assert.True(_app.Pilot.Sees("BoughtLabel"));
        Assert.True(_app.Pilot.CanTap("Upgrade" + WeatherBalloons));
        Assert.True(_app.Pilot.CanTap("Upgrade" + CropCircles));
    }

    [Fact]
    public void TheBoughtOverlayIsNamedBoughtAndShowsOnBoughtUpgradesOnly()
    {
        Open(sp: Plenty);
        _app.Pilot.Tap(UpgradesPanelClick.BuyButtonName);

        // The overlay node is there on both hexagons, and only its alpha tells a bought upgrade
        // from one that is not.
        Assert.Equal(1, Overlay(Abductions).Alpha);
        Assert.Equal(0, Overlay(WeatherBalloons).Alpha);
    }

    [Fact]
    public void AnUpgradeBeyondTheSpIsRefusedUntilTheSpIsThere()
    {
        Open(sp: 0);
        var button = _app.Pilot.Find<PanelButton>(UpgradesPanelClick.BuyButtonName);
        Assert.Equal(ButtonTone.Threat, button.Tone);

        // The button does not accept a tap while the SP is short, so the touch is sent to its
        // place on the screen instead of to the button by name.
        _app.Pilot.TapAt(Foothold.Platform.Automation.Pilot.Middle(button));
        Assert.False(Trees.GetUpgrade(1, Abductions)!.Enabled);

        // The button is lit again at the next selection, not at every change of SP.
        _app.Game.stats.SP = Plenty;
        Assert.False(_app.Pilot.CanTap(UpgradesPanelClick.BuyButtonName));
        // Choosing the same upgrade again counts as a selection and is enough to light the button.
        _app.Pilot.Tap("Upgrade" + Abductions);
        _app.Pilot.Tap(UpgradesPanelClick.BuyButtonName);
        Assert.True(Trees.GetUpgrade(1, Abductions)!.Enabled);
    }

    [Fact]
    public void AGrailLandsAFootholdOnlyWhenItIsReallyBought()
    {
        _app.StartPlaying(RaceType.gray, "Brazil");
        _app.Game.stats.SP = Plenty;
        // The two upgrades before the grail are enabled in the model, without the window. That
        // makes Seabed Base reachable and plays no purchase sound, so the count below can start
        // from 0.
        Trees.EnableUpgrade(3, Abductions, true);
        Trees.EnableUpgrade(3, BilgeNests, true);
        _app.Pilot.Tap("UpgradesButton");
        _app.Pilot.Tap("2");
        _app.Pilot.Tap("Upgrade" + SeabedBase);
        var footholds = Footholds();

        // SP that falls away after the button was lit: the rules refuse the purchase, and nothing lands.
        _app.Game.stats.SP = 0;
        // The tap gets through because the button was lit at the selection, when there was SP; the
        // refusal has to come from the purchase itself.
        _app.Pilot.Tap(UpgradesPanelClick.BuyButtonName);
        Assert.False(Trees.GetUpgrade(3, SeabedBase)!.Enabled);
        Assert.Equal(footholds, Footholds());
        Assert.Equal(0, Purchases());

        _app.Game.stats.SP = Plenty;
        // Selecting again lights the button for the SP that is now back.
        _app.Pilot.Tap("Upgrade" + SeabedBase);
        _app.Pilot.Tap(UpgradesPanelClick.BuyButtonName);
        Assert.True(Trees.GetUpgrade(3, SeabedBase)!.Enabled);
        Assert.Equal(1, Purchases());
        // Comparing with the earlier list isolates the new foothold, and Single fails if there is
        // none or more than one.
        var landing = Assert.Single(Footholds().Except(footholds));
        // Void marks a country without a coast, so the landing must be in one that has a port
        // status.
        Assert.NotEqual(Foothold.Model.Simulation.Countries.PortStatus.Void, _app.Game.getCountry(landing)!.WaterPortStatus);
    }

    [Fact]
    public void AGrailTakesALandlockedCountryWhenNoCoastIsFreeAndNothingWhenTheWorldIsTaken()
    {
        _app.StartPlaying();
        var landlocked = _app.Game.Countries.First(country => country.WaterPortStatus == Foothold.Model.Simulation.Countries.PortStatus.Void);
        // Gives each other country a presence of at least 1, which leaves the landlocked one as
        // the only free place. Max keeps a presence that is already higher.
        foreach (var country in _app.Game.Countries.Where(country => country != landlocked))
            country.Presence = Math.Max(country.Presence, 1);
        _app.Pilot.Tap("UpgradesButton");

        // Called directly, so that neither SP nor the state of a tree plays a part in where the
        // grail lands.
        Window.UseGrail();
        Assert.True(landlocked.Presence > 0);

        // The first call took the last free country, so this one finds none and has to log it.
        Window.UseGrail();
        Assert.Contains(UpgradesWidget.WorldTakenLog, _app.Host.Log.Errors);
    }

    [Fact]
    public void TheBarsPreviewOnlyWhatAnUpgradeNotYetBoughtWouldAdd()
    {
        Open(sp: Plenty);
        var bars = _app.Pilot.Find<UpgradesStatsWidget>();
        Assert.True(bars.AwarenessPreview > bars.AwarenessShown, "Abductions raise awareness");

        _app.Pilot.Tap(UpgradesPanelClick.BuyButtonName);
        // Once the selected upgrade is bought there is nothing left to preview, so both values
        // meet at the real awareness.
        Assert.Equal((bars.Awareness, bars.Awareness), (bars.AwarenessShown, bars.AwarenessPreview));
        Assert.Equal(bars.InfluenceShown, bars.InfluencePreview);

        // After this purchase the selection moves on to an upgrade not yet bought, which brings a
        // preview back.
        _app.Pilot.Tap("Upgrade" + WeatherBalloons);
        _app.Pilot.Tap(UpgradesPanelClick.BuyButtonName);
        _app.Pilot.Tap("Upgrade" + BodyDoubles);
        Assert.True(bars.AwarenessShown < bars.AwarenessPreview, "Body Doubles lower awareness");
        Assert.True(bars.InfluencePreview > bars.InfluenceShown, "Body Doubles enslave");
    }

    [Fact]
    public void EachArmyUpgradeShowsOnItsBarAndBuyingItLengthensTheBarByWhatItsPreviewShowed()
    {
        Open(sp: Plenty);
        var bars = _app.Pilot.Find<UpgradesStatsWidget>();
        _app.Pilot.Tap("1");

        // The weapons follow one another, so each must be bought before the next can be chosen.
        foreach (var id in new[] { RayGuns, PlasmaRifles, Interceptors })
        {
            _app.Pilot.Tap("Upgrade" + id);
            // Kept before the purchase, because buying the upgrade changes what the bar previews.
            var preview = bars.ArmyMightPreview;
            Assert.True(preview - bars.ArmyMightShown > OneUpgradeAtLeast, $"upgrade {id} adds {preview - bars.ArmyMightShown}");

            _app.Pilot.Tap(UpgradesPanelClick.BuyButtonName);
            // The sum that the bar is measured against shrinks a little with each purchase.
            Assert.Equal(preview, bars.ArmyMightShown, 0.01f);
        }
    }

    /// <summary>
    /// The gray and the necro race share the caption key of the first tab but not the first
    /// upgrade, so the caption alone would not prove that a race has its own tree.
    /// </summary>
    [Theory]
    [InlineData(RaceType.gray, "Tipe1", "Abductions")]
    [InlineData(RaceType.cultoftheancients, "CultTipe1", "CultReadingCircle")]
    [InlineData(RaceType.necro, "Tipe1", "NecroGraveGoods")]
    public void EachRaceSeesItsOwnTreesUnderItsOwnCaptions(RaceType race, string firstTab, string firstUpgrade)
    {
        _app.StartPlaying(race);
        _app.Pilot.Tap("UpgradesButton");

        Assert.Equal(_app.App.Languages.GetCapitals(firstTab), _app.Pilot.Find<PanelButton>("0").Caption.Text);
        // Description holds the text key, not the translated name, so this comparison does not
        // depend on the language.
        Assert.Equal(firstUpgrade, Window.SelectedUpgrade!.Description);
    }

    [Fact]
    public void BackClosesTheWindowAndGivesTheGameAndTheMapBack()
    {
        Open(sp: Plenty);
        Assert.False(_app.Pilot.CanTap("UpgradesButton"));

        // Counted after the window has opened, so that only the click of leaving is added.
        var clicks = Clicks();
        _app.Pilot.Tap(UpgradesPanelClick.LeaveName);
        Assert.False(_app.Pilot.Sees(nameof(UpgradesWidget)));
        Assert.Equal(clicks + 1, Clicks());
        Assert.NotEqual(0, _app.Pilot.Engine.Clock.TimeScale);
        Assert.True(_app.Pilot.CanTap("UpgradesButton"));

        // The window is opened a second time to show that Back closes it just as its own button
        // does.
        _app.Pilot.Tap("UpgradesButton");
        _app.Pilot.Back();
        Assert.False(_app.Pilot.Sees(nameof(UpgradesWidget)));
    }

    /// <summary>
    /// The SP must be set before the window opens, because the buy button is lit for the SP held at
    /// the moment of selection.
    /// </summary>
    private void Open(int sp)
    {
        _app.StartPlaying();
        _app.Game.stats.SP = sp;
        _app.Pilot.Tap("UpgradesButton");
    }

    private ElementOfTree Element(int id) => _app.Pilot.Find<ElementOfTree>("Upgrade" + id);

    private Node Overlay(int id) => Element(id).Descendants().Single(node => node.Name == "bought");

    /// <summary>
    /// The slash in the ending keeps out clips whose names merely end in "button".
    /// </summary>
    private int Clicks() => _app.Host.Audio.Played.Count(sound => sound.Clip.EndsWith("/button", StringComparison.Ordinal));

    private int Purchases() => _app.Host.Audio.Played.Count(sound => sound.Clip.EndsWith("buy_upgrade", StringComparison.Ordinal));

    /// <summary>
    /// Returns names in a new array, so a list taken earlier stays as it was and can be compared by
    /// value.
    /// </summary>
    private string[] Footholds() => [.. _app.Game.Countries.Where(country => country.Presence > 0).Select(country => country.OriginalName)];
}
