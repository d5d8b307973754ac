/*
 * Draws one round switch and derives its look from IsOn and the button's Highlight on each update,
 * so whoever sets IsOn has no refresh to call. OptionsPanel reads and writes IsOn as the working
 * value of a setting, while OptionRing moves and scales the switch.
 */
namespace Foothold.App.Menu.Options;

/// <summary>One switch on the options ring: a round button with its icon, its name, and a light that shows it is on.</summary>
internal sealed class OptionSwitch : Button
{
    /// <summary>
    /// OptionRing blends between these two by distance from the front slot: the 250 wide face shows
    /// at 312.5 in front and at 200 in a side slot.
    /// </summary>
    public const float FrontScale = 1.25f;
    public const float SideScale = 0.8f;

    private const float Diameter = 250;

    private readonly Shape _face = new(ShapeKind.Ellipse) { Stretch = Axes.Both, Fill = Theme.PanelFill, EdgeWidth = 3, GlowReach = 30 };
    private readonly Icon _icon;
    private readonly SwitchLight _light = new(new Vector2(60, 28), dotDiameter: 20) { Dock = Align.Bottom, Position = new Vector2(0, -34) };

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
        Children.Add(_light);
    }

    public bool IsOn { get; set; }

    /// <summary>The switch's colour, which is its state: white when on.</summary>
    public Color SwitchColor => IsOn ? Color.White : Theme.SwitchOff;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        _icon.Tint = SwitchColor;
        // Highlight moves the edge only while the switch is off, from PanelEdge towards Accent;
        // when on, both ends of the blend are Accent.
        _face.Edge = Color.Lerp(IsOn ? Theme.Accent : Theme.PanelEdge, Theme.Accent, Highlight);
        _face.Glow = Theme.Accent.Fade(0.3f * Highlight);
        _light.Show(IsOn);
    }

    /// <summary>
    /// Limits hits to the circle of radius 125: the point (10, 10) lies inside the square but about
    /// 163 from the centre, so it misses.
    /// </summary>
    protected override bool Contains(Vector2 local) => Vector2.Distance(local, Size / 2) <= Width / 2;
}
