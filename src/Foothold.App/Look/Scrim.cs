namespace Foothold.App.Look;

/// <summary>Dims the whole of its parent and takes every tap that its children do not.</summary>
public class Scrim : Shape
{
    public Scrim()
    {
        Stretch = Axes.Both;
        Fill = Theme.Scrim;
        Interactive = true;
    }

    /// <summary>
    /// The panel drawn in front of it, a child or a later sibling. While that shows opaque, the scrim leaves out what the
    /// panel hides: over a large screen in software a dim is a good share of a window's frame.
    /// </summary>
    public Shape? InFront { get; init; }

    protected override void Draw(Painter painter)
    {
        if (Fill.Top != Fill.Bottom || Hidden() is not { } hole)
        {
            base.Draw(painter);
            return;
        }

        // Four hard-edged bands round the hole meet it and each other on the same lines, so every pixel is dimmed once.
        var box = Bounds;
        painter.Box(new Rect(box.X, box.Y, box.Width, hole.Y - box.Y), Fill);
        painter.Box(new Rect(box.X, hole.Bottom, box.Width, box.Bottom - hole.Bottom), Fill);
        painter.Box(new Rect(box.X, hole.Y, hole.X - box.X, hole.Height), Fill);
        painter.Box(new Rect(hole.Right, hole.Y, box.Right - hole.Right, hole.Height), Fill);
    }

    // The panel's opaque interior in this node's space, when it is wholly seen there at full strength; what lies outside
    // a clipping parent of the panel is dimmed as ever.
    private Rect? Hidden()
    {
        if (InFront is not { IsShown: true } panel || panel.OpaqueInterior is not { } interior || !IsUpright(ScreenTransform))
            return null;

        var screen = interior.Transform(panel.ScreenTransform);
        for (Node? node = panel; node is not null; node = node.Parent)
        {
            if (node.Alpha < 1 || node.Tint.A < 1 || !IsUpright(node.ScreenTransform))
                return null;
            if (node != panel && node.Clips)
                screen = screen.Intersect(node.Bounds.Transform(node.ScreenTransform));
        }

        if (!Matrix3x2.Invert(ScreenTransform, out var toLocal))
            return null;
        var hole = screen.Transform(toLocal).Intersect(Bounds);
        return hole.Width > 0 && hole.Height > 0 ? hole : null;
    }

    private static bool IsUpright(in Matrix3x2 transform) => transform.M12 == 0 && transform.M21 == 0;
}
