/*
 * Holds the game's data files in memory as XML strings under their bare names and hands them out
 * through LoadText. The defaults are just enough to build a game, and a test swaps a file through
 * the indexer or a Set method before the content is read. The static Xml methods write single
 * entries, which the Set methods wrap in a root element. A Set method replaces the whole file, so
 * a second call drops what the first one wrote.
 */
using Foothold.Model.Content.Races;
using Foothold.Model.Hosting;

namespace Foothold.Model.Tests.Fixtures;

/// <summary>A ten-country world with one-line data files, any of which a test may replace.</summary>
/// <remarks>Every country has a million people and a maximum presence of 1, except Germany with 2.</remarks>
internal sealed class FixtureAssets : ITextAssets
{
    /// <summary>
    /// Links are written from both sides. Spain and Egypt join Europe to Africa, America stands
    /// apart, and Japan and Fiji have no land links. Poland and Chad have no ports. Detection
    /// starts at the Alarm level and closing at War.
    /// </summary>
    private readonly Dictionary<string, string?> _files = new()
    {
        ["Countries"] = $"""
            <World>
              <Continent name="Europe">
                {CountryXml("France", "Germany Spain")}{CountryXml("Germany", "France Poland", power: 64000)}
                {CountryXml("Spain", "France Egypt", climate: "Hot")}{CountryXml("Poland", "Germany", ports: false)}
              </Continent>
              <Continent name="Africa">{CountryXml("Egypt", "Spain Chad")}{CountryXml("Chad", "Egypt", ports: false)}</Continent>
              <Continent name="America">{CountryXml("USA", "Peru")}{CountryXml("Peru", "USA")}</Continent>
              <Continent name="Island countries">{CountryXml("Japan", "")}{CountryXml("Fiji", "")}</Continent>
            </World>
            """,
        ["ThreatLevel"] = $"""
            <Levels>
              {LevelXml("Calm", 0, "0")}{LevelXml("Wary", 10, "150")}{LevelXml("Alarm", 20, "250", detected: true)}
              {LevelXml("War", 30, "1 000", detected: true, closed: true)}
            </Levels>
            """,
        ["Race"] = "<Races/>",
        ["module"] = "<Modes/>",
        ["Skills"] = $"<Skills>{SkillXml("Obelisk")}{SkillXml("OpeningPorts", "<delay>5</delay>")}</Skills>",
        ["msg_main"] = "<Messages/>",
        ["msg_text_English"] = "<Texts/>",
    };

    /// <summary>
    /// A game cannot be built unless all three trees are present and sound, so each gets one plain
    /// upgrade.
    /// </summary>
    public FixtureAssets()
    {
        SetTree(1, UpgradeXml(1));
        SetTree(2, UpgradeXml(1));
        SetTree(3, UpgradeXml(1));
    }

    /// <summary>
    /// An unknown name reads as null, the same as a file set to null, so a test can take a default
    /// file away by assigning null.
    /// </summary>
    public string? this[string name]
    {
        get => _files.GetValueOrDefault(name);
        set => _files[name] = value;
    }

    /// <summary>
    /// Links are separated by spaces, so a country whose name has a space cannot be linked. The
    /// ports flag sets the airport and the waterport together.
    /// </summary>
    public static string CountryXml(
        string name, string links, int power = 32000, string climate = "Average", bool ports = true) =>
        $"""
        <Country name="{name}">
          <population>1 000 000</population><area>10</area><power>{power}</power><Temperature>{climate}</Temperature>
          <Airport>{ports}</Airport><Waterport>{ports}</Waterport>
          <LinkedList>{Each(links, link => $"<Link>{link}</Link>")}</LinkedList>
        </Country>
        """;

    /// <summary>
    /// A level that detects aliens also gets a weapon budget of 0.5, and a closed one stops ground
    /// activity too. The brackets around the conditional are required, since a bare colon would
    /// start a format string.
    /// </summary>
    public static string LevelXml(string name, int awareness, string threat, bool detected = false, bool closed = false) =>
        $"""
        <Level name="{name}">
          <MinAwarness>{awareness}</MinAwarness><Threat>{threat}</Threat>
          <SecretWeaponBudget>{(detected ? "0.5" : "0")}</SecretWeaponBudget><AliensDetected>{detected}</AliensDetected>
          <AirportClosed>{closed}</AirportClosed><WaterportClosed>{closed}</WaterportClosed>
          <StopGroundActivity>{closed}</StopGroundActivity>
        </Level>
        """;

    /// <summary>
    /// The type is written twice, as the name and as the SkillType, without being checked, so tests
    /// can pass misspelt ones.
    /// </summary>
    public static string SkillXml(string type, string body = "") =>
        $"<Skill Name='{type}'><SkillType>{type}</SkillType><SkillUseType>TargetPlayer</SkillUseType>{body}</Skill>";

    /// <summary>Effects are written as "AM1=0.02 SP=3".</summary>
    public static string UpgradeXml(int id, string effects = "", string attributes = "", int price = 10) =>
        $"<upgrade id='{id}' activationAmount='{price}' {attributes}>"
        + Each(effects, effect => $"<property name='{effect.Split('=')[0]}' value='{effect.Split('=')[1]}'/>")
        + "</upgrade>";

    /// <summary>A test is written as "Turn Grather 100", or as "State Equal Free France" for a country.</summary>
    public static string GoalXml(string list, params string[] tests) =>
        $"<{list}>" + string.Concat(tests.Select(test => test.Split(' ')).Select(words => $"""
            <Condition>
              <ConditionType>{(words.Length > 3 ? "Country" : "Stats")}Condition</ConditionType>
              <leftValue>{words[0]}</leftValue><CondOperator>{words[1]}</CondOperator><rightValue>{words[2]}</rightValue>
              <countryName>{words.ElementAtOrDefault(3)}</countryName>
            </Condition>
            """)) + $"</{list}>";

    /// <summary>
    /// Values go in unescaped: a condition may contain &gt; but a &lt; would break the XML. The
    /// default condition holds from the first phase on.
    /// </summary>
    public static string MessageXml(int id, string type, string name = "", string body = "", string when = "Phase>0") =>
        $"<m id='{id}' type='{type}' name='{name}'><conditionsStr>{when}</conditionsStr><linkId/><PicType/>{body}</m>";

    public void SetRace(RaceType race, string body) =>
        this["Race"] = $"<Races><Race><raceType>{race}</raceType>{body}</Race></Races>";

    /// <summary>
    /// The order of the arguments is the order in the file, which tests use to find a message by
    /// its index.
    /// </summary>
    public void SetMessages(params string[] messages) => this["msg_main"] = $"<Messages>{string.Concat(messages)}</Messages>";

    /// <summary>
    /// Title and body get the same text, and a language holds one text at a time.
    /// </summary>
    public void SetText(int id, string text, string language = "English") =>
        this["msg_text_" + language] = $"<Texts><t id='{id}'><Title>{text}</Title><Text>{text}</Text></t></Texts>";

    /// <summary>Gives every race the same tree under a key.</summary>
    public void SetTree(int key, params string[] upgrades)
    {
        // Any key other than 1 or 2 writes the adaptation files, but the key itself still goes
        // into the type attribute.
        string stem = key switch { 1 => "peace", 2 => "agression", _ => "adaptation" };
        this[stem] = this[stem + "Cult"] = this[stem + "Necro"] = $"<tree type='{key}'>{string.Concat(upgrades)}</tree>";
    }

    /// <summary>
    /// Paths must start with "TextAssets/": the prefix is cut by length, so "TextAssets/Race" looks
    /// up "Race".
    /// </summary>
    public string? LoadText(string path) => this[path["TextAssets/".Length..]];

    /// <summary>
    /// Empty pieces are dropped, so an empty string writes nothing and doubled spaces do no harm.
    /// </summary>
    private static string Each(string words, Func<string, string> write) =>
        string.Concat(words.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(write));
}
