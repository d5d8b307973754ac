namespace Foothold.App.Screen.Statistics;

/// <summary>A badge for one way into a country, an airport, a sea port or its land borders, struck through while it is closed.</summary>
public sealed class ComunicationPanelScript : Shape
{
    private const float IconSize = 52;

    private readonly Icon _icon;
    private readonly Strike CloseSprite = new() { Name = nameof(CloseSprite), Dock = Align.Center, Size = new Vector2(IconSize + 14) };

    public ComunicationPanelScript(string name, string icon, Func<string> caption)
        : base(ShapeKind.CutCorners)
    {
        Name = name;
        Size = new Vector2(196, 118);
        Fill = Theme.PanelFill;
        Edge = Theme.PanelEdge;
        Cut = 10;
        _icon = Children.Add(new Icon(icon, IconSize, Theme.Accent) { Dock = Align.Top, Position = new Vector2(0, 14) });
        _icon.Children.Add(CloseSprite);
        Children.Add(new Label
        {
            Source = caption,
            Dock = Align.Bottom,
            Position = new Vector2(0, -10),
            Size = new Vector2(180, 34),
            Font = Theme.Caption,
            Color = Theme.QuietText,
            Alignment = Align.Center,
        });
    }

    public bool IsClosed => CloseSprite.Active;

    /// <param name="tr">Whether the way is open.</param>
    public void Show(bool tr)
    {
        if (!Active)
            return;

        CloseSprite.Active = !tr;
        _icon.Tint = tr ? Theme.Accent : Theme.Threat;
        Edge = tr ? Theme.PanelEdge : Theme.Threat.Fade(0.7f);
    }

    /// <summary>The line across a closed way, so that it does not rest on colour alone.</summary>
    private sealed class Strike : Node
    {
        protected override void Draw(Painter painter)
        {
            var box = Bounds;
            painter.Line(new Vector2(box.Right, box.Y), new Vector2(box.X, box.Bottom), 7, Theme.Threat);
        }
    }
}
