/*
 * Draws a still figure about its centre pivot; the gaps between the arcs are what make a rotation
 * visible.
 */
namespace Foothold.App.Look;

/// <summary>A broken ring that shows waiting when it is turned.</summary>
public sealed class Spinner : Node
{
    public Spinner(float diameter)
    {
        Size = new Vector2(diameter);
        Pivot = Align.Center;
    }

    protected override void Draw(Painter painter)
    {
        var inner = Bounds.Inflate(-Width * 0.14f);
        painter.Arc(Bounds, 0, 360, Width * 0.02f, Theme.PanelEdge);
        // Two passes, at 0 and 180 degrees: outer arcs cover 0-100 and 180-280, inner ones 110-160
        // and 290-340.
        for (var start = 0; start < 360; start += 180)
        {
            painter.Arc(Bounds, start, 100, Width * 0.05f, Theme.Alien);
            painter.Arc(inner, start + 110, 50, Width * 0.035f, Theme.Accent);
        }
    }
}
