/*
 * Checks that a game written to an XML document and read back plays on unchanged, and that damaged
 * documents are refused with a SavedGameException. Most tests set up a game, write it with
 * SavedGame.WriteText, sometimes edit the text, and hand it to Continue. From then on Game, Rates,
 * Held and the country indexer give the continued game, so values to compare must be taken before
 * that call and event handlers attached again after it. Tests of older layouts imitate them by
 * editing a fresh document.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Foothold.Model.Content.Messages;
using Foothold.Model.Content.Races;
using Foothold.Model.Content.Skills;
using Foothold.Model.Hosting;
using Foothold.Model.NamedProperties;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Saving;
using Foothold.Model.Simulation.Statistics;
using Foothold.Model.Simulation.Vehicles;
using Foothold.Model.Tests.Fixtures;

namespace Foothold.Model.Tests.Simulation.Saving;

public sealed class SavedGameTests : GameFixture
{
    [Theory]
    [InlineData(RaceType.gray, "en-US")]
    [InlineData(RaceType.gray, "de-DE")]
    [InlineData(RaceType.cultoftheancients, "en-US")]
    [InlineData(RaceType.cultoftheancients, "de-DE")]
    [InlineData(RaceType.necro, "en-US")]
    [InlineData(RaceType.necro, "de-DE")]
    public void SaveLoadSaveGivesTheSameDocument(RaceType race, string culture)
    {
        // The culture outlives the method, so the finally block puts it back even after a failed
        // assertion; otherwise later tests could run with German number formats.
        CultureInfo before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            PlayAWhile(race);
            string saved = SavedGame.WriteText(Game);
            // These numbers are taken before Continue replaces the game. They are compared without
            // a tolerance, so the text must carry enough digits to restore each value exactly.
            var exact = (this["France"].Presence, Rates.IncomeFromTurns, Rates.GlobalAwarness);
            Continue(saved);

            Assert.Equal(saved, SavedGame.WriteText(Game));
            Assert.Equal(exact, (this["France"].Presence, Rates.IncomeFromTurns, Rates.GlobalAwarness));
            // Under de-DE a number formatted with the current culture would bring a decimal comma,
            // so one comma anywhere in the document fails the test.
            Assert.DoesNotContain(",", saved);
            Assert.Equal((race, 2, true), (Rates.raceType, Held(SkillType.OpeningPorts).charges, Game.Fast));
            Assert.True(Game.Upgrades.GetUpgrade(1, 1)!.Enabled);
            Assert.Single(Game.MsgManager.shownMessages);
            Assert.Equal(2, this["France"].Neighbours.Length);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void TheDocumentHoldsEveryWritablePropertyInItsFixedPlace()
    {
        XElement root = XElement.Parse(SavedGame.WriteText(Game));
        string[] stats = Names(root.Element("Stats")!), country = Names(root.Descendants("Country").First());

        Assert.Equal(["Stats", "Continents", "MessageManager", "IncomeManager", "Upgrades", "MiniGames", "Traffic"], Names(root));
        // The indexes pin places in the document, so a property added or moved ahead of one of
        // them shifts it and fails here. The comparisons with PropertyTable below sort both sides
        // and therefore check only that the names are complete.
        Assert.Equal(("SummoningPerSelfSacrifice", "raceType", "Win"), (stats[0], stats[59], stats[100]));
        Assert.Equal(("InvestigatedByPolice", "Presence", "AM2"), (country[0], country[10], country[26]));
        Assert.Equal(PropertyTable<Stats>.All.Where(each => each.CanWrite).Select(each => each.Name).Order(), stats.Order());
        Assert.Equal(PropertyTable<Country>.All.Where(each => each.CanWrite).Select(each => each.Name).Order(), country.Order());

        static string[] Names(XElement parent) => [.. parent.Elements().Select(element => element.Name.LocalName)];
    }

    [Fact]
    public void DecimalCommasAndExponentsAreRead()
    {
        // Read as a thousands separator, the comma would turn 2,5E-05 into 25E-05, ten times the
        // expected 0.000025.
        Continue(Edit(SavedGame.WriteText(Game), "<PR1>0</PR1>", "<PR1>2,5E-05</PR1>"));
        Assert.Equal(0.000025f, Rates.PR1);
    }

    [Fact]
    public void PricesFollowTheSavedRaceNotTheMenus()
    {
        Tuning.raceType = RaceType.tech_priest;
        SaveAndContinue();
        Assert.Equal(30, Game.Upgrades.GetUpgrade(1, 1)!.EnableAmount);
    }

    [Fact]
    public void CountriesFollowTheSavedRaceNotTheMenus()
    {
        Tuning.raceType = RaceType.cats;
        SaveAndContinue();
        // Egypt's airport is the marker: its absence shows that the countries were set up for the
        // race in the document.
        Assert.DoesNotContain(((AdditionalObjectsManager)Game.AddManager).airports, port => port.countryName == "Egypt");
    }

    [Theory]
    [InlineData("InvadeCd", 2)]
    [InlineData("Unknown", 6)]
    public void ObelisksShowAndSpreadAgainWithOrWithoutASavedCountdown(string attribute, int turns)
    {
        Tuning.raceType = RaceType.necro;
        Game.Invade("France");
        (Rates.ObeliskInvadeCd, this["France"].InvadeCd) = (6, 2);
        // The blank before the name limits the edit to whole attributes called InvadeCd. Renaming
        // them to Unknown leaves the document without countdowns, and the obelisk then waits the
        // full ObeliskInvadeCd of 6 turns. With the attribute kept, it waits the 2 turns that were
        // left.
        Continue(Edit(SavedGame.WriteText(Game), " InvadeCd=", $" {attribute}="));

        Driver.Play(turns - 1);
        Assert.Contains("Obelisk at France", Host.Calls);
        // One turn before the countdown ends nothing may have spread; the single turn after this
        // must do it. Together the two checks fix the exact turn.
        Assert.Equal(0, this["Germany"].Presence);
        Driver.Play();
        Assert.True(this["Germany"].Presence > 0);
    }

    [Fact]
    public void ASaveDuringAPortOpeningKeepsThePortsAsTheyWere()
    {
        Tuning.GlobalAwarnessFromUpgrades = 30;
        Equip(SkillType.OpeningPorts);
        Held(SkillType.OpeningPorts).Activate();
        SaveAndContinue();
        // The save falls while the skill is at work, yet both ports must come back with the status
        // they have without it: France's airport closed, and Chad still without a sea port.
        Assert.Equal((PortStatus.Closed, PortStatus.Void), (this["France"].AiroportStatus, this["Chad"].WaterPortStatus));
        Assert.True(Held(SkillType.OpeningPorts).CanActivate);
    }

    /// <summary>
    /// A country tells of its presence in steps of a twentieth of its room, counted from the share it last told of, and the
    /// messages hear it. A continued game counts from the same share, or it would tell of every invaded country at once.
    /// </summary>
    [Theory]
    [InlineData(0.28f, false)]
    [InlineData(0.37f, true)]
    public void ACountryTellsOfItsPresenceInTheSameStepsAfterASave(float share, bool told)
    {
        this["France"].Presence = this["France"].MaxPresense * 0.3f;
        // The rise to 0.30 is told, but 0.34 lies only 0.04 further and is not, so 0.30 stays the
        // share to count from. Both rows depend on that gap: 0.28 is 0.02 from 0.30 but 0.06 from
        // 0.34, and 0.37 is 0.07 from 0.30 but 0.03 from 0.34. Counting from the saved presence
        // would turn both results round.
        this["France"].Presence = this["France"].MaxPresense * 0.34f;
        SaveAndContinue();
        var updates = new List<string>();
        Game.CountryEvent += (country, type, _) =>
        {
            if (type == CountryEventType.GeneralUpdate)
                updates.Add(country.OriginalName);
        };

        this["France"].Presence = this["France"].MaxPresense * share;

        Assert.Equal(told ? ["France"] : [], updates);
    }

    [Fact]
    public void SlaveIncomeSurvivesASaveBeforeTheFirstTurnAndOnlyTheNextTurnIsPaid()
    {
        (Tuning.IncomeFromSlaves, Tuning.maxSpGainFromSlaves) = (2e-6f, 1000);
        this["Fiji"].Enslave();
        Driver.Play(11);
        int sp = Rates.SP;
        SaveAndContinue();
        // The second save is made from a game that was continued but has not played a turn, so the
        // income must survive being read and written with no turn in between.
        SaveAndContinue();
        Driver.Play();
        // Fiji's slaves bring 2 points a turn. Twelve turns make eleven payments, as the first is
        // skipped, hence 22. The points may grow by only 2, which shows that the earlier payments
        // are not made again.
        Assert.Equal((22f, sp + 2), (Game.IncManager.TotalIncomeFromSlaves, Rates.SP));
    }

    // An older saved game leaves the slave income to the settings, and the game continued from it takes the income back on
    // its first turn. Saved again before that turn, it has not taken it back yet, and must leave it there.
    [Fact]
    public void AnOlderSavedGameSavedAgainBeforeItsFirstTurnStillTakesBackItsSlaveIncome()
    {
        (Tuning.IncomeFromSlaves, Tuning.maxSpGainFromSlaves) = (2e-6f, 1000);
        this["Fiji"].Enslave();
        Driver.Play(11);
        // Strips all attributes from the IncomeManager tag to imitate the older layout. The group
        // keeps the slash of a self-closing tag, without which the document would no longer be
        // well formed.
        Continue(Regex.Replace(SavedGame.WriteText(Game), "<IncomeManager [^>]*?(/?)>", "<IncomeManager$1>"));
        SaveAndContinue();
        Driver.Play();
        Assert.Equal(22f, Game.IncManager.TotalIncomeFromSlaves);
    }

    /// <summary>
    /// The document names countries as the countries file does, whatever the player's language; older saved games kept the
    /// player's language, and a name that matches no country there is shown as it was written.
    /// </summary>
    [Theory]
    [InlineData("Peru", "Peru", "Lights over PERU")]
    [InlineData("PERU", "Peru", "Lights over PERU")]
    [InlineData("Hindistan", "Hindistan", "Lights over Hindistan")]
    public void ShownMessagesNameTheirCountriesByTheirOwnNames(string written, string kept, string shown)
    {
        Assets.SetMessages(FixtureAssets.MessageXml(7, "Eventual", "Country_StateChanged_SecretInvasion"));
        Assets.SetText(7, "Lights over %country%");
        Driver.Play(3);
        Game.Invade("Peru");
        Driver.Play();
        string saved = SavedGame.WriteText(Game);
        // The edit puts the name as an older game might have written it into the document. PERU
        // differs only in case and is matched to Peru, while Hindistan matches nothing and must
        // pass through unchanged.
        Continue(Edit(saved, "country=\"Peru\"", $"country=\"{written}\""));
        Game.Invade("Fiji");
        Driver.Play();

        Message message = Assert.Single(Game.MsgManager.shownMessages);
        // The invasion of Fiji after the load must not bring a second message, and the first keeps
        // the turn on which it was shown, 3, rather than that of the load.
        Assert.Equal((shown, 3), (message.Text, message.shownOnTurn));
        Assert.Contains($"country=\"{kept}\"", SavedGame.WriteText(Game));
    }

    /// <summary>
    /// An event that finds two messages used up by it shows one and uses up both. A game saved before a message was
    /// added ahead of them names them by places that have since moved, and must still find them used up.
    /// </summary>
    [Fact]
    public void MessagesUsedUpBeforeTheSaveStayUsedUpWhenOthersAreAddedAheadOfThem()
    {
        const string Event = "Country_StateChanged_SecretInvasion";
        Assets.SetMessages(
            FixtureAssets.MessageXml(4, "Conditional", when: "Phase>5"),
            FixtureAssets.MessageXml(5, "Eventual", Event),
            FixtureAssets.MessageXml(6, "Eventual", Event));
        Driver.Play(3);
        Game.Invade("Peru");
        Driver.Play();
        Assert.Single(Game.MsgManager.shownMessages);

        string saved = SavedGame.WriteText(Game);
        // Lowers each saved index by one, as if message 4 had not stood ahead of the others when
        // the game was saved: a message at index 2 is written as 1. A reader that trusted the
        // index alone would mark the wrong messages as used up.
        string older = Regex.Replace(
            saved, "<Prototype Index=\"(\\d+)\"", match => $"<Prototype Index=\"{int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) - 1}\"");
        // Guards against a pattern that matches nothing, which would let the test pass on an
        // unedited document.
        Assert.NotEqual(saved, older);
        Continue(older);
        Game.Invade("Fiji");
        Driver.Play();

        // Peru's invasion used up both messages, so Fiji's finds none left. A second message here
        // would mean that one of them had become available again.
        Assert.Single(Game.MsgManager.shownMessages);
    }

    [Theory]
    [InlineData("no continents")]
    [InlineData("a continent missing")]
    [InlineData("a continent twice")]
    [InlineData("a turn past the last")]
    [InlineData("a threat level that does not exist")]
    [InlineData("an income total that is no number")]
    public void ADocumentThatNoGameCouldHaveWrittenIsRefused(string damage)
    {
        PlayAWhile(RaceType.gray);
        XElement document = XElement.Parse(SavedGame.WriteText(Game));
        XElement continents = document.Element("Continents")!;
        switch (damage)
        {
            case "no continents":
                continents.Remove();
                break;
            case "a continent missing":
                continents.Elements().Last().Remove();
                break;
            case "a continent twice":
                // The first continent already has a parent, so LINQ to XML inserts a copy and
                // leaves it where it was. The number of continents stays right while one is
                // doubled and one is lost, so counting them is not enough to notice.
                continents.Elements().Last().ReplaceWith(continents.Elements().First());
                break;
            case "a turn past the last":
                document.Element("Stats")!.Element("Turn")!.Value = int.MaxValue.ToString(CultureInfo.InvariantCulture);
                break;
            case "a threat level that does not exist":
                document.Descendants("Country").First().SetAttributeValue("Threat", 99);
                break;
            default:
                // NaN parses as a floating-point number, so the refusal has to come from a check
                // of the value and not from a failed conversion.
                document.Element("IncomeManager")!.SetAttributeValue("FromTurns", "NaN");
                break;
        }

        Assert.Throws<SavedGameException>(() => Continue(document.ToString()));
    }

    [Fact]
    public void TheAutosaveOfA120thTurnContinuesWithTheNextTurn()
    {
        (Tuning.minMiniGamesPerGame, Tuning.maxMiniGamesPerGame, Tuning.minTurnForMiniGame, Tuning.maxTurnForMiniGame) =
            (1, 1, 121, 122);
        string? autosaved = null;
        Host.OnSaveGame = () => autosaved = SavedGame.WriteText(Game);
        int bubbles = 0;
        Rates.MiniGameBubbleSpawn += _ => bubbles++;
        Driver.Start("France");
        // The autosave happens while the 121st turn is played. The mini-game window runs from 121
        // up to but not including 122, so the one bubble is due on the very turn of the save.
        Driver.Play(121);

        Continue(autosaved!);
        // The continued game has its own Rates, so the counter must be attached again. As it adds
        // up both games, a bubble repeated after the load would make 2. The turn shows where the
        // document resumes: 121 + 5 = 126.
        Rates.MiniGameBubbleSpawn += _ => bubbles++;
        Driver.Play(5);
        Assert.Equal((126, 1), (Rates.Turn, bubbles));
    }

    [Fact]
    public void TheTurnCountStopsWhereTheReaderStillTakesIt()
    {
        Driver.Start("France");
        // Two turns from one before the limit would pass it by one. The count must stay at
        // LastTurn, or the reader would refuse a document that the game itself wrote.
        Rates.Turn = Stats.LastTurn - 1;
        Driver.Play(2);
        SaveAndContinue();
        Assert.Equal(Stats.LastTurn, Rates.Turn);
    }

    /// <summary>
    /// Each row swaps a fragment of a sound document for a damaged one. Some break the XML or its
    /// structure. Others stay readable and need a check of their own: 1e99 parses to infinity as a
    /// float, and replacing PR1 by PR2 leaves the number of elements unchanged while PR1 is
    /// missing.
    /// </summary>
    [Theory]
    [InlineData("Controller>", "Game>")]
    [InlineData("</Upgrades>", "")]
    [InlineData("<Controller>", "<!DOCTYPE Controller [<!ENTITY a 'b'>]><Controller>")]
    [InlineData("<PR1>0</PR1>", "")]
    [InlineData("<PR1>0</PR1>", "<PR2>0</PR2>")]
    [InlineData("<PR1>0<", "<PR1>NaN<")]
    [InlineData("<PR1>0<", "<PR1>1e99<")]
    [InlineData("<SP>0<", "<SP>99999999999<")]
    [InlineData("<Phase>1<", "<Phase>7<")]
    [InlineData("<raceType>gray<", "<raceType>99<")]
    [InlineData("<DeadPopulation>0<", "<DeadPopulation>-5<")]
    [InlineData("<EnslavedPopulation>0<", "<EnslavedPopulation>2000000<")]
    [InlineData("<_CountryMight0>2<", "<_CountryMight0>0<")]
    [InlineData("<OriginalName>Peru<", "<OriginalName>Atlantis<")]
    [InlineData("Key=\"Africa\"", "Key=\"Mars\"")]
    [InlineData("Type=\"OpeningPorts\"", "Type=\"Chaos\"")]
    [InlineData("Count=\"1\"", "Count=\"-1\"")]
    [InlineData("Enabled=\"false\"", "Enabled=\"perhaps\"")]
    public void ADamagedDocumentIsRefused(string sound, string damaged)
    {
        // Without a held skill the document would lack the Type and Count fragments that two of
        // the rows replace, and Edit would fail on them.
        Equip(SkillType.OpeningPorts);
        string document = Edit(SavedGame.WriteText(Game), sound, damaged);
        Assert.Throws<SavedGameException>(() => Continue(document));
    }

    [Fact]
    public void RandomDamageIsEitherRefusedOrLeavesAGameThatMakesSense()
    {
        const string Letters = "-9E.<x ";
        PlayAWhile(RaceType.gray);
        string saved = SavedGame.WriteText(Game);
        // Positions are taken once from the undamaged text, and each attempt inserts a single
        // character into that same text, so damage never adds up from one attempt to the next.
        int[] digits = [.. Enumerable.Range(0, saved.Length).Where(index => char.IsDigit(saved[index]))];
        int refused = 0;
        for (int attempt = 0; attempt < 300; attempt++)
        {
            try
            {
                Continue(saved.Insert(Host.Pick(digits), Letters[attempt % Letters.Length].ToString()));
            }
            catch (SavedGameException)
            {
                refused++;
                continue;
            }

            // Damage that was read without complaint may only show in play, so a few turns run
            // before the populations and presences are checked for negative values.
            Driver.Play(5);
            Assert.All(Game.Countries, country => Assert.True(country is { FreePopulation: >= 0, Presence: >= 0 }));
        }

        // Both outcomes must occur. With 0 refusals the reader would be accepting everything, and
        // with 300 the check of the surviving games would never have run.
        Assert.InRange(refused, 1, 299);
    }

    /// <summary>
    /// Replaces every occurrence, so a fragment shared by an opening and a closing tag changes in
    /// both. The assertion makes a test fail when its fragment is no longer in the document,
    /// instead of passing with nothing changed.
    /// </summary>
    private static string Edit(string document, string old, string replacement)
    {
        Assert.Contains(old, document);
        return document.Replace(old, replacement);
    }

    /// <summary>
    /// Brings a game into a state with something to save in each area: France invaded, upgrade 1
    /// switched on, a message shown and OpeningPorts held with two charges, one from Equip and one
    /// from the upgrade. The message accepts just the given race, and callers count on it being the
    /// only one shown.
    /// </summary>
    private void PlayAWhile(RaceType race)
    {
        UseLivelyRates();
        (Tuning.raceType, Tuning.Difficulty) = (race, DifficultyType.EASY);
        Assets.SetRace(race, "<Sp>50</Sp><HotK>0.1</HotK>");
        Assets.SetTree(1, FixtureAssets.UpgradeXml(1, "Skill=OpeningPorts ObeliskInvadeCd=9 SummoningPresence=1e-5"));
        Assets.SetMessages(FixtureAssets.MessageXml(1, "Conditional", body: $"<AcceptableRace>{race}</AcceptableRace>"));
        Equip(SkillType.OpeningPorts);
        Driver.Start("France");
        Switch(1);
        Driver.Play(60);
    }
}
