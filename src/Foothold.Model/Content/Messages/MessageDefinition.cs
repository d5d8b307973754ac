/*
 * Reads one message's XML entry, with its text entry if there is one, into read-only properties
 * and fills the gaps with defaults. The order of assignment matters: showType and priority fall
 * back on the type, and Title and Text on the id. Holds joins the race list to the condition
 * compiled in the constructor.
 */
using System.Globalization;
using System.Xml.Linq;
using Foothold.Model.Content.Races;
using Foothold.Model.NamedProperties;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Model.Content.Messages;

/// <summary>What the message files say about one message; games share it and keep their own counts.</summary>
public sealed class MessageDefinition
{
    private readonly MessageCondition _condition;
    private readonly RaceType[] _acceptableRaces;

    internal MessageDefinition(XElement entry, XElement? textEntry)
    {
        string? Optional(string name) => entry.Child(name)?.WithoutBlanks();

        id = TypedValue.ParseInt(entry.RequiredAttr("id"));
        type = TypedValue.MemberOrNull<MsgType>(entry.RequiredAttr("type")) ?? MsgType.Eventual;
        Name = entry.Attr("name");
        conditionsStr = entry.RequiredChild("conditionsStr").WithoutBlanks();
        // The element may be empty, which gives 0, the value that MessageManager takes for no
        // link.
        linkId = entry.RequiredChild("linkId").WithoutBlanks() is { Length: > 0 } link ? TypedValue.ParseInt(link) : 0;
        NewsCount = TypedValue.IntOrNull(Optional("NewsCount")) ?? 0;
        MsgCount = TypedValue.IntOrNull(Optional("MsgCount")) ?? 1;
        showType = TypedValue.MemberOrNull<ShowType>(Optional("ShowType")) ?? DefaultsOf(type).ShowType;
        // Only a value that parses as false makes the message not unique; a missing or unreadable
        // one leaves it unique.
        isUnique = !bool.TryParse(Optional("isUnique"), out bool unique) || unique;
        // The entry's own priority counts only without a text entry: a Conditional message with a
        // text gets 30 even if its entry says 5.
        priority = (textEntry is null ? TypedValue.IntOrNull(Optional("priority")) : null) ?? DefaultsOf(type).Priority;

        // The format requires the element, but every message uses the first layout.
        entry.RequiredChild("PicType");
        Pic1 = Optional("Pic1");
        Pic2 = Optional("Pic2");
        Pic3 = Optional("Pic3");

        changes = entry.Element("Changes")?.Elements().Select(ReadChange).ToArray();
        Title = textEntry?.RequiredChild("Title") ?? "Title_S_" + id;
        Text = textEntry?.RequiredChild("Text") ?? "Tesxt_S_" + id;
        // MessageManager passes over such messages when it picks a Free one to fill a silence. The
        // match is exact: id 7 matches "7" but not "07".
        IsNamedByOwnId = Name == id.ToString(CultureInfo.InvariantCulture);
        _acceptableRaces = ReadRaces(entry, hasText: textEntry is not null);
        _condition = new MessageCondition(conditionsStr);
    }

    public int id { get; }
    public MsgType type { get; }
    public string? Name { get; }
    public string conditionsStr { get; }
    public int linkId { get; }
    public int NewsCount { get; }
    public int MsgCount { get; }
    public ShowType showType { get; }
    public bool isUnique { get; }
    public int priority { get; }
    public string? Pic1 { get; }
    public string? Pic2 { get; }
    public string? Pic3 { get; }
    public IReadOnlyList<Change>? changes { get; }
    public string Title { get; }
    public string Text { get; }
    public IReadOnlyList<RaceType> AcceptableRaces => _acceptableRaces;

    /// <summary>False when testing the condition would fail, so that data can be checked ahead of play.</summary>
    public bool HasValidCondition => _condition.IsValid;

    internal bool IsNamedByOwnId { get; }

    /// <summary>
    /// The race is tested first, so an invalid condition throws only for a race that the message
    /// accepts.
    /// </summary>
    internal bool Holds(SafeStats stats) => Array.IndexOf(_acceptableRaces, stats.raceType) >= 0 && _condition.Holds(stats);

    private static (ShowType ShowType, int Priority) DefaultsOf(MsgType type) => type switch
    {
        MsgType.Conditional => (ShowType.QueueType, 30),
        MsgType.Free => (ShowType.QueueType, 40),
        MsgType.Linked => (ShowType.Immediate, 20),
        _ => (ShowType.Immediate, 10),
    };

    /// <summary>
    /// An operation that names no OperationType member is read as Equal.
    /// </summary>
    private static Change ReadChange(XElement element) => new(
        element.RequiredAttr("name"),
        element.RequiredAttr("value"),
        TypedValue.MemberOrNull<OperationType>(element.RequiredAttr("operation")) ?? OperationType.Equal);

    private static RaceType[] ReadRaces(XElement entry, bool hasText)
    {
        XElement[] listed = [.. entry.Elements("AcceptableRace")];
        // Unknown race names drop out. If none is left, the message accepts no race, rather than
        // falling back on the default below.
        if (listed.Length > 0)
            return [.. listed.Select(race => TypedValue.MemberOrNull<RaceType>(race.Value)).OfType<RaceType>()];

        // Without a list, cultoftheancients is left out, and necro too when the message has a text
        // entry; either must be listed to be accepted then.
        return Array.FindAll(
            Enum.GetValues<RaceType>(), race => race != RaceType.cultoftheancients && !(hasText && race == RaceType.necro));
    }
}
