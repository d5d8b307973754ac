using Foothold.App.Game;
using Foothold.App.Screen.Hud;
using Foothold.Model.Content.Messages;

namespace Foothold.App.Screen.Messages;

/// <summary>One line of the news history: when a message was shown, and its title.</summary>
public sealed class NewsEntry : Node
{
    public const float RowHeight = 60;

    private const float DateWidth = 230;

    private readonly AppServices _app;
    private readonly Shape _shade = new() { Stretch = Axes.Both, Fill = Theme.Track.Fade(0.6f) };

    private readonly Label Date = new()
    {
        Name = nameof(Date),
        Dock = Align.Left,
        Position = new Vector2(Theme.Gap, 0),
        Size = new Vector2(DateWidth, RowHeight),
        Font = Theme.Small,
        Color = Theme.QuietText,
    };

    private readonly Label Title = new()
    {
        Name = nameof(Title),
        Stretch = Axes.Both,
        Margin = new Edges(Left: DateWidth + 2 * Theme.Gap, Right: Theme.Gap),
        Font = Theme.Body,
        Color = Theme.Text,
    };

    public NewsEntry(AppServices app)
    {
        _app = app;
        Name = nameof(NewsEntry);
        Stretch = Axes.X;
        Height = RowHeight;
        Children.Add(_shade);
        Children.Add(Date);
        Children.Add(Title);
    }

    public Message? message { get; private set; }

    /// <summary>Shows a message, with the date of its turn or, if it was never given one, of this turn.</summary>
    /// <param name="index">The entry's place in the list, which shades every other row.</param>
    public void Init(Message shown, int currentTurn, int index)
    {
        message = shown;
        Date.Text = DataScript.getDateString(shown.shownOnTurn >= 0 ? shown.shownOnTurn : currentTurn, _app);
        Title.Text = shown.Title;
        _shade.Active = index % 2 == 1;
    }
}
