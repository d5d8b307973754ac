namespace Foothold.App.Look;

/// <summary>The game's panel: two cut corners, a thin edge and a soft gradient. It keeps taps from what is behind it.</summary>
public class Panel : Shape
{
    public Panel()
        : base(ShapeKind.CutCorners)
    {
        Fill = Theme.PanelFill;
        Edge = Theme.PanelEdge;
        Interactive = true;
    }
}
