using System.Xml;
using System.Xml.Linq;
using Foothold.Model.Content.Races;
using Foothold.Model.Content.Skills;
using Foothold.Model.Hosting;
using Foothold.Model.NamedProperties;

namespace Foothold.Model.Content.UpgradeTrees;

/// <summary>One parsed tree file: its key, the race it is limited to, if any, and the upgrades of every race.</summary>
internal sealed record UpgradeTreeFile(int Key, RaceType? OnlyFor, IReadOnlyList<Upgrade> Definitions)
{
    // A bad number under one of these names stops the load; under any other name it is only logged.
    private static readonly string[] StrictNames =
    [
        "PR1", "PR2", "PR3", "AM1", "AM2", "IM1", "IM2", "PresenseGrowth", "HotK", "ColdK", "T0", "T1", "T2", "T3",
        "GlobalAwarnessFromUpgrades", "RedPlanesDetectRate",
    ];

    /// <summary>Null when the asset is missing or is not XML.</summary>
    public static UpgradeTreeFile? Read(ITextAssets assets, string name, IGameLog log)
    {
        if (assets.LoadText("TextAssets/" + name) is not { } text)
            return null;

        XElement root;
        try
        {
            root = DataXml.Parse(text);
        }
        catch (XmlException error)
        {
            log.Info($"Incorrect XML for {name} with exception {error.Message}");
            return null;
        }

        int key = TypedValue.IntOrNull(root.Attr("type")) ?? 0;
        RaceType? onlyFor = root.Attr("race") is { } race ? (RaceType)(TypedValue.IntOrNull(race) ?? 0) : null;
        return new UpgradeTreeFile(key, onlyFor, [.. root.Elements("upgrade").Select(element => new Upgrade(element, key, log))]);
    }

    /// <summary>A member name or number, or the display name of one of the races up to the cult.</summary>
    public static RaceType ReadRace(string? text) =>
        TypedValue.MemberOrNull<RaceType>(text)
        ?? Array.Find(Enum.GetValues<RaceType>(), race => race <= RaceType.cultoftheancients && Race.GetRaceName(race) == text);

    public static void ReadProperties(XElement element, Upgrade upgrade, IGameLog log)
    {
        foreach (XElement property in element.Elements("property"))
        {
            if (property.Attr("name") is not { Length: > 0 } name || property.Attr("value") is not { Length: > 0 } value)
                continue;

            if (name == "Skill")
                upgrade.GrantedSkill = TypedValue.MemberOrNull<SkillType>(value);
            else if (!TrySet(upgrade, name, value))
                log.Warning("Not Found: " + name);
        }
    }

    public IEnumerable<Upgrade> DefinitionsFor(RaceType race) =>
        OnlyFor is { } only && only != race
            ? []
            : Definitions.Where(upgrade => upgrade._raceType == race || upgrade._raceType == RaceType.none)
                .DistinctBy(upgrade => upgrade.Id);

    private static bool TrySet(Upgrade upgrade, string name, string value)
    {
        try
        {
            NamedProperty<Upgrade>? property = PropertyTable<Upgrade>.Find(name);
            property?.SetText(upgrade, value);
            return property is not null;
        }
        catch (FormatException) when (!StrictNames.Contains(name))
        {
            return false;
        }
    }
}
