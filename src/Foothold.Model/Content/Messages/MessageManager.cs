using Foothold.Model.Content.Races;
using Foothold.Model.Content.UpgradeTrees;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Statistics;
using Foothold.Model.Simulation.Vehicles;

namespace Foothold.Model.Content.Messages;

/// <summary>Decides which message of a game is shown when.</summary>
public sealed class MessageManager
{
    private readonly Message[] _prototypes;
    // Looked up at every event of every turn, so held as arrays, which are walked without allocating.
    private readonly Dictionary<string, Message[]> _byEventName;
    private readonly List<Message> _shown = [];
    private readonly List<Message> _freeCandidates = [];
    private readonly MessageEventNames _eventNames;
    private readonly Stack<List<Message>> _spareLists = new();
    private readonly PriorityQueue<Message> _queue = new();
    private readonly GameServices _services;
    private double _lastMsgTime;
    private double _lastNewsTime;

    internal MessageManager(GameContent content, SafeStats stats, GameServices services)
    {
        _services = services;
        string language = services.Settings?.GetLanguage() ?? MessageFiles.DefaultLanguage;
        _prototypes = [.. content.GetMessages(language).Select(definition => new Message(definition, stats))];
        _byEventName = _prototypes
            .Where(message => message is { type: MsgType.Eventual, Name: not null })
            .GroupBy(message => message.Name!)
            .ToDictionary(group => group.Key, group => group.ToArray());
        _eventNames = new MessageEventNames(_byEventName.Keys.ToHashSet());
        foreach (Message message in _prototypes.Where(message => message.linkId != 0))
            message.link = Array.FindLast(_prototypes, other => other.type == MsgType.Linked && other.id == message.linkId);
    }

    public event MessageDelegate? OnShow;

    public IReadOnlyList<Message> allMessages => _prototypes;

    /// <summary>The copies shown in the message window, oldest first.</summary>
    public IReadOnlyList<Message> shownMessages => _shown;

    // Seconds of game time: a queued message waits for the minimum, and a free one fills a silence of the maximum.
    public float minMsgTime { get; set; }
    public float maxMsgTime { get; set; }
    public float minNewsTime { get; set; }
    public float maxNewsTime { get; set; }

    private double Now => _services.Clock.Now;

    /// <summary>The end-of-game messages that a game of this race may end with.</summary>
    public IEnumerable<Message> FinishMessagesOf(RaceType race) => _prototypes.Where(
        message => message.showType == ShowType.Finish && message.Definition.AcceptableRaces.Contains(race));

    /// <summary>Shows the first end-of-game message whose condition holds, and says whether there was one.</summary>
    public bool CheckFinishMessage()
    {
        Message? finish = Array.Find(_prototypes, message => message.showType == ShowType.Finish && message.CheckConditions());
        if (finish is null || OnShow is null)
            return false;

        finish.target = MessageTarget.MsgWidget;
        OnShow(finish);
        return true;
    }

    internal void NextTurn()
    {
        foreach (Message message in _prototypes)
        {
            if (message.type == MsgType.Conditional && IsDue(message))
                Process(message, []);
        }

        if (!_queue.IsEmpty() && HasWaitedEnough(_queue.Peek().target))
            Show(_queue.Dequeue());
        if (Now - _lastMsgTime > maxMsgTime)
            ShowFreeMessage(MessageTarget.MsgWidget);
        if (Now - _lastNewsTime > maxNewsTime)
            ShowFreeMessage(MessageTarget.News);
    }

    internal void OnGameReady(GameStage stage)
    {
        if (stage != GameStage.Ready)
            return;

        foreach (Message message in _byEventName.GetValueOrDefault(MessageEventNames.GameReady, []).Where(IsDue))
            Process(message, []);
    }

    internal void OnCountryEvent(ICountry country, CountryEventType type, EventArgs args)
    {
        // A continued game told the player about these ports and taken countries before it was saved.
        if (args == CountryArgs.Repeated)
            return;

        Answer(_eventNames.Of(country, type), new Placeholder(Placeholder.Subject, country.OriginalName));
    }

    internal void OnVehicleSpawn(MovementType movement, CarierType carrier, string fromCountry, string toCountry) =>
        AnswerVehicle(MessageEventNames.Spawned, new VehicleTrip(movement, carrier, fromCountry, toCountry));

    internal void onPlaneArrived(VehicleTrip trip) => AnswerVehicle(MessageEventNames.Arrived, trip);

    internal void onPlaneClicked(VehicleTrip trip) => AnswerVehicle(MessageEventNames.Clicked, trip);

    internal void OnUpgradeActivation(Upgrade upgrade, int id) => Answer([upgrade.Description]);

    /// <summary>The copies waiting to be shown, first to come first.</summary>
    internal IEnumerable<Message> Queued => _queue;

    /// <summary>The prototypes whose showings or switch have changed since the game began, with their places.</summary>
    internal IEnumerable<(int Index, Message Prototype)> Touched =>
        _prototypes.Select((prototype, index) => (index, prototype)).Where(entry => !entry.prototype.IsUntouched);

    /// <summary>Seconds of game time since the last message and the last news.</summary>
    internal (double Message, double News) Silences => (Now - _lastMsgTime, Now - _lastNewsTime);

    internal int IndexOf(Message message) =>
        Array.FindIndex(_prototypes, prototype => prototype.Definition == message.Definition);

    /// <summary>Takes back one entry of a saved game's shown list; an id that no longer exists is passed over.</summary>
    internal void RestoreShown(int id, int turn, IReadOnlyList<Placeholder> written, IReadOnlyCollection<string> countries)
    {
        if (Array.Find(_prototypes, message => message.id == id) is not { } prototype)
            return;

        prototype.WasShown();
        (Placeholder[] own, Placeholder[] shownAs) = Resolve(written, countries);
        Message copy = prototype.Clone(MessageTarget.MsgWidget, own, shownAs);
        copy.shownOnTurn = turn;
        _shown.Add(copy);
    }

    /// <summary>Queues a copy again. Given from the last to come to the first, the queue gives them out as it did.</summary>
    internal void RestoreQueued(
        int index, int id, MessageTarget target, IReadOnlyList<Placeholder> written, IReadOnlyCollection<string> countries)
    {
        if (PrototypeAt(index, id) is not { } prototype)
            return;

        (Placeholder[] own, Placeholder[] shownAs) = Resolve(written, countries);
        _queue.Enqueue(prototype.Clone(target, own, shownAs));
    }

    internal void RestorePrototype(int index, int id, int msgCount, int newsCount, bool switchedOn) =>
        PrototypeAt(index, id)?.Restore(msgCount, newsCount, switchedOn);

    internal void RestoreSilences(double message, double news) => (_lastMsgTime, _lastNewsTime) = (Now - message, Now - news);

    // Older saved games kept the names in the player's language. Such a name goes back to the country's own; one that
    // matches no country, written in another language, is shown as it was written.
    private (Placeholder[] Own, Placeholder[] ShownAs) Resolve(
        IReadOnlyList<Placeholder> written, IReadOnlyCollection<string> countries)
    {
        var own = new Placeholder[written.Count];
        var shownAs = new Placeholder[written.Count];
        for (int index = 0; index < written.Count; index++)
        {
            Placeholder entry = written[index];
            string? country = countries.Contains(entry.Value)
                ? entry.Value
                : countries.FirstOrDefault(name => _services.Texts?.GetText(name) == entry.Value);
            own[index] = entry with { Value = country ?? entry.Value };
            shownAs[index] = country is null ? entry : Translated(own[index]);
        }

        return (own, shownAs);
    }

    private static bool IsDue(Message message) =>
        message.active && message.showType != ShowType.Finish && message.CheckConditions();

    private bool HasWaitedEnough(MessageTarget target) =>
        target == MessageTarget.News ? Now - _lastNewsTime > minNewsTime : Now - _lastMsgTime > minMsgTime;

    private void AnswerVehicle(string happening, VehicleTrip trip) => Answer(
        [_eventNames.Of(happening, trip)],
        new Placeholder(Placeholder.Origin, trip.fromCountry),
        new Placeholder(Placeholder.Destination, trip.toCountry));

    // Showing a message can set off further events, so each event keeps its own candidates, in a list of its own from the
    // spares: events come all game long, and most find nothing to show.
    private void Answer(ReadOnlySpan<string> eventNames, params ReadOnlySpan<Placeholder> countries)
    {
        List<Message> candidates = SpareList();
        foreach (string name in eventNames)
        {
            if (!_byEventName.TryGetValue(name, out Message[]? named))
                continue;
            foreach (Message message in named)
            {
                if (IsDue(message))
                    candidates.Add(message);
            }
        }

        if (candidates.Count > 0)
            Choose(candidates, countries);
        GiveBack(candidates);
    }

    private void Choose(List<Message> candidates, ReadOnlySpan<Placeholder> countries)
    {
        List<Message> chosen = SpareList();
        foreach (Message message in candidates)
        {
            if (!message.isUnique)
                chosen.Add(message);
        }

        if (chosen.Count == 0)
            chosen.Add(_services.Random.Pick(candidates));

        // The places are written into a message only once one is to be shown.
        Placeholder[]? placeholders = null;
        foreach (Message message in chosen)
        {
            if (IsShowable(message))
                Process(message, placeholders ??= countries.ToArray());
        }

        foreach (Message message in candidates)
        {
            if (message.isUnique)
                message.active = false;
        }

        GiveBack(chosen);
    }

    private List<Message> SpareList() => _spareLists.TryPop(out List<Message>? list) ? list : [];

    private void GiveBack(List<Message> list)
    {
        list.Clear();
        _spareLists.Push(list);
    }

    // A saved game names a prototype by its place and its id. Messages added to the definitions since the game was saved
    // move the later ones, so a place that no longer holds the id gives way to the first prototype of that id.
    private Message? PrototypeAt(int index, int id) =>
        index >= 0 && index < _prototypes.Length && _prototypes[index].id == id
            ? _prototypes[index]
            : Array.Find(_prototypes, prototype => prototype.id == id);

    private Placeholder[] Translated(IReadOnlyList<Placeholder> placeholders) => [.. placeholders.Select(Translated)];

    private Placeholder Translated(Placeholder country) =>
        country with { Value = _services.Texts?.GetText(country.Value) ?? country.Value };

    private static bool IsShowable(Message prototype) =>
        prototype is not ({ MsgCount: <= 0, NewsCount: <= 0 } or { showType: ShowType.Finish });

    private void Process(Message prototype, IReadOnlyList<Placeholder> placeholders)
    {
        if (!IsShowable(prototype))
            return;

        MessageTarget target = prototype.MsgCount > 0 ? MessageTarget.MsgWidget : MessageTarget.News;
        Message copy = prototype.Form(target, placeholders, Translated(placeholders));
        if (prototype.showType == ShowType.QueueType)
            _queue.Enqueue(copy);
        else
            Show(copy);
    }

    private void ShowFreeMessage(MessageTarget target)
    {
        _freeCandidates.Clear();
        foreach (Message message in _prototypes)
        {
            if (message is { type: MsgType.Free, active: true, showType: not ShowType.Finish, Definition.IsNamedByOwnId: false }
                && message.CheckConditions(target))
            {
                _freeCandidates.Add(message);
            }
        }

        if (_freeCandidates.Count > 0)
            Show(_services.Random.Pick(_freeCandidates).Form(target, [], []));
    }

    private void Show(Message copy)
    {
        try
        {
            if (OnShow is null || !copy.CheckConditions())
                return;

            copy.IsShown();
            if (copy.target == MessageTarget.News)
            {
                _lastNewsTime = Now;
            }
            else
            {
                _shown.Add(copy);
                _lastMsgTime = Now;
            }

            OnShow(copy);
        }
        catch (Exception error)
        {
            // A message that cannot be shown must not cost the player the turn.
            _services.Log.Error($"Message {copy.id} could not be shown: {error}");
        }
    }
}

/// <summary>Hears a message being shown.</summary>
public delegate void MessageDelegate(Message message);
