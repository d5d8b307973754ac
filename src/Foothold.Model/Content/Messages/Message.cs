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

    /// <summary>The placeholders of this copy with the countries' own names, whatever language its text was filled in.</summary>
    internal IReadOnlyList<Placeholder> Placeholders { get; private set; } = [];

    /// <summary>False once the message was switched off, whatever showings it has left.</summary>
    internal bool IsSwitchedOn => _active;

    public bool CheckConditions() => Definition.Holds(_stats);

    public bool CheckConditions(MessageTarget destination) =>
        (destination == MessageTarget.News ? NewsCount : MsgCount) > 0 && CheckConditions();

    public int CompareTo(Message? other) => other is null ? 1 : priority.CompareTo(other.priority);

    /// <summary>Spends one showing and returns the copy to show, filled with the names as the player reads them.</summary>
    internal Message Form(MessageTarget destination, IReadOnlyList<Placeholder> placeholders, IReadOnlyList<Placeholder> shownAs)
    {
        if (destination == MessageTarget.News)
            NewsCount--;
        else
            MsgCount--;
        return Clone(destination, placeholders, shownAs);
    }

    internal Message Clone(
        MessageTarget destination, IReadOnlyList<Placeholder> placeholders, IReadOnlyList<Placeholder> shownAs) =>
        new(Definition, _stats)
        {
            target = destination,
            link = link,
            NewsCount = 0,
            MsgCount = 0,
            Placeholders = placeholders,
            Title = Placeholder.Fill(Title, shownAs),
            Text = Placeholder.Fill(Text, shownAs),
        };

    /// <summary>Puts back the showings left and the switch of a prototype, as a saved game keeps them.</summary>
    internal void Restore(int msgCount, int newsCount, bool switchedOn) =>
        (MsgCount, NewsCount, _active) = (msgCount, newsCount, switchedOn);

    /// <summary>True when the prototype stands as its definition made it.</summary>
    internal bool IsUntouched =>
        MsgCount == Definition.MsgCount && NewsCount == Definition.NewsCount && _active == (type != MsgType.Linked);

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
