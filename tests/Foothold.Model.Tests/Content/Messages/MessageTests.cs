/*
 * Tests when story messages are shown, in what order, and what they change. Most tests set up
 * tuning and texts, then call Listen, which installs the messages, subscribes to OnShow and starts
 * the game; after that they play turns or cause events and compare what was collected in _shown.
 * Anything the game reads while it is built must be set before Listen. Conditional messages come
 * up on turns that are multiples of five, which explains the turn numbers expected here.
 */
using Foothold.Model.Content.Messages;
using Foothold.Model.Content.Races;
using Foothold.Model.Simulation.Vehicles;
using Foothold.Model.Tests.Fixtures;

namespace Foothold.Model.Tests.Content.Messages;

public sealed class MessageTests : GameFixture
{
    /// <summary>
    /// Lets a message be shown again: it is not unique and has nine showings in the window.
    /// </summary>
    private const string Repeating = "<isUnique>false</isUnique><MsgCount>9</MsgCount>";

    /// <summary>
    /// Filled by the handler that Listen adds, in order of showing. xUnit makes a new instance for
    /// each case, so it starts empty.
    /// </summary>
    private readonly List<Message> _shown = [];

    /// <summary>
    /// Here # means and, | means or, and $ means less than. Without brackets the right side is
    /// grouped first: Phase==2#Phase==2|Phase==1 is false and (false or true), so it fails, while
    /// the bracketed form holds. Names are case-sensitive, and an invalid right side throws even
    /// when the left side holds.
    /// </summary>
    [Theory]
    [InlineData("TurnsCounter>20#Phase==1", true)]
    [InlineData("TurnsCounter>21", false)]
    [InlineData("5$TurnsCounter", true)]
    [InlineData("Phase==2#Phase==2|Phase==1", false)]
    [InlineData("((Phase==2#Phase==2)|Phase==1)", true)]
    [InlineData("(TurnsCounter>10|Phase==2)#(DeadPercent>0.1|MadnessPercent>2.4e0)", true)]
    [InlineData("TurnsCounter#Phase", false)]
    [InlineData("TurnsCounter>=5", null)]
    [InlineData("Phase=1", null)]
    [InlineData("Phase==1|(5)", null)]
    [InlineData("phase==1", null)]
    [InlineData("(", null)]
    [InlineData("", null)]
    public void ConditionsHoldFailOrAreInvalid(string text, bool? expected)
    {
        (Rates.Turn, Rates.EnslavedPopulation) = (21, 1_000_000);
        // Building a condition from bad text does not throw; the fault shows only when Holds is
        // called.
        var condition = new MessageCondition(text);
        if (expected is null)
            Assert.Throws<InvalidOperationException>(() => condition.Holds(Rates));
        else
            Assert.Equal(expected, condition.Holds(Rates));
    }

    [Fact]
    public void AConditionalMessageComesEveryFifthTurnFirstInTheWindowThenAsNews()
    {
        Listen(FixtureAssets.MessageXml(12, "Conditional", body: "<NewsCount>2</NewsCount>"));
        Driver.Play(30);
        // The message gets one showing in the window and then its two as news, so turns 20, 25 and
        // 30 stay empty.
        Assert.Equal(
            [(5, MessageTarget.MsgWidget), (10, MessageTarget.News), (15, MessageTarget.News)],
            _shown.Select(message => (message.shownOnTurn, message.target)));
        // News is not kept in shownMessages. The title is the fallback made from the id, as the
        // English text file is empty.
        Assert.Equal("Title_S_12", Assert.Single(Game.MsgManager.shownMessages).Title);
    }

    [Fact]
    public void TheQueueKeepsItsDistanceAndDropsWhatNoLongerHolds()
    {
        Tuning.minTimeBetweenMsg = 12;
        Listen(
            FixtureAssets.MessageXml(1, "Conditional"),
            FixtureAssets.MessageXml(2, "Conditional", when: "TurnsCounter $ 20"),
            FixtureAssets.MessageXml(3, "Conditional", body: "<priority>1</priority>"));
        Driver.Play(60);
        // Turn 15 is the first multiple of five past 12, and message 3 leads by its priority.
        // Message 2 no longer holds after turn 20 and is dropped, and message 1 follows at 35, not
        // at 30, the first multiple of five past 15 + 12.
        Assert.Equal([(3, 15), (1, 35)], _shown.Select(message => (message.id, message.shownOnTurn)));
    }

    [Fact]
    public void FreeMessagesFillLongSilences()
    {
        Tuning.maxNewsTime = 12;
        const string News = "<MsgCount>0</MsgCount><NewsCount>2</NewsCount>";
        Listen(FixtureAssets.MessageXml(1, "Free", body: News), FixtureAssets.MessageXml(2, "Free", name: "2", body: News));
        Driver.Play(90);
        // The limit of 12 is passed at turn 15, and again at 30 since 15 + 12 = 27. Message 1 then
        // has no news showings left, and message 2, named "2", stays silent for all 90 turns.
        Assert.Equal([(1, 15), (1, 30)], _shown.Select(message => (message.id, message.shownOnTurn)));
    }

    /// <summary>
    /// France matches both messages but causes one showing. If the second is unique it is used up
    /// as well and Peru finds nothing; if it repeats, Peru shows it, which makes two.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData(Repeating, 2)]
    public void AnEventUsesUpEveryUniqueMessageItFinds(string second, int showings)
    {
        Listen(
            FixtureAssets.MessageXml(1, "Eventual", "Country_StateChanged_Free_SecretInvasion_France", "<MsgCount>9</MsgCount>"),
            FixtureAssets.MessageXml(2, "Eventual", "Country_StateChanged_SecretInvasion", second));
        Game.Invade("France");
        Game.Invade("Peru");
        Driver.Play();

        Assert.Equal(showings, _shown.Count);
        Assert.False(Game.MsgManager.allMessages[0].active);
    }

    [Theory]
    [InlineData("Game_Ready")]
    [InlineData("Country_Presense_1_Fiji")]
    [InlineData("Country_PortStatusChanged_Waterport_Closed_Peru")]
    [InlineData("Country_ThreatChanged_War")]
    [InlineData("Country_AliensDetected")]
    [InlineData("Spawned_WhiteShip_Default")]
    [InlineData("Arrived_WhitePlane_Default")]
    [InlineData("Lasers")]
    public void HappeningsReachTheMessagesNamedAfterThem(string name)
    {
        // One upgrade causes most of the events: awareness of 30 reaches the War level, which
        // detects the aliens and closes ports even in Peru, where nobody landed. Its description,
        // Lasers, is an event name too. The price is 0 because the game starts without points.
        Assets.SetTree(1, FixtureAssets.UpgradeXml(1, "GlobalAwarnessFromUpgrades=30", "description='Lasers'", price: 0));
        Listen(FixtureAssets.MessageXml(1, "Eventual", name));
        Game.Invade("Fiji");
        Switch(1);
        Driver.Play(5);
        Assert.Single(_shown);
    }

    /// <summary>
    /// The Russian name for the language selects the Russian file. Korean has no file and falls
    /// back to English, and so does "../Other", although a text is stored under that name.
    /// </summary>
    [Theory]
    [InlineData("Русский", "FRANCE, PERU")]
    [InlineData("Korean", "FRANCE to PERU")]
    [InlineData("../Other", "FRANCE to PERU")]
    public void VehicleMessagesNameCountriesInThePlayersLanguage(string language, string expected)
    {
        Host.Language = language;
        Assets.SetText(1, "%country1% to %country2%");
        Assets.SetText(1, "%country1%, %country2%", "Russian");
        Assets.SetText(1, "outside the folder", "../Other");
        Listen(FixtureAssets.MessageXml(1, "Eventual", "Clicked_RedPlane_Default"));
        Game.onPlaneClicked(new VehicleTrip(MovementType.Default, CarierType.RedPlane, "France", "Peru"));
        Assert.Equal((expected, expected), (_shown[0].Title, _shown[0].Text));
    }

    /// <summary>
    /// Results are rounded to the nearest whole number, halves to the even one: 10.5 gives 10 and
    /// 11.5 gives 12. An unknown operation sets the value. A change that cannot be made is logged
    /// and leaves the statistic alone.
    /// </summary>
    [Theory]
    [InlineData("SP", "Plus", "0.5", 10, 0)]
    [InlineData("SP", "Plus", "1.5", 12, 0)]
    [InlineData("SP", "Minus", "3", 7, 0)]
    [InlineData("SP", "Mul", "2", 20, 0)]
    [InlineData("SP", "anything", "250", 250, 0)]
    [InlineData("SP", "Divide", "0", 10, 1)]
    [InlineData("SP", "Plus", "many", 10, 1)]
    [InlineData("HotK", "Divide", "0", 10, 1)]
    [InlineData("GlobalAwarness", "Plus", "1", 10, 1)]
    public void AMessageChangesStatisticsAndSkipsWhatItCannot(string name, string operation, string value, int sp, int logged)
    {
        // The second change sets Win, which shows that a failed first change does not stop the
        // rest.
        string changes = $"<c name='{name}' operation='{operation}' value='{value}'/><c name='Win' operation='0' value='1'/>";
        Listen(FixtureAssets.MessageXml(1, "Conditional", body: $"<Changes>{changes}</Changes>"));
        Rates.SP = 10;
        Driver.Play(6);
        Assert.Equal((sp, 1, logged), (Rates.SP, Rates.Win, Host.Problems.Count));
    }

    /// <summary>
    /// The cult and the necro race hear only messages that name them in AcceptableRace. Gray hears
    /// unmarked ones, but not those reserved for necro.
    /// </summary>
    [Theory]
    [InlineData(RaceType.gray, "", 1)]
    [InlineData(RaceType.necro, "", 0)]
    [InlineData(RaceType.cultoftheancients, "", 0)]
    [InlineData(RaceType.necro, "<AcceptableRace>necro</AcceptableRace>", 1)]
    [InlineData(RaceType.gray, "<AcceptableRace>necro</AcceptableRace>", 0)]
    public void TheCultAndTheNecroRaceHearOnlyTheirOwnStories(RaceType race, string body, int showings)
    {
        Tuning.raceType = race;
        Assets.SetText(1, "Hello");
        Listen(FixtureAssets.MessageXml(1, "Eventual", "Game_Ready", body));
        Assert.Equal(showings, _shown.Count);
    }

    [Fact]
    public void AFinishMessageWaitsForTheEndWhateverItsCounts()
    {
        const string Finish = "<ShowType>Finish</ShowType><MsgCount>0</MsgCount>";
        Listen(FixtureAssets.MessageXml(1, "Conditional", body: Finish, when: "TurnsCounter>3"));
        Assert.False(Game.CheckFinishMeaage());
        // The condition holds from turn 4, yet the regular checks at turns 5 and 10 leave a Finish
        // message alone; only CheckFinishMeaage shows it, despite its MsgCount of 0.
        Driver.Play(10);
        Assert.Empty(_shown);
        Assert.True(Game.CheckFinishMeaage());
        Assert.Equal(MessageTarget.MsgWidget, Assert.Single(_shown).target);
    }

    private void Listen(params string[] messages)
    {
        Assets.SetMessages(messages);
        // Subscribing must come before the start, since Game_Ready messages are shown during it.
        // The files must be set earlier still, because reading Game builds the game from them.
        Game.MsgManager.OnShow += _shown.Add;
        Driver.Start(null);
    }
}
