/*
 * Turns a running game into an XElement tree that SavedGameReader can read back. WriteXml sets the
 * order of the parts, and the Write overloads, picked by argument type, each lay out one kind of
 * object. LINQ to XML runs through the sequences while the elements are built and keeps values as
 * text, so the finished tree does not follow later changes in the game. It also ignores null
 * content and empty sequences, which is how optional parts are left out. Names, and the order of
 * statistics, countries and queued entries, are a contract with the reader.
 */
using System.Xml.Linq;
using Foothold.Model.Content.Messages;
using Foothold.Model.Content.Skills;
using Foothold.Model.Content.UpgradeTrees;
using Foothold.Model.NamedProperties;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Income;
using Foothold.Model.Simulation.Statistics;
using Foothold.Model.Simulation.Vehicles;

namespace Foothold.Model.Simulation.Saving;

/// <summary>Lays a game out as the saved document. Numbers are invariant and lose no digits.</summary>
internal static class SavedGameWriter
{
    // What the first five parts leave out follows them, in attributes and in parts of its own, so that the saved games
    // of before still read.
    public static XElement WriteXml(Controller game) => new(
        "Controller",
        Write(game.stats),
        new XElement("Continents", game.Continents.Select(continent => Write(continent.Key, continent.Value))),
        Write(game.MsgManager),
        Write(game.IncManager, game.HasHadFirstIncome),
        new XElement("Upgrades", game.Upgrades.Trees.Select(tree => Write(tree.Key, tree.Value))),
        new XElement("MiniGames", game.stats.miniGamesSchedule.Select(Write)),
        Write(game.Vehicles));

    /// <summary>
    /// The reader matches these values to SavedProperties.OfStats by position, so that one list
    /// fixes the order on both sides. Skills is the one extra child the reader sets apart.
    /// </summary>
    private static XElement Write(Stats stats) => new(
        "Stats",
        SavedProperties.OfStats.Select(property => new XElement(property.Name, property.GetText(stats))),
        stats.SafeSkills.Count == 0 ? null : new XElement("Skills", stats.SafeSkills.Values.Select(Write)));

    private static XElement Write(Skill skill) =>
        new("Skill", new XAttribute("Type", skill.skillType), new XAttribute("Count", skill.charges));

    /// <summary>
    /// Countries carry no key, so their order in Countries.Values is what pairs them up again on
    /// reading.
    /// </summary>
    private static XElement Write(string key, Continent continent) => new(
        "Continent",
        new XAttribute("Key", key),
        new XAttribute("Name", continent.Name),
        new XElement("Countries", continent.Countries.Values.Select(Write)));

    /// <summary>
    /// Whatever is not in SavedProperties.OfCountry goes into attributes, because the reader counts
    /// a country's child elements and refuses any number but the expected one. OffCurve is written
    /// only when true.
    /// </summary>
    private static XElement Write(Country country) => new(
        "Country",
        new XAttribute("InvadeCd", country.InvadeCd),
        new XAttribute("InvadedOnTurn", country.InvadedOnTurn),
        new XAttribute("Threat", country.ThreatIndex),
        country.IsOffCurve ? new XAttribute("OffCurve", true) : null,
        new XAttribute("Announced", country.AnnouncedShare),
        SavedProperties.OfCountry.Select(property => new XElement(property.Name, TextOf(country, property))));

    // The saved game keeps the statuses from before a hold on the ports: the hold itself ends with the scene.
    private static string TextOf(Country country, NamedProperty<Country> property) => property.Name switch
    {
        nameof(Country.AiroportStatus) => country.Ports.OwnAirport.ToString(),
        nameof(Country.WaterPortStatus) => country.Ports.OwnWaterPort.ToString(),
        _ when property.Type == typeof(bool) => property.GetText(country).ToLowerInvariant(),
        _ => property.GetText(country),
    };

    /// <summary>
    /// Queued messages and prototypes carry an index as well as an id, and the reader passes both
    /// on. Queued entries keep the order of messages.Queued, which the reader walks backwards.
    /// </summary>
    private static XElement Write(MessageManager messages) => new(
        "MessageManager",
        new XAttribute("SinceMessage", messages.Silences.Message),
        new XAttribute("SinceNews", messages.Silences.News),
        messages.shownMessages.Select(Write),
        messages.Queued.Select(message => new XElement(
            "Queued",
            new XAttribute("Index", messages.IndexOf(message)),
            new XAttribute("id", message.id),
            new XAttribute("Target", message.target),
            Write(message.Placeholders))),
        messages.Touched.Select(entry => new XElement(
            "Prototype",
            new XAttribute("Index", entry.Index),
            new XAttribute("id", entry.Prototype.id),
            new XAttribute("Msg", entry.Prototype.MsgCount),
            new XAttribute("News", entry.Prototype.NewsCount),
            new XAttribute("Active", entry.Prototype.IsSwitchedOn))));

    /// <summary>
    /// The reader needs both id and Turn and passes over a shown message that lacks one.
    /// </summary>
    private static XElement Write(Message message) => new(
        "Message", new XAttribute("id", message.id), new XAttribute("Turn", message.shownOnTurn), Write(message.Placeholders));

    /// <summary>
    /// Placeholders become attributes of the message's own element, so their names must differ from
    /// each other and from those already on it, such as id; LINQ to XML throws on a duplicate
    /// attribute. The reader keeps only the names it lists in PlaceholderNames.
    /// </summary>
    private static IEnumerable<XAttribute> Write(IReadOnlyList<Placeholder> placeholders) =>
        placeholders.Select(placeholder => new XAttribute(placeholder.Name, placeholder.Value));

    // Totals that are not yet the game's own are left out as an older saved game leaves them, so that the next reader takes
    // the slave total back from the settings in its turn.
    private static XElement Write(IncomeManager income, bool hasHadFirstIncome)
    {
        IncomeProgress progress = income.Progress;
        // The totals are written together or not at all, since the reader takes PaidOut as the
        // sign that the rest are there.
        XAttribute[] totals = income.KnowsTotals
            ?
            [
                new XAttribute("FromDead", progress.FromDead),
                new XAttribute("FromSlaves", progress.FromSlaves),
                new XAttribute("FromTurns", progress.FromTurns),
                new XAttribute("PaidOut", progress.PaidOut),
                new XAttribute("SinceBubble", progress.TurnsSinceBubble),
                new XAttribute("FirstIncomeSeen", hasHadFirstIncome),
            ]
            : [];
        // Bubbles are written even when the totals are not, because their turns were drawn at
        // random and could not be worked out again.
        return new XElement("IncomeManager", totals, income.bubblesList.Select(Write));
    }

    /// <summary>
    /// Only the drawn turn is kept. A bubble drawn for turn 17 from the window 10 to 25 comes back
    /// with 17 for all three of its values, so it cannot move.
    /// </summary>
    private static XElement Write(Bubble bubble) => new("Bubble", new XAttribute("Turn", bubble.Turn));

    /// <summary>
    /// The key of the pair is the turn on which the schedule places the mini-game.
    /// </summary>
    private static XElement Write(KeyValuePair<int, MiniGameType> game) =>
        new("MiniGame", new XAttribute("Turn", game.Key), new XAttribute("Type", game.Value));

    /// <summary>
    /// Country is left out when null because an XAttribute cannot hold null; the reader gets null
    /// back from the missing attribute. Waiting requests keep the order of vehicles.Waiting, which
    /// the reader reverses.
    /// </summary>
    private static XElement Write(AdditionalObjectsManager vehicles) => new(
        "Traffic",
        new XAttribute("UntilPlane", vehicles.UntilDepartures.Plane),
        new XAttribute("UntilShip", vehicles.UntilDepartures.Ship),
        new XAttribute("RedPlanesCounter", vehicles.RedPlanesCounter),
        vehicles.Waiting.Select(request => new XElement(
            "Waiting",
            new XAttribute("Port", request.Type),
            new XAttribute("Movement", request.Movement),
            new XAttribute("Carrier", request.Carrier),
            request.Country is null ? null : new XAttribute("Country", request.Country))));

    /// <summary>
    /// The tree's key is written once here, and the reader joins it with each upgrade's _id to find
    /// the upgrade.
    /// </summary>
    private static XElement Write(int key, Upgrade[] tree) => new("Tree", new XAttribute("Key", key), tree.Select(Write));

    /// <summary>
    /// Written for disabled upgrades too, so that loading can switch off one that the game was
    /// built with enabled.
    /// </summary>
    private static XElement Write(Upgrade upgrade) =>
        new("Upgrade", new XAttribute("_id", upgrade.Id), new XAttribute("Enabled", upgrade.Enabled));
}
