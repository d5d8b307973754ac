namespace Foothold.App.Screen.Hud;

/// <summary>An icon, a caption and a figure over a bar: one of the figures of the HUD.</summary>
internal sealed class HudFigure : Node
{
    private const float IconSize = 58;
    private const float TextLeft = IconSize + 24;
    private const float BarHeight = 10;

    /// <param name="isStacked">Puts the figure under its caption rather than beside it, for a narrow panel.</param>
    public HudFigure(string name, Func<string> caption, string sprite, Color color, bool isStacked)
    {
        Name = name;
        Icon = Children.Add(new Icon(sprite, IconSize, color) { Dock = Align.Left });
        Children.Add(new Label
        {
            Source = caption,
            Stretch = Axes.X,
            Margin = new Edges(Left: TextLeft, Right: isStacked ? 0 : 124),
            Position = new Vector2(0, isStacked ? 0 : 18),
            Height = isStacked ? 28 : 40,
            Font = Theme.Caption,
            Color = Theme.QuietText,
        });
        Value = Children.Add(new Label
        {
            Name = name + nameof(Value),
            Stretch = Axes.X,
            Margin = new Edges(Left: TextLeft),
            Position = new Vector2(0, isStacked ? 24 : 12),
            Height = 46,
            Font = Theme.Figure,
            Color = Theme.Text,
            Alignment = isStacked ? Align.Left : Align.Right,
        });
        Bar = Children.Add(new Meter(color)
        {
            Anchor = Align.BottomLeft,
            Pivot = Align.BottomLeft,
            Stretch = Axes.X,
            Margin = new Edges(Left: TextLeft),
            Position = new Vector2(0, -4),
            Height = BarHeight,
        });
    }

    public Icon Icon { get; }

    public Label Value { get; }

    public Meter Bar { get; }
}
