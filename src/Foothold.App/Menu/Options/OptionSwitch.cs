namespace Foothold.App.Menu.Options;

/// <summary>One switch on the options ring: a round button with its icon, its name, and a light that shows it is on.</summary>
internal sealed class OptionSwitch : Button
{
    public const float FrontScale = 1.25f;
    public const float SideScale = 0.8f;

    private const float Diameter = 250;

    private static readonly Color _offColor = new(80 / 255f, 100 / 255f, 130 / 255f);

    private readonly Shape _face = new(ShapeKind.Ellipse) { Stretch = Axes.Both, Fill = Theme.PanelFill, EdgeWidth = 3, GlowReach = 30 };
    private readonly Icon _icon;
    private readonly Shape _light = new(ShapeKind.Ellipse) { Size = new Vector2(20), Pivot = Align.Center, GlowReach = 12 };

    public OptionSwitch(Func<string> caption, string icon)
    {
        Size = new Vector2(Diameter);
        Pivot = Align.Center;
        _icon = new Icon(icon, 96, Color.White) { Dock = Align.Center, Position = new Vector2(0, -36) };
        Children.Add(_face);
        Children.Add(_icon);
        Children.Add(new Label
        {
            Source = caption,
            Dock = Align.Center,
            Position = new Vector2(0, 40),
            Font = Theme.ButtonCaption with { Size = 28 },
            Color = Theme.Text,
        });
        Children.Add(new Shape(ShapeKind.Capsule)
        {
            Dock = Align.Bottom,
            Position = new Vector2(0, -34),
            Size = new Vector2(60, 28),
            Fill = Theme.Space,
            Children = { _light },
        });
    }

    public bool IsOn { get; set; }

    /// <summary>The switch's colour, which is its state: white when on.</summary>
    public Color SwitchColor => IsOn ? Color.White : _offColor;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        _icon.Tint = SwitchColor;
        _face.Edge = Color.Lerp(IsOn ? Theme.Accent : Theme.PanelEdge, Theme.Accent, Highlight);
        _face.Glow = Theme.Accent.Fade(0.3f * Highlight);
        _light.Anchor = new Vector2(IsOn ? 0.75f : 0.25f, 0.5f);
        _light.Fill = IsOn ? Theme.Alien : Theme.QuietText;
        _light.Glow = Theme.Alien.Fade(IsOn ? 0.4f : 0);
    }

    protected override bool Contains(Vector2 local) => Vector2.Distance(local, Size / 2) <= Width / 2;
}
