using Foothold.App.Game;
using Foothold.Model.Content.Messages;

namespace Foothold.App.Screen.Messages;

/// <summary>The news history: every message of the game, oldest first, with its date.</summary>
public sealed class NewsHistory : GameWindow
{
    private static readonly Vector2 PanelSize = new(1240, 780);

    private readonly List<NewsEntry> news = [];

    private readonly Grid NewsGrid = new()
    {
        Name = nameof(NewsGrid),
        CellSize = new Vector2(0, NewsEntry.RowHeight),
        Stretch = Axes.X,
        Margin = new Edges(Right: ScrollView.BarRoom),
    };

    private readonly ScrollView _scroll;
    private readonly Label _empty;

    public NewsHistory(Main main)
        : base(main, GameWindows.NEWS_HISTORY)
    {
        Name = nameof(NewsHistory);
        main.LoadEvent += LoadNews;
        main.ModelController.MsgManager.OnShow += EnterNewsEntry;

        _scroll = new ScrollView
        {
            Stretch = Axes.Both,
            Margin = new Edges(Theme.Padding, 110, Theme.Padding, 2 * Theme.Padding + Theme.ButtonHeight),
            BarColor = Theme.Accent,
            Children = { NewsGrid },
        };
        _empty = new Label
        {
            Source = main.App.Text("NewsHistoryEmpty"),
            Stretch = Axes.Both,
            Margin = _scroll.Margin,
            Font = Theme.Body,
            Color = Theme.QuietText,
            Alignment = Align.Center,
            Wraps = true,
        };
        var panel = new Panel
        {
            Dock = Align.Center,
            Size = PanelSize,
            Children =
            {
                new Icon("Icons/newspaper", 44, Theme.Accent) { Position = new Vector2(Theme.Padding, 34) },
                new Label
                {
                    Source = main.App.Capitals("NewsHistory"),
                    Position = new Vector2(Theme.Padding + 60, 34),
                    Height = 44,
                    Font = Theme.ScreenTitle,
                    Color = Theme.QuietText,
                },
                _scroll,
                _empty,
                new PanelButton
                {
                    Name = "BACK",
                    Dock = Align.BottomRight,
                    Position = new Vector2(-Theme.Padding, -Theme.Padding),
                    Tone = ButtonTone.Main,
                    Caption = { Source = main.App.Capitals("BACK") },
                    Action = Close,
                },
            },
        };
        Children.Add(new Scrim { InFront = panel });
        Children.Add(new FitBox(PanelSize + new Vector2(2 * Theme.Padding)) { GrowsWhenTall = true, Children = { panel } });
    }

    public void EnterNewsEntry(Message message)
    {
        var entry = NewsGrid.Children.Add(new NewsEntry(Main.App));
        entry.Init(message, Main.ModelController.Statistics.Turn, news.Count);
        news.Add(entry);
    }

    /// <summary>Empties the history.</summary>
    public void RemoveAllEntries()
    {
        foreach (var entry in news)
            entry.Destroy();
        news.Clear();
    }

    // The lines are the news so far, text that the screen's rehearsal never saw. Rehearsing the whole window as it opens
    // rasterised the letters of every line of a long history in that one frame; so the lines in view are readied then, and
    // the rest a line a frame while the window stays open, before the player can have scrolled to them.
    protected override bool RehearsesOnOpening => false;

    protected override void OnOpened()
    {
        _empty.Active = news.Count == 0;
        NewsGrid.Reposition();
        _scroll.ResetPosition();
        if (!IsInScene)
            return;

        var inView = Math.Min(news.Count, (int)MathF.Ceiling(_scroll.Height / NewsEntry.RowHeight) + 1);
        for (var i = 0; i < inView; i++)
            Scene.Engine.RehearseLetters(news[i]);
        if (inView < news.Count)
            this.StartRoutine(ReadyTheRest(inView));
    }

    private IEnumerator<Wait> ReadyTheRest(int from)
    {
        for (var i = from; i < news.Count; i++)
        {
            yield return Wait.NextFrame;
            Scene.Engine.RehearseLetters(news[i]);
        }
    }

    /// <summary>Lists the pop-ups that a continued game brought back from its file.</summary>
    private void LoadNews()
    {
        foreach (var message in Main.ModelController.MsgManager.shownMessages)
            EnterNewsEntry(message);
    }
}
