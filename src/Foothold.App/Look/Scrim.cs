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

    // What the panel hides, in this node's space.
    private Rect? Hidden()
    {
        if (InFront?.OpaqueOnScreen() is not { } screen || !IsUpright(ScreenTransform) || !Matrix3x2.Invert(ScreenTransform, out var toLocal))
            return null;

        var hole = screen.Transform(toLocal).Intersect(Bounds);
        return hole.Width > 0 && hole.Height > 0 ? hole : null;
    }
}
