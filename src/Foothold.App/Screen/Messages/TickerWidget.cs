using Foothold.App.Game;
using Foothold.Model.Content.Messages;
using Foothold.Model.Hosting;

namespace Foothold.App.Screen.Messages;

/// <summary>
/// The line of news at the top of the screen. The text of every message shown scrolls through it from right to left, one
/// after another, with a rest between lines that grows shorter as more lines wait.
/// </summary>
public sealed class TickerWidget : Node
{
    /// <summary>The most lines that may wait; a new one pushes out the least important.</summary>
    public const int MaxLengthMessageBox = 10;

    /// <summary>Units moved in one step.</summary>
    public const int HumanSpid = 3;

    // The run-up crosses the ticker once, however wide it is; each letter adds room to clear the text.
    private const float RunUp = 1100;
    private const int StepsPerLetter = 8;
    private const float TimeHumenAnimation = 0.00001f;
    private const float MaximumSeconPause = 30;
    private const float timeK = 1;

    // Longer than any line of news, placeholders written out, in any language.
    private const int LongestLine = 1024;

    private readonly List<MessageItem> _waitingLines = new(MaxLengthMessageBox + 1);

    private readonly Label MessageLabel = new()
    {
        Name = nameof(MessageLabel),
        Anchor = Align.Left,
        Pivot = Align.Left,
        Font = Theme.Body,
        Color = Theme.Text,
    };

    private readonly Main _main;
    private string? _landingHint;
    private bool _cutShort;

    public TickerWidget(Main main)
    {
        _main = main;
        Clips = true;
        MessageLabel.Reserve(LongestLine);
        Children.Add(MessageLabel);
        main.ModelController.MsgManager.OnShow += SetContent;
        main.GameStageChanged += OnGameStageChanged;
    }

    /// <summary>The lines not yet shown, oldest first.</summary>
    public IReadOnlyList<MessageItem> WaitingLines => _waitingLines;

    public void SetContent(Message message)
    {
        if (message.Name == MessageEventNames.GameReady)
            _landingHint = message.Text;
        AddLine(new MessageItem(false, 0, message.Text, 0));
    }

    protected override void OnDestroy() => _main.GameStageChanged -= OnGameStageChanged;

    // Once the aliens have landed, the hint that tells how to land is no news: it leaves the line, even halfway through.
    private void OnGameStageChanged(GameStage stage)
    {
        if (stage != GameStage.Playing || _landingHint is not { } hint)
            return;

        _waitingLines.RemoveAll(line => line.Text == hint);
        _cutShort = MessageLabel.Text == hint;
    }

    protected override void OnStart()
    {
        MessageLabel.Text = "";
        _waitingLines.Clear();
        AddLine(new MessageItem(false, 0, "", 0));
        this.StartRoutine(ShowLines());
    }

    private void AddLine(MessageItem line)
    {
        _waitingLines.Add(line);
        if (_waitingLines.Count > MaxLengthMessageBox)
            _waitingLines.RemoveAt(FirstOfPriority(least: true));
    }

    // The first waiting line of the least or the greatest priority, found without an enumerator, as news comes all game long.
    private int FirstOfPriority(bool least)
    {
        var found = 0;
        for (var i = 1; i < _waitingLines.Count; i++)
        {
            var priority = _waitingLines[i].Priority;
            if (least ? priority < _waitingLines[found].Priority : priority > _waitingLines[found].Priority)
                found = i;
        }

        return found;
    }

    private MessageItem TakeNextLine()
    {
        if (_waitingLines.Count == 0)
            return new MessageItem(false, 0, "", 0);

        var first = FirstOfPriority(least: false);
        var next = _waitingLines[first];
        _waitingLines.RemoveAt(first);
        return next;
    }

    // Scrolling and resting stand still while the game is paused, though the routine runs in real time.
    private IEnumerator<Wait> ShowLines()
    {
        while (true)
        {
            var line = TakeNextLine();
            MessageLabel.Text = line.Text;
            var start = Width;
            MessageLabel.Position = new Vector2(start, 0);
            for (int step = 0, steps = StepsFor(line.Text); step < steps && !_cutShort; step++)
            {
                yield return Wait.RealSeconds(TimeHumenAnimation);
                while (Clock.IsPaused)
                    yield return Wait.NextFrame;
                MessageLabel.Position = new Vector2(start - step * HumanSpid, 0);
            }

            if (_cutShort)
            {
                _cutShort = false;
                MessageLabel.Text = "";
                continue;
            }

            while (Clock.IsPaused)
                yield return Wait.NextFrame;
            yield return Wait.RealSeconds(timeK * MaximumSeconPause / (_waitingLines.Count + 1));
        }
    }

    private int StepsFor(string text) => (int)MathF.Max(Width, RunUp) / HumanSpid + StepsPerLetter * text.Length;

    /// <summary>A line of the ticker.</summary>
    public readonly record struct MessageItem(bool TypeSender, int Sender, string Text, int Priority);
}
