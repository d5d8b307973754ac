using Foothold.App.Game;
using Foothold.App.Game.Sound;
using Foothold.Model;
using Foothold.Model.Content.Messages;

namespace Foothold.App.Screen.Messages;

/// <summary>
/// The pop-up that stops the game to show a message. Its two halves slide in from the top and the bottom; a tap anywhere
/// shows the next message that waits, or sends the window away.
/// </summary>
public sealed class MessageWidget : Node
{
    private const float _showTime = 0.25f;
    private const float _hideTime = 0.25f;
    private const int RedMessageId = 5;

    // Far enough to be off the tallest layout, 4:3.
    private static readonly Vector2 _topVector = new(0, -1300);
    private static readonly Vector2 _botVector = new(0, 1300);

    /// <summary>The hints, which the player may switch off.</summary>
    private static readonly int[] helpIndex = [0, 2, 3, 4, 6, 30, 38, 39, 40];

    // What a pop-up blocks while it is up, kept rather than listed anew at every pop-up.
    private static readonly GameWindows[] Map = [GameWindows.DEFAULT];

    private readonly Main _main;
    private readonly PriorityQueue<Message> messageQueue = new();
    private readonly MessageCard _card;
    private readonly Shape _dim = new() { Stretch = Axes.Both, Fill = Theme.Scrim };
    private bool isShowing;

    // The slides in and out are made at the first pop-up and played again at every later one.
    private Tween[]? _slidesIn;
    private Tween[]? _slidesOut;

    public MessageWidget(Main main)
    {
        _main = main;
        Name = nameof(MessageWidget);
        Stretch = Axes.Both;
        Interactive = true;
        Active = false;
        _card = new MessageCard(main.App) { Dock = Align.Center };
        Children.Add(_dim);
        Children.Add(new FitBox(_card.Size + new Vector2(2 * Theme.Padding)) { GrowsWhenTall = true, Children = { _card } });
        main.ModelController.MsgManager.OnShow += OnShow;

        // The end of the game brings its message at once, and the results after it: its pictures cannot wait to be loaded.
        _card.ReadyPictures(main.ModelController.MsgManager.FinishMessagesOf(main.GetRace()));
    }

    /// <summary>
    /// The message that opened the window is the end-of-game one. Closing it leaves the game paused and the map blocked,
    /// for the results; the window is no longer <see cref="Node.Active"/> once it has gone.
    /// </summary>
    public bool IsFinishMessage { get; private set; }

    public void OnShow(Message message)
    {
        if (!_main.App.MyConfig.IsHelpEnabled() && helpIndex.Contains(message.id))
            return;
        if (message.target != MessageTarget.MsgWidget)
            return;

        messageQueue.Enqueue(message);
        if (!isShowing)
            ShowNext();
    }

    /// <summary>Closes the window at once, leaving whatever still waits for the next message to bring back.</summary>
    public void HideMessage()
    {
        if (!Active)
            return;

        StopSliding();
        isShowing = false;
        if (!IsFinishMessage)
        {
            _main.Pause(false);
            _main.Block(false, Map);
        }

        Active = false;
    }

    protected override void OnTap(in Pointer pointer)
    {
        if (!messageQueue.IsEmpty())
        {
            Fill(messageQueue.Dequeue());
            return;
        }

        isShowing = false;
        if (_card.TopPanel.Position == Vector2.Zero)
            SlideOut();
    }

    private void ShowNext()
    {
        _main.Audio.PlaySound(TYPE_SOUND.News);
        Active = true;
        var message = messageQueue.Dequeue();
        isShowing = true;
        IsFinishMessage = message.showType == ShowType.Finish;
        _main.Pause(true);
        _main.Block(true, Map);

        _card.CloseSprite.Active = true;
        Fill(message);
        SlideIn();
    }

    // Its letters are rasterised before the frame is drawn, so that they go up before anything is drawn from their page.
    private void Fill(Message message)
    {
        _card.Fill(message, KindOf(message));
        if (IsInScene)
            Scene.Engine.RehearseLetters(this);
    }

    private static MessageKind KindOf(Message message) => message.id switch
    {
        RedMessageId => MessageKind.Alert,
        _ when helpIndex.Contains(message.id) => MessageKind.Hint,
        _ => MessageKind.Report,
    };

    private void SlideIn()
    {
        StopSliding();
        _card.BorderLine.Active = false;
        _card.TopPanel.Position = _topVector;
        _card.BotPanel.Position = _botVector;
        _dim.Alpha = 0;
        if (_slidesIn is not null)
        {
            Restart(_slidesIn);
            return;
        }

        _slidesIn =
        [
            _dim.FadeTo(1, _showTime).InRealTime(),
            _card.BotPanel.MoveTo(Vector2.Zero, _showTime).Eased(Ease.Linear).InRealTime(),
            _card.TopPanel.MoveTo(Vector2.Zero, _showTime).Eased(Ease.Linear).InRealTime()
                .OnComplete(() => _card.BorderLine.Active = true),
        ];
    }

    private void SlideOut()
    {
        _main.Audio.PlaySound(TYPE_SOUND.News);
        StopSliding();
        _card.BorderLine.Active = false;
        _card.CloseSprite.Active = false;
        if (_slidesOut is not null)
        {
            Restart(_slidesOut);
            return;
        }

        _slidesOut =
        [
            _dim.FadeTo(0, _hideTime).InRealTime(),
            _card.BotPanel.MoveTo(_botVector, _hideTime).Eased(Ease.Linear).InRealTime(),
            _card.TopPanel.MoveTo(_topVector, _hideTime).Eased(Ease.Linear).InRealTime().OnComplete(HideMessage),
        ];
    }

    private static void Restart(Tween[] slides)
    {
        foreach (var slide in slides)
            slide.Restart();
    }

    // A message that comes in while the window leaves brings it back, so the leaving must not finish.
    private void StopSliding()
    {
        _dim.KillTweens();
        _card.TopPanel.KillTweens();
        _card.BotPanel.KillTweens();
    }
}
