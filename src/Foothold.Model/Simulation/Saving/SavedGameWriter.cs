using System.Xml.Linq;
using Foothold.Model.Content.Messages;
using Foothold.Model.Content.Races;
using Foothold.Model.Content.Skills;
using Foothold.Model.Content.UpgradeTrees;
using Foothold.Model.NamedProperties;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Income;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Model.Simulation.Saving;

/// <summary>Lays a game out as the saved document. Numbers are invariant and lose no digits.</summary>
internal static class SavedGameWriter
{
    public static XElement WriteXml(Controller game) => new(
        "Controller",
        Write(game.stats),
        new XElement("Continents", game.Continents.Select(continent => Write(continent.Key, continent.Value))),
        new XElement("MessageManager", game.MsgManager.shownMessages.Select(Write)),
        new XElement("IncomeManager", game.IncManager.bubblesList.Select(Write)),
        new XElement("Upgrades", game.Upgrades.Trees.Select(tree => Write(tree.Key, tree.Value))));

    private static XElement Write(Stats stats) => new(
        "Stats",
        SavedProperties.OfStats.Select(property => new XElement(property.Name, property.GetText(stats))),
        stats.SafeSkills.Count == 0 ? null : new XElement("Skills", stats.SafeSkills.Values.Select(Write)));

    private static XElement Write(Skill skill) =>
        new("Skill", new XAttribute("Type", skill.skillType), new XAttribute("Count", skill.charges));

    private static XElement Write(string key, Continent continent) => new(
        "Continent",
        new XAttribute("Key", key),
        new XAttribute("Name", continent.Name),
        new XElement("Countries", continent.Countries.Values.Select(Write)));

    // A necro country spreads only at the moment its countdown reaches 0, so there the countdown is worth keeping.
    private static XElement Write(Country country) => new(
        "Country",
        country.GetStats().raceType == RaceType.necro ? new XAttribute("InvadeCd", country.InvadeCd) : null,
        SavedProperties.OfCountry.Select(property => new XElement(property.Name, TextOf(country, property))));

    // The saved game keeps the statuses from before a hold on the ports: the hold itself ends with the scene.
    private static string TextOf(Country country, NamedProperty<Country> property) => property.Name switch
    {
        nameof(Country.AiroportStatus) => country.Ports.OwnAirport.ToString(),
        nameof(Country.WaterPortStatus) => country.Ports.OwnWaterPort.ToString(),
        _ when property.Type == typeof(bool) => property.GetText(country).ToLowerInvariant(),
        _ => property.GetText(country),
    };

    private static XElement Write(Message message) => new(
        "Message",
        new XAttribute("id", message.id),
        new XAttribute("Turn", message.shownOnTurn),
        message.Placeholders.Select(placeholder => new XAttribute(placeholder.Name, placeholder.Value)));

    private static XElement Write(Bubble bubble) => new("Bubble", new XAttribute("Turn", bubble.Turn));

    private static XElement Write(int key, Upgrade[] tree) => new("Tree", new XAttribute("Key", key), tree.Select(Write));

    private static XElement Write(Upgrade upgrade) =>
        new("Upgrade", new XAttribute("_id", upgrade.Id), new XAttribute("Enabled", upgrade.Enabled));
}
