/*
 * Loads the shipped content and plays a short headless game of each race except none, then checks
 * the results against each other. The constructor does the loading and playing, and since xUnit
 * builds a new instance for each test case, each case starts from fresh content, logs and games.
 * The tests then compare the fields it filled: countries, messages, upgrade trees and the problems
 * logged on the way. They mostly gather faults into a list and assert that it is empty, so that
 * one run reports all of them by name rather than stopping at the first.
 */
using System.Xml.Linq;
using Foothold.App.Game.Languages;
using Foothold.Headless;
using Foothold.Model.Content;
using Foothold.Model.Content.Messages;
using Foothold.Model.Content.Races;
using Foothold.Model.Content.UpgradeTrees;
using Foothold.Model.Hosting;
using Foothold.Model.NamedProperties;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Statistics;
using Foothold.Model.Simulation.Vehicles;
using Foothold.Platform.Storage;

namespace Foothold.App.Tests;

/// <summary>Lints the shipped data: every file loads through the real loaders, and every name in it points at something.</summary>
public sealed class ShippedDataTests
{
    /// <summary>
    /// Played once for each race in each test case, because the constructor runs again for each of
    /// them; raising it slows the whole class.
    /// </summary>
    private const int TurnsPlayed = 40;
    /// <summary>
    /// The steps counted are 0 to 99, so Presense_99 is accepted as an event and Presense_100 is
    /// not.
    /// </summary>
    private const int PresenceSteps = 100;

    /// <summary>
    /// Words a skill may give in place of a country's name. They are taken out before its targets
    /// are looked up, as no country is called by them.
    /// </summary>
    private static readonly string[] SkillTargetWords = [Model.Content.Skills.Skill.ChosenCountry, Model.Content.Skills.Skill.RandomCountry];

    /// <summary>
    /// Shared by the content loaders and the games of all races, so a problem from loading or from
    /// play ends up in the same list.
    /// </summary>
    private readonly ProblemLog _log = new();
    private readonly GameContent _content;
    private readonly IReadOnlyList<MessageDefinition> _messages;
    private readonly HashSet<string> _countries;
    /// <summary>
    /// Holds the trees of all races end to end, so an upgrade found in several trees appears
    /// several times; the tests that use it build sets, drop duplicates or only look for faults.
    /// </summary>
    private readonly List<Upgrade> _upgrades = [];
    private readonly Dictionary<RaceType, IReadOnlyList<Upgrade>> _trees = [];

    public ShippedDataTests()
    {
        // The log must be handed over here, or what the loaders complain of would never reach the
        // test that expects no problems.
        _content = new GameContent(new FolderTextAssets(ShippedAssets.Folder), _log);
        _messages = _content.GetMessages(MessageFiles.DefaultLanguage);
        _countries = [.. _content.Continents.SelectMany(continent => continent.Countries).Select(country => country.Name)];

        // A short game of each race reads its trees, links their parents and tests its goals every turn.
        foreach (RaceType race in Races)
        {
            // The race goes into the tuning, which the controller receives, and its number seeds
            // the random source, so each race plays the same random draws on each run.
            var tuning = new ModelTestForGameScene { raceType = race };
            var game = new HeadlessGame(tuning, new ManualClock(), clock => new Controller(
                _content, _content.Modes.Modes, tuning, new GameServices(new SeededRandom((int)race), clock) { Log = _log }));
            // A race may leave its starting country out; its game then starts in the USA.
            game.Start(_content.Races.getRace(race).StartingCountry ?? "USA");
            game.Play(TurnsPlayed);
            // Read after play, so the tests see the tree as the game itself built it, and not the
            // raw file.
            _trees[race] = game.Controller.Upgrades.GetPUpgrades();
            _upgrades.AddRange(_trees[race]);
        }
    }

    /// <summary>
    /// The value none stands for no race and has no game, goals or trees to check, so each loop
    /// over races goes through this property.
    /// </summary>
    private static IEnumerable<RaceType> Races => Enum.GetValues<RaceType>().Where(race => race != RaceType.none);

    /// <summary>
    /// The log is checked last, and covers both the loading and the turns played, since the
    /// constructor has finished both before a test begins. The checks before it catch data that
    /// came out short or empty without a complaint.
    /// </summary>
    [Fact]
    public void EveryFileLoadsAndPlaysWithoutAFault()
    {
        // One prototype is expected for each skill type, so a new enum value without data fails
        // here.
        Assert.Equal(Enum.GetValues<Model.Content.Skills.SkillType>().Length, _content.Skills.SkillPrototypes.Count);
        Assert.NotEmpty(_content.Threats.ThreatLevels);
        Assert.NotEmpty(_messages);
        Assert.Empty(_log.Problems);
    }

    [Fact]
    public void EveryCountryNamedAnywhereExistsAndBordersAreMutual()
    {
        var missing = new List<string>();
        // ToDictionary throws on a repeated key, so two countries of the same name fail the test
        // at this point.
        var countries = _content.Continents.SelectMany(continent => continent.Countries).ToDictionary(country => country.Name);
        foreach (CountryDefinition country in countries.Values)
        {
            foreach (string neighbour in country.Neighbours)
            {
                // An unknown neighbour and a one-sided border give the same message. If A lists B
                // but B does not list A, the fault is found when the loop reaches A; since it
                // visits all countries, both directions are covered.
                if (!countries.TryGetValue(neighbour, out CountryDefinition? other) || !other.Neighbours.Contains(country.Name))
                    missing.Add($"{country.Name} borders {neighbour}, but not the other way round");
            }
        }

        foreach (Race race in Races.Select(_content.Races.getRace))
        {
            Check($"{race.raceType} starts in", race.StartingCountry);
            // Only country conditions are looked at here; the names in the other goals are
            // properties, which another test checks.
            foreach (Condition condition in Goals(race).Where(condition => condition.conditionType == ConditionType.CountryCondition))
                Check($"a goal of {race.raceType} names", condition.countryName);
        }

        foreach (var skill in _content.Skills.SkillPrototypes)
        {
            // Except works on sets, so besides the two placeholder words it drops repeats: a
            // country that one skill both kills and invades is reported once.
            foreach (string target in skill.Kill.Concat(skill.Invade).Concat(skill.Enslave).Except(SkillTargetWords))
                Check($"the skill {skill.Name} aims at", target);
        }

        Assert.Empty(missing);

        void Check(string where, string? country)
        {
            // Null passes, because a race without a starting country is allowed.
            if (country is not null && !_countries.Contains(country))
                missing.Add($"{where} {country}");
        }
    }

    [Fact]
    public void EveryGoalAndMessageConditionNamesARealPropertyAndParses()
    {
        var faults = new List<string>();
        foreach (Race race in Races.Select(_content.Races.getRace))
        {
            foreach (Condition condition in Goals(race))
            {
                // The kind of condition decides which class must have the property on its left. A
                // kind other than these two gives null and is reported as a fault, so a new kind
                // of goal needs a case here.
                Type? type = condition.conditionType switch
                {
                    ConditionType.StatsCondition => PropertyTable<Stats>.Find(condition.leftValue)?.Type,
                    ConditionType.CountryCondition => PropertyTable<Country>.Find(condition.leftValue)?.Type,
                    _ => null,
                };
                // The value on the right can only be judged once the property's type is known, so
                // a condition yields one fault at most.
                if (type is null)
                    faults.Add($"{race.raceType}: {condition.leftValue} is no property of a {condition.conditionType}");
                else if (!Parses(condition.rightValue, type))
                    faults.Add($"{race.raceType}: {condition.leftValue} cannot be {condition.rightValue}");
            }
        }

        foreach (MessageDefinition message in _messages)
        {
            if (!message.HasValidCondition)
                faults.Add($"message {message.id}: the condition \"{message.conditionsStr}\" does not parse");
            foreach (Change change in message.changes ?? [])
            {
                // A change needs a statistic that exists, can be written and has a type its value
                // parses as. The pattern fails for a missing and for a read-only property alike,
                // and the value is parsed only when it matches.
                if (PropertyTable<Stats>.Find(change.name) is not { CanWrite: true } statistic || !Parses(change.value, statistic.Type))
                    faults.Add($"message {message.id}: cannot change {change.name} by {change.value}");
            }
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void EveryEventLinkParentAndSkillResolves()
    {
        var ids = _messages.Select(message => message.id).ToHashSet();
        var descriptions = _upgrades.Select(upgrade => upgrade.Description).ToHashSet();
        var faults = new List<string>();
        foreach (MessageDefinition message in _messages)
        {
            // A linkId of 0 means that the message links to nothing.
            if (message.linkId != 0 && !ids.Contains(message.linkId))
                faults.Add($"message {message.id} links to the missing {message.linkId}");
            // An eventual message waits for an event by name: either an upgrade's description or
            // something the world raises. A message without a name is passed over.
            if (message.type == MsgType.Eventual && message.Name is { } name && !descriptions.Contains(name) && !IsWorldEvent(name))
                faults.Add($"message {message.id} waits for {name}, which never happens");
        }

        foreach (Upgrade upgrade in _upgrades)
        {
            // GrantedSkill is the name written in the data and skill is what it was resolved to,
            // so a name without a skill is one that matched nothing.
            if (upgrade.GrantedSkill is { } skill && upgrade.skill is null)
                faults.Add($"upgrade {upgrade.Description} grants the unknown skill {skill}");
        }

        Assert.Empty(faults);
    }

    // The loader keeps the first upgrade of an id, so a race's own version of an upgrade must come before the common one.
    [Fact]
    public void EveryRaceIsSoldItsOwnUpgrades()
    {
        var hidden = new List<string>();
        foreach (RaceType race in Races)
        {
            // The XML is read directly, because an upgrade that the loader dropped no longer shows
            // in the loaded tree. Each upgrade marked for this race must be found there with the
            // same description and the same race; finding only the common version counts as
            // hidden.
            foreach (string tree in new[] { Race.GetPeacefullResouceName(race), Race.GetAgressionResouceName(race), Race.GetMobilResouceName(race) })
            {
                IEnumerable<string?> own = XDocument.Parse(ShippedAssets.ReadText($"TextAssets/{tree}.xml")).Root!.Elements("upgrade")
                    .Where(element => element.Attribute("race")?.Value == race.ToString())
                    .Select(element => element.Attribute("description")?.Value);
                hidden.AddRange(own.Where(description => !_trees[race].Any(upgrade => upgrade.Description == description && upgrade._raceType == race))
                    .Select(description => $"{race} in {tree}: {description}"));
            }
        }

        Assert.Empty(hidden);
    }

    [Fact]
    public void EveryTextKeyOfTheDataIsInTheEnglishPack()
    {
        var languages = new LanguageManager(new AssetFolder(ShippedAssets.Folder), new RecordingLog());
        languages.LoadLanguageFile(Language.English);
        // Builds the keys as data plus suffix: the race necro needs necroUnlock besides its name
        // and its name with Text, and an upgrade needs its description alone and with L. The mode
        // with id 0 is left out.
        IEnumerable<string> keys = _countries
            .Concat(Races.SelectMany(race => new[] { Race.GetRaceName(race), Race.GetRaceName(race) + "Text", race + "Unlock" }))
            .Concat(_upgrades.SelectMany(upgrade => new[] { upgrade.Description, upgrade.Description + "L" }))
            .Concat(_content.Modes.Modes.Where(mode => mode.Id != 0).Select(mode => mode.description));

        string[] missing = [.. keys.Distinct().Where(key => languages.GetText(key) == LanguagePack.MissingText)];
        // A title that equals its own key has not been translated: message 12 is untitled if its
        // title reads Title_S_12.
        int[] untitled = [.. _messages.Where(message => message.Title == $"Title_S_{message.id}").Select(message => message.id)];
        Assert.Equal(([], []), (missing, untitled));
    }

    // The menu's three bars promise how a race plays: a higher rating must kill, enslave or travel faster, per upgrade
    // and from the first turn. The cult and the necromorphs play by their own rules, the tech-priests by their triple price.
    [Fact]
    public void EveryRaceKillsEnslavesAndTravelsByItsRatings()
    {
        // The races named in the comment above are left out on both sides of each comparison.
        RaceType[] ordinary = [.. Races.Where(race => race is not (RaceType.cultoftheancients or RaceType.necro or RaceType.tech_priest))];
        (string Name, Func<RaceType, int> Rating, Func<Race, float> Value)[] promises =
        [
            ("killing factor", Race.GetPower, race => race.AM1Factor),
            ("killing per presence", Race.GetPower, race => race.AM2Factor),
            ("first killing", Race.GetPower, race => race.AM2),
            ("enslaving factor", Race.GetInfluence, race => race.IM1Factor),
            ("enslaving per presence", Race.GetInfluence, race => race.IM2Factor),
            ("first enslaving", Race.GetInfluence, race => race.IM2),
            ("mobility", Race.GetMobility, race => race.Mobility),
        ];

        var broken = new List<string>();
        foreach (var (name, rating, value) in promises)
        {
            foreach (RaceType higher in ordinary)
            {
                // Races of equal rating are not compared, so they may differ freely.
                foreach (RaceType lower in ordinary.Where(lower => rating(lower) < rating(higher)))
                {
                    // A tie breaks the promise too: with ratings 3 and 2, values of 1.2 and 1.2
                    // are reported.
                    if (value(_content.Races.getRace(higher)) <= value(_content.Races.getRace(lower)))
                        broken.Add($"{higher} rates above {lower} but has no more {name}");
                }
            }
        }

        Assert.Empty(broken);
    }

    // The cult is hunted by the police, the FBI and Interpol once a country's threat passes 100, 200 and 300, and it
    // loses at an awareness of 400: each hunt must start on some level the cult can still reach.
    [Theory]
    [InlineData(100f)]
    [InlineData(200f)]
    [InlineData(300f)]
    public void EveryInvestigationOfTheCultStartsBelowItsAwarenessLimit(float threshold)
    {
        const float CultAwarenessLimit = 400;
        // One and the same level must meet both bounds, and both are strict: for the threshold
        // 300, a level with a threat of 350 counts at a minimum awareness of 399 but not at 400.
        Assert.Contains(_content.Threats.ThreatLevels, level => level.ThreatPerBillion > threshold && level.MinAwarness < CultAwarenessLimit);
    }

    /// <summary>
    /// A race may lack any of the three lists; a missing one counts as empty.
    /// </summary>
    private static IEnumerable<Condition> Goals(Race race) =>
        (race.VictoryConditions ?? []).Concat(race.SuperVictoryConditions ?? []).Concat(race.LoseConditions ?? []);

    /// <summary>
    /// Anything that is neither a bool nor an enum must read as a number, and enum names match in
    /// any case.
    /// </summary>
    private static bool Parses(string text, Type type) =>
        type == typeof(bool) ? bool.TryParse(text, out _)
        : type.IsEnum ? Enum.TryParse(type, text, ignoreCase: true, out _)
        : TypedValue.NumberOrNull(text) is not null;

    // The names that the world raises, as the message manager forms them; a map vehicle that bursts never arrives.
    private bool IsWorldEvent(string name)
    {
        if (name == "Game_Ready")
            return true;

        // Cuts a country's name off the end, so that Country_Overflow_USA is checked as
        // Country_Overflow. A name without a country stays whole and is accepted in the same way.
        string general = _countries.Select(country => "_" + country).FirstOrDefault(name.EndsWith) is { } suffix
            ? name[..^suffix.Length]
            : name;
        string[] states = Enum.GetNames<CountryState>();
        string[] ports = Enum.GetNames<PortStatus>();
        // A change of state is accepted under the new state alone or under the old and the new
        // together, so n states give n + n * n names.
        IEnumerable<string> countryEvents = states.Select(state => $"StateChanged_{state}")
            .Concat(states.SelectMany(before => states.Select(after => $"StateChanged_{before}_{after}")))
            .Concat(ports.SelectMany(port => new[] { $"PortStatusChanged_Airport_{port}", $"PortStatusChanged_Waterport_{port}" }))
            .Concat(Enumerable.Range(0, PresenceSteps).Select(step => $"Presense_{step}"))
            .Concat(_content.Threats.ThreatLevels.Select(level => $"ThreatChanged_{level.Name}"))
            .Concat(["IncomeBubble", "Overflow", "AliensDetected"]);
        if (countryEvents.Any(happening => general == "Country_" + happening))
            return true;

        // Trips are built for each pair of carrier and movement, with no countries, so that IsRed
        // and IsInfected come from the game's own rules. Each pair can spawn, but only red trips
        // can be clicked.
        return Enum.GetValues<CarierType>().SelectMany(carrier => Enum.GetValues<MovementType>().Select(movement =>
            new VehicleTrip(movement, carrier, "", ""))).Any(trip =>
                name == $"Spawned_{trip.carierType}_{trip.movementType}"
                || (name == $"Clicked_{trip.carierType}_{trip.movementType}" && trip.IsRed)
                || (name == $"Arrived_{trip.carierType}_{trip.movementType}"
                    && !(trip.IsInfected && trip.movementType == MovementType.InfectedForHalfWay)));
    }

    private sealed class ProblemLog : IGameLog
    {
        public List<string> Problems { get; } = [];

        /// <summary>
        /// Information is dropped, as it is no sign of a fault.
        /// </summary>
        public void Info(string text)
        {
        }

        public void Warning(string text)
        {
            // A List does not support writes from several threads at once; Warning and Error lock
            // the same list so that their additions cannot collide.
            lock (Problems)
                Problems.Add(text);
        }

        public void Error(string text)
        {
            lock (Problems)
                Problems.Add(text);
        }
    }
}
