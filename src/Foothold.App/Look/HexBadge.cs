namespace Foothold.App.Look;

/// <summary>An icon in a hexagon: how upgrades, skills and modes are shown.</summary>
public class HexBadge : Shape
{
    private const float WidthPerHeight = 0.866f;
    private const float IconShare = 0.54f;

    public HexBadge(string spriteName, float height)
        : base(ShapeKind.Hexagon)
    {
        Size = SizeFor(height);
        Fill = Theme.PanelFill;
        EdgeWidth = 3;
        GlowReach = height * 0.2f;
        Icon = Children.Add(new Icon(spriteName, height * IconShare, Theme.Accent) { Dock = Align.Center });
        Light(Theme.Accent);
    }

    public Icon Icon { get; }

    public static Vector2 SizeFor(float height) => new(height * WidthPerHeight, height);

    /// <summary>Colours the edge and the icon, with a glow of that colour from 0 (none) to 1.</summary>
    public void Light(Color color, float glow = 0)
    {
        Edge = Icon.Tint = color;
        Glow = color.Fade(0.4f * glow);
    }
}
