/*
 * Rebuilds a game's state from a saved XML document, checking values as it stores them. The
 * constructor accepts the root, then ReadRace, ReadStats and ReadProgress fill the game in that
 * order, since countries, income and traffic build on the statistics. Statistics and country
 * values are matched to SavedProperties by position and name, so the layout must stay in step with
 * SavedGameWriter. Parts added to the format later are optional, and their absence leaves what the
 * game was built with. A refusal is a FormatException, which SavedGame.ReadText turns into a
 * SavedGameException, so a half-filled game is not handed out.
 */
using System.Xml.Linq;
using Foothold.Model.Content.Messages;
using Foothold.Model.Content.Races;
using Foothold.Model.Content.Skills;
using Foothold.Model.NamedProperties;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Income;
using Foothold.Model.Simulation.Statistics;
using Foothold.Model.Simulation.Vehicles;

namespace Foothold.Model.Simulation.Saving;

/// <summary>Fills a game under construction from a saved document, refusing whatever no game could have written.</summary>
internal sealed class SavedGameReader
{
    /// <summary>
    /// The writer puts placeholders among a message's other attributes, such as id and Turn, so
    /// these names are what tells them apart when reading.
    /// </summary>
    private static readonly string[] PlaceholderNames = [Placeholder.Subject, Placeholder.Origin, Placeholder.Destination];

    private readonly XElement _root;
    private readonly XElement _stats;

    /// <summary>
    /// Refuses a foreign document before anything is stored in a game, and finds the statistics
    /// once for both ReadRace and ReadStats.
    /// </summary>
    public SavedGameReader(XElement root)
    {
        Require(root.Name == "Controller", "it is not a saved game.");
        _root = root;
        _stats = root.Element("Stats") ?? throw new FormatException("it has no statistics.");
    }

    /// <summary>
    /// Stores the race alone, ahead of the rest, so that it is known before ReadStats runs.
    /// ReadStats goes over the same element again with the other statistics, which is harmless
    /// because the value is the same.
    /// </summary>
    public void ReadRace(Stats stats) =>
        Store(_stats.Element(nameof(Stats.raceType)), PropertyTable<Stats>.Get(nameof(Stats.raceType)), stats);

    public void ReadStats(Stats stats, SkillFactory skills)
    {
        // Skills is set apart because the writer leaves it out when no skill is held and because
        // it nests elements, while ReadProperties demands an exact count of plain values.
        ReadProperties(_stats.Elements().Where(element => element.Name != "Skills"), SavedProperties.OfStats, stats);
        Require(
            stats is { Turn: >= 0 and <= Stats.LastTurn, Phase: Stats.Phase1 or Stats.Phase2 },
            "the turn or the phase is impossible.");
        // NaN fails both comparisons and is refused along with negative numbers.
        Require(stats is { Presence: >= 0, MaxPresence: > 0 }, "the world's presence is impossible.");
        Require(
            AddsUp(stats.TotalPopulation, stats.DeadPopulation, stats.EnslavedPopulation, stats.FreePopulation),
            "the world's population does not add up.");

        foreach (XElement element in _stats.Elements("Skills").Elements("Skill"))
        {
            var type = TypedValue.ParseMember<SkillType>(element.RequiredAttr("Type"));
            Skill skill = skills.TryCreate(type) ?? throw new FormatException($"there is no skill {type}.");
            skill.charges = Number(element, "Count");
            // Checked before AddSkill, so a type listed twice is caught on its second entry, when
            // SafeSkills already holds the first.
            Require(skill.charges > 0 && !stats.SafeSkills.ContainsKey(type), $"the skill {type} is spent or held twice.");
            stats.AddSkill(skill);
        }
    }

    /// <summary>True when the document holds the mini-game schedule, which older saved games left to be drawn again.</summary>
    public bool HoldsMiniGames => _root.Element("MiniGames") is not null;

    /// <summary>
    /// Everything after the statistics. What older saved games leave out stays as the data files built it: the countdowns,
    /// the places on the curve, the income totals, the message queue and the traffic.
    /// </summary>
    public void ReadProgress(Controller game)
    {
        // Comparing sorted keys lets the continents stand in any order, yet refuses a missing,
        // unknown or repeated one. An entry without a key gives null, which matches no key.
        XElement[] continents = [.. Entries("Continents", "Continent")];
        Require(
            continents.Select(continent => continent.Attr("Key")).Order().SequenceEqual(game.Continents.Keys.Order()),
            "it does not hold every continent once.");
        foreach (XElement continent in continents)
            ReadContinent(continent, game);

        // Messages come after the continents because they are checked against country names, and
        // traffic comes last so that it follows the ports as the document left them.
        ReadMessages(game);
        ReadIncome(game);
        foreach (XElement tree in Entries("Upgrades", "Tree"))
        {
            foreach (XElement upgrade in tree.Elements("Upgrade"))
            {
                // Parsed on its own line because a null-conditional assignment skips its right
                // side when the target is null. A malformed flag is thus refused even for an
                // upgrade the game does not have, while a well-formed one for such an upgrade is
                // passed over.
                bool enabled = bool.Parse(upgrade.RequiredAttr("Enabled"));
                game.Upgrades.GetPUpgrade(Number(tree, "Key"), Number(upgrade, "_id"))?.Enabled = enabled;
            }
        }

        // An empty MiniGames element still counts as a schedule and restores one with no games in
        // it; only a missing element leaves the schedule alone.
        if (HoldsMiniGames)
        {
            game.stats.RestoreMiniGamesSchedule(Entries("MiniGames", "MiniGame").Select(entry =>
                KeyValuePair.Create(Number(entry, "Turn"), TypedValue.ParseMember<MiniGameType>(entry.RequiredAttr("Type")))));
        }

        ReadTraffic(game.Vehicles, game.Countries);
    }

    private static void ReadContinent(XElement element, Controller game)
    {
        string key = element.RequiredAttr("Key");
        Continent continent = game.Continents[key];
        continent.Name = element.RequiredAttr("Name");

        XElement[] saved = [.. element.Elements("Countries").Elements("Country")];
        // Zip stops at the shorter sequence, so without this check surplus or missing countries
        // would go unnoticed.
        Require(saved.Length == continent.Countries.Count, $"{key} has a different number of countries.");
        // Countries are paired by position, in the order of Countries.Values, which the writer
        // uses too; ReadCountry then compares the names.
        foreach ((XElement entry, Country country) in saved.Zip(continent.Countries.Values))
            ReadCountry(entry, country);
    }

    private static void ReadCountry(XElement element, Country country)
    {
        // Taken before the properties are stored, because storing them can overwrite OriginalName.
        // Comparing afterwards shows an entry that stands in another country's place.
        string name = country.OriginalName;
        ReadProperties(element.Elements(), SavedProperties.OfCountry, country);
        Require(country.OriginalName == name, $"{country.OriginalName} stands where {name} should.");
        Require(country.MaxPresense > 0, $"{name} has no room for any presence.");
        Require(
            AddsUp(country.TotalPopulation, country.DeadPopulation, country.EnslavedPopulation, country.AbductedPopulation),
            $"the population of {name} does not add up.");

        // The writer adds OffCurve only when it is true, so its absence beside InvadedOnTurn means
        // false. Without InvadedOnTurn the place on the curve is left alone.
        if (element.Attr("InvadedOnTurn") is { } invaded)
            country.RestoreCurvePlace(TypedValue.ParseInt(invaded), element.Attr("OffCurve") is { } off && bool.Parse(off));

        // Reading the presence has told of it already, from nothing; an older saved game leaves it so.
        if (element.Attr("Announced") is { } announced)
            country.AnnouncedShare = Share(announced, name);

        if (element.Attr("Threat") is { } threat)
            country.RestoreThreatLevel(TypedValue.ParseInt(threat));

        // A saved countdown wins. Failing that, an obelisk country takes the obelisk countdown,
        // other countries take InvadeCD, and a necro country without an obelisk keeps the one it
        // was built with. The fallbacks use the statistics, which must have been read by now.
        if (element.Attr("InvadeCd") is { } countdown)
            country.InvadeCd = TypedValue.ParseInt(countdown);
        else if (country.HasObelisk)
            country.InvadeCd = country.GetStats().ObeliskInvadeCd;
        else if (country.GetStats().raceType != RaceType.necro)
            country.InvadeCd = country.GetStats().InvadeCD;
    }

    private void ReadTraffic(AdditionalObjectsManager vehicles, IEnumerable<Country> countries)
    {
        // Done before the Traffic test, since a document without traffic still needs its ports
        // followed.
        vehicles.FollowPorts(countries);
        if (_root.Element("Traffic") is not { } traffic)
            return;

        vehicles.Resume(Seconds(traffic, "UntilPlane"), Seconds(traffic, "UntilShip"), Number(traffic, "RedPlanesCounter"));
        // Requests are handed over last first: A, B, C in the document are restored as C, B, A.
        // The writer lists them in the order of vehicles.Waiting, so a change to either side's
        // order must be matched on the other.
        foreach (XElement request in traffic.Elements("Waiting").Reverse())
        {
            vehicles.RestoreWaiting(
                TypedValue.ParseMember<PortType>(request.RequiredAttr("Port")),
                TypedValue.ParseMember<MovementType>(request.RequiredAttr("Movement")),
                TypedValue.ParseMember<CarierType>(request.RequiredAttr("Carrier")),
                request.Attr("Country"));
        }
    }

    private void ReadMessages(Controller game)
    {
        string[] countries = [.. game.Countries.Select(country => country.OriginalName)];
        MessageManager messages = game.MsgManager;
        foreach (XElement message in Entries("MessageManager", "Message"))
        {
            // A shown message lacking either attribute is skipped rather than refused, but an
            // unreadable number in one that has both still fails the load.
            if (message.Attr("id") is not null && message.Attr("Turn") is not null)
                messages.RestoreShown(Number(message, "id"), Number(message, "Turn"), Placeholders(message), countries);
        }

        // Restored last first, like the waiting vehicles.
        foreach (XElement queued in Entries("MessageManager", "Queued").Reverse())
        {
            messages.RestoreQueued(
                Number(queued, "Index"),
                Number(queued, "id"),
                TypedValue.ParseMember<MessageTarget>(queued.RequiredAttr("Target")),
                Placeholders(queued),
                countries);
        }

        foreach (XElement prototype in Entries("MessageManager", "Prototype"))
        {
            int msgCount = Number(prototype, "Msg"), newsCount = Number(prototype, "News");
            Require(msgCount >= 0 && newsCount >= 0, "a message has a negative number of showings left.");
            messages.RestorePrototype(
                Number(prototype, "Index"),
                Number(prototype, "id"),
                msgCount,
                newsCount,
                bool.Parse(prototype.RequiredAttr("Active")));
        }

        // SinceMessage stands for the pair: when it is there, SinceNews must be too, and when it
        // is missing both silences are left alone.
        if (_root.Element("MessageManager") is { } manager && manager.Attr("SinceMessage") is not null)
            messages.RestoreSilences(Seconds(manager, "SinceMessage"), Seconds(manager, "SinceNews"));
    }

    private void ReadIncome(Controller game)
    {
        game.IncManager.RestoreBubbles(Entries("IncomeManager", "Bubble").Select(bubble => Number(bubble, "Turn")));
        // PaidOut marks whether the totals were saved. Without it Resume is not called,
        // KnowsTotals stays false, and the first turn with enslaved people takes the slave total
        // from the settings.
        if (_root.Element("IncomeManager") is not { } income || income.Attr("PaidOut") is null)
            return;

        // PaidOut has to come back with the totals. With 2.4 from turns and 2 paid out, 0.4 is
        // still owed and nothing is paid yet; with PaidOut at 0, the same 2 SP would be paid
        // again.
        var progress = new IncomeProgress(
            Amount(income, "FromDead"),
            Amount(income, "FromSlaves"),
            Amount(income, "FromTurns"),
            Amount(income, "PaidOut"),
            Number(income, "SinceBubble"));
        game.IncManager.Resume(progress);
        game.HasHadFirstIncome = bool.Parse(income.RequiredAttr("FirstIncomeSeen"));
    }

    private static Placeholder[] Placeholders(XElement element) =>
    [
        .. element.Attributes()
            .Select(attribute => new Placeholder(attribute.Name.LocalName, attribute.Value))
            .Where(placeholder => PlaceholderNames.Contains(placeholder.Name)),
    ];

    private static void ReadProperties<TOwner>(
        IEnumerable<XElement> elements, IReadOnlyList<NamedProperty<TOwner>> properties, TOwner owner)
        where TOwner : class
    {
        XElement[] values = [.. elements];
        // Comes before the first Store, so a wrong count changes nothing in the owner, and the
        // index below stays within both lists.
        Require(values.Length == properties.Count, $"a <{typeof(TOwner).Name}> has the wrong number of values.");
        for (int index = 0; index < values.Length; index++)
            Store(values[index], properties[index], owner);
    }

    private static void Store<TOwner>(XElement? element, NamedProperty<TOwner> property, TOwner owner)
        where TOwner : class
    {
        // Nested elements are refused because Value would run the text of the descendants
        // together.
        if (element is null || element.Name != property.Name || element.HasElements)
            throw new FormatException($"<{property.Name}> is missing or out of place.");

        // A document written under a culture with a decimal comma is still read.
        property.SetText(owner, property.IsQuantity ? element.Value.Replace(',', '.') : element.Value);
    }

    /// <summary>
    /// The parts may fall short of the total but not exceed it: 30, 40 and 20 pass for 100, while
    /// 30, 40 and 40 do not. The sum is made in decimal because three large long values could
    /// overflow and wrap to a number that passes.
    /// </summary>
    private static bool AddsUp(long total, long first, long second, long third) =>
        total is > 0 and < long.MaxValue / 1024 && first >= 0 && second >= 0 && third >= 0
        && (decimal)first + second + third <= total;

    /// <summary>
    /// Both 0 and 1 are allowed; NaN fails the range and is refused.
    /// </summary>
    private static float Share(string text, string country) => TypedValue.ParseSingle(text) is var share and >= 0 and <= 1
        ? share
        : throw new FormatException($"{country} has told of an impossible share of presence.");

    private static int Number(XElement element, string attribute) => TypedValue.ParseInt(element.RequiredAttr(attribute));

    // The dead pay a level that falls when the dead come back, so a total may lie below what was paid out of it.
    private static float Amount(XElement element, string attribute) => TypedValue.ParseSingle(element.RequiredAttr(attribute));

    /// <summary>
    /// Infinity and NaN are refused along with text that is no number, as a countdown holding
    /// either would not run down.
    /// </summary>
    private static double Seconds(XElement element, string attribute) =>
        TypedValue.NumberOrNull(element.RequiredAttr(attribute)) is { } seconds && double.IsFinite(seconds)
            ? seconds
            : throw new FormatException($"<{element.Name}> has no time {attribute}.");

    private static void Require(bool condition, string reason)
    {
        if (!condition)
            throw new FormatException(reason);
    }

    /// <summary>
    /// Only the first section of a name is read. A missing one gives an empty sequence, so loops
    /// over optional parts simply do nothing.
    /// </summary>
    private IEnumerable<XElement> Entries(string section, string entry) => _root.Elements(section).Take(1).Elements(entry);
}
