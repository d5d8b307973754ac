using System.Xml.Linq;
using Foothold.Model.Content.Messages;
using Foothold.Model.Content.Skills;
using Foothold.Model.NamedProperties;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Model.Simulation.Saving;

/// <summary>Fills a game under construction from a saved document, refusing whatever no game could have written.</summary>
internal sealed class SavedGameReader
{
    private static readonly string[] PlaceholderNames = [Placeholder.Subject, Placeholder.Origin, Placeholder.Destination];

    private readonly XElement _root;
    private readonly XElement _stats;

    public SavedGameReader(XElement root)
    {
        Require(root.Name == "Controller", "it is not a saved game.");
        _root = root;
        _stats = root.Element("Stats") ?? throw new FormatException("it has no statistics.");
    }

    public void ReadRace(Stats stats) =>
        Store(_stats.Element(nameof(Stats.raceType)), PropertyTable<Stats>.Get(nameof(Stats.raceType)), stats);

    public void ReadStats(Stats stats, SkillFactory skills)
    {
        ReadProperties(_stats.Elements().Where(element => element.Name != "Skills"), SavedProperties.OfStats, stats);
        Require(stats is { Turn: >= 0, Phase: Stats.Phase1 or Stats.Phase2 }, "the turn or the phase is impossible.");
        Require(stats is { Presence: >= 0, MaxPresence: > 0 }, "the world's presence is impossible.");
        Require(
            AddsUp(stats.TotalPopulation, stats.DeadPopulation, stats.EnslavedPopulation, stats.FreePopulation),
            "the world's population does not add up.");

        foreach (XElement element in _stats.Elements("Skills").Elements("Skill"))
        {
            var type = TypedValue.ParseMember<SkillType>(element.RequiredAttr("Type"));
            Skill skill = skills.TryCreate(type) ?? throw new FormatException($"there is no skill {type}.");
            skill.charges = Number(element, "Count");
            Require(skill.charges > 0 && !stats.SafeSkills.ContainsKey(type), $"the skill {type} is spent or held twice.");
            stats.AddSkill(skill);
        }
    }

    /// <summary>Everything after the statistics. What the document leaves out stays as the data files built it.</summary>
    public void ReadProgress(Controller game)
    {
        foreach (XElement continent in Entries("Continents", "Continent"))
            ReadContinent(continent, game);
        foreach (XElement message in Entries("MessageManager", "Message"))
            ReadMessage(message, game.MsgManager);
        game.IncManager.RestoreBubbles(Entries("IncomeManager", "Bubble").Select(bubble => Number(bubble, "Turn")));
        foreach (XElement tree in Entries("Upgrades", "Tree"))
        {
            foreach (XElement upgrade in tree.Elements("Upgrade"))
            {
                bool enabled = bool.Parse(upgrade.RequiredAttr("Enabled"));
                game.Upgrades.GetPUpgrade(Number(tree, "Key"), Number(upgrade, "_id"))?.Enabled = enabled;
            }
        }
    }

    private static void ReadContinent(XElement element, Controller game)
    {
        string key = element.RequiredAttr("Key");
        Continent continent = game.Continents.GetValueOrDefault(key)
            ?? throw new FormatException($"there is no continent {key}.");
        continent.Name = element.RequiredAttr("Name");

        XElement[] saved = [.. element.Elements("Countries").Elements("Country")];
        Require(saved.Length == continent.Countries.Count, $"{key} has a different number of countries.");
        foreach ((XElement entry, Country country) in saved.Zip(continent.Countries.Values))
            ReadCountry(entry, country);
    }

    private static void ReadCountry(XElement element, Country country)
    {
        string name = country.OriginalName;
        ReadProperties(element.Elements(), SavedProperties.OfCountry, country);
        Require(country.OriginalName == name, $"{country.OriginalName} stands where {name} should.");
        Require(country.MaxPresense > 0, $"{name} has no room for any presence.");
        Require(
            AddsUp(country.TotalPopulation, country.DeadPopulation, country.EnslavedPopulation, country.AbductedPopulation),
            $"the population of {name} does not add up.");

        if (element.Attr("InvadeCd") is { } countdown)
            country.InvadeCd = TypedValue.ParseInt(countdown);
        else if (country.HasObelisk)
            country.InvadeCd = country.GetStats().ObeliskInvadeCd;
    }

    private static void ReadMessage(XElement element, MessageManager messages)
    {
        if (element.Attr("id") is null || element.Attr("Turn") is null)
            return;

        Placeholder[] placeholders =
        [
            .. element.Attributes()
                .Select(attribute => new Placeholder(attribute.Name.LocalName, attribute.Value))
                .Where(placeholder => PlaceholderNames.Contains(placeholder.Name)),
        ];
        messages.RestoreShown(Number(element, "id"), Number(element, "Turn"), placeholders);
    }

    private static void ReadProperties<TOwner>(
        IEnumerable<XElement> elements, IReadOnlyList<NamedProperty<TOwner>> properties, TOwner owner)
        where TOwner : class
    {
        XElement[] values = [.. elements];
        Require(values.Length == properties.Count, $"a <{typeof(TOwner).Name}> has the wrong number of values.");
        for (int index = 0; index < values.Length; index++)
            Store(values[index], properties[index], owner);
    }

    private static void Store<TOwner>(XElement? element, NamedProperty<TOwner> property, TOwner owner)
        where TOwner : class
    {
        if (element is null || element.Name != property.Name || element.HasElements)
            throw new FormatException($"<{property.Name}> is missing or out of place.");

        // A document written under a culture with a decimal comma is still read.
        property.SetText(owner, property.IsQuantity ? element.Value.Replace(',', '.') : element.Value);
    }

    private static bool AddsUp(long total, long first, long second, long third) =>
        total is > 0 and < long.MaxValue / 1024 && first >= 0 && second >= 0 && third >= 0
        && (decimal)first + second + third <= total;

    private static int Number(XElement element, string attribute) => TypedValue.ParseInt(element.RequiredAttr(attribute));

    private static void Require(bool condition, string reason)
    {
        if (!condition)
            throw new FormatException(reason);
    }

    private IEnumerable<XElement> Entries(string section, string entry) => _root.Elements(section).Take(1).Elements(entry);
}
