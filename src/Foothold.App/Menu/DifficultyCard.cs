namespace Foothold.App.Menu;

/// <summary>One difficulty on the difficulty screen: its name, a line about it, and a trophy lit once the race has won there.</summary>
public sealed class DifficultyCard : PanelButton
{
    private const float IconSize = 120;

    private readonly DifficultyPanel _panel;
    private readonly DifficultyType type;
    private readonly Icon sp1;
    private readonly Icon sp2;

    internal DifficultyCard(DifficultyPanel panel, MainSceneController menu, string name, DifficultyType difficulty, string icon)
    {
        _panel = panel;
        type = difficulty;
        Name = name;
        Caption.Source = menu.App.Capitals(name);
        Caption.Font = Theme.Heading;
        Caption.Margin = new Edges(Left: 24, Top: 170, Right: 24, Bottom: 170);
        Action = () => panel.Click(name);
        sp2 = Children.Add(new Icon(icon, IconSize, Theme.Accent) { Dock = Align.Top, Position = new Vector2(0, 36) });
        sp1 = Children.Add(new Icon("Icons/laurels-trophy", 48, Theme.Amber) { Dock = Align.TopRight, Position = new Vector2(-24, 24) });
        Children.Add(new Label
        {
            Source = menu.App.Text(name + "About"),
            Stretch = Axes.X,
            Margin = Edges.Symmetric(30, 0),
            Dock = Align.Bottom,
            Position = new Vector2(0, -30),
            Height = 130,
            Font = Theme.Small,
            Color = Theme.QuietText,
            Alignment = Align.Center,
            Wraps = true,
        });
    }

    public bool ShowsTrophy => sp1.Active;

    /// <summary>Lights the trophy when the race chosen has won at this difficulty.</summary>
    public void Refresh()
    {
        var won = _panel.IsWon(type);
        sp1.Active = won;
        sp2.Tint = won ? Theme.Alien : Theme.Accent;
    }
}
