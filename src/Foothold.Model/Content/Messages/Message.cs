using Foothold.Model.Simulation.Statistics;

namespace Foothold.Model.Content.Messages;

/// <summary>A piece of story in one game: either the prototype that counts its showings, or a copy formed to be shown.</summary>
public sealed class Message : IComparable<Message>
{
    private readonly SafeStats _stats;
    private bool _active;

    internal Message(MessageDefinition definition, SafeStats stats)
    {
        Definition = definition;
        _stats = stats;
        _active = definition.type != MsgType.Linked;
        NewsCount = definition.NewsCount;
        MsgCount = definition.MsgCount;
        Title = definition.Title;
        Text = definition.Text;
    }

    public int id => Definition.id;
    public MsgType type => Definition.type;
    public string? Name => Definition.Name;
    public int linkId => Definition.linkId;
    public ShowType showType => Definition.showType;
    public bool isUnique => Definition.isUnique;
    public int priority => Definition.priority;
    public PicType picType => PicType.Type1;
    public string? Pic1 => Definition.Pic1;
    public string? Pic2 => Definition.Pic2;
    public string? Pic3 => Definition.Pic3;
    public IReadOnlyList<Change>? changes => Definition.changes;

    public string Title { get; private set; }
    public string Text { get; private set; }
    public int NewsCount { get; private set; }
    public int MsgCount { get; private set; }
    public MessageTarget target { get; set; }
    public int shownOnTurn { get; internal set; } = -1;

    /// <summary>Whether the message may still be picked.</summary>
    public bool active
    {
        get => _active && (NewsCount > 0 || MsgCount > 0);
        set => _active = value;
    }

    internal MessageDefinition Definition { get; }

    internal Message? link { get; set; }

    /// <summary>The placeholders that were filled in when this copy was formed.</summary>
    internal IReadOnlyList<Placeholder> Placeholders { get; private set; } = [];

    public bool CheckConditions() => Definition.Holds(_stats);

    public bool CheckConditions(MessageTarget destination) =>
        (destination == MessageTarget.News ? NewsCount : MsgCount) > 0 && CheckConditions();

    public int CompareTo(Message? other) => other is null ? 1 : priority.CompareTo(other.priority);

    /// <summary>Spends one showing and returns the copy to show.</summary>
    internal Message Form(MessageTarget destination, IReadOnlyList<Placeholder> placeholders)
    {
        if (destination == MessageTarget.News)
            NewsCount--;
        else
            MsgCount--;
        return Clone(destination, placeholders);
    }

    internal Message Clone(MessageTarget destination, IReadOnlyList<Placeholder> placeholders) => new(Definition, _stats)
    {
        target = destination,
        link = link,
        NewsCount = 0,
        MsgCount = 0,
        Placeholders = placeholders,
        Title = Placeholder.Fill(Title, placeholders),
        Text = Placeholder.Fill(Text, placeholders),
    };

    internal void IsShown()
    {
        link?.active = true;
        shownOnTurn = _stats.Turn;
    }

    /// <summary>Tells a prototype that the saved game lists it as shown.</summary>
    internal void WasShown()
    {
        if (isUnique)
            active = false;
        link?.active = true;
    }
}
