namespace Foothold.App.Look;

/// <summary>The little light of a switch: a dark capsule whose dot stands to the right and glows green while the switch is on.</summary>
public sealed class SwitchLight : Shape
{
    private const float OffSide = 0.25f;
    private const float OnSide = 0.75f;
    private const float OnGlow = 0.4f;
    private const float DotGlowReach = 12;

    private readonly Shape _dot;

    /// <summary>A capsule of that size with a dot of that diameter.</summary>
    public SwitchLight(Vector2 size, float dotDiameter)
        : base(ShapeKind.Capsule)
    {
        Size = size;
        Fill = Theme.Space;
        _dot = Children.Add(new Shape(ShapeKind.Ellipse) { Size = new Vector2(dotDiameter), Pivot = Align.Center, GlowReach = DotGlowReach });
    }

    /// <summary>Shows the switch as on or off.</summary>
    public void Show(bool on)
    {
        _dot.Anchor = new Vector2(on ? OnSide : OffSide, 0.5f);
        _dot.Fill = on ? Theme.Alien : Theme.QuietText;
        _dot.Glow = Theme.Alien.Fade(on ? OnGlow : 0);
    }
}
