using System.Numerics;
using Foothold.Platform.Drawing;
using Foothold.Platform.Scenes;

namespace Foothold.Platform.Widgets;

/// <summary>A simple outline over the node's box, with any of a fill, an edge and a glow.</summary>
public class Shape(ShapeKind kind = ShapeKind.Rectangle) : Node
{
    public Gradient Fill
    {
        get;
        set => Change(ref field, value);
    }

    public Color Edge
    {
        get;
        set => Change(ref field, value);
    }

    public float EdgeWidth
    {
        get;
        set => Change(ref field, value);
    } = 2;

    public Color Glow
    {
        get;
        set => Change(ref field, value);
    }

    public float GlowReach
    {
        get;
        set => Change(ref field, value);
    } = 24;

    /// <summary>The size of the cut of <see cref="ShapeKind.CutCorners"/>.</summary>
    public float Cut
    {
        get;
        set => Change(ref field, value);
    } = 14;

    /// <summary>
    /// The part of the box that the fill covers wholly, whatever the node's own opacity: inside the cut corners and the
    /// feathered rim. None when the fill lets anything show through.
    /// </summary>
    public Rect? OpaqueInterior
    {
        get
        {
            if (Fill.Top.A < 1 || Fill.Bottom.A < 1 || kind is not (ShapeKind.Rectangle or ShapeKind.CutCorners))
                return null;

            var inset = kind == ShapeKind.CutCorners ? Cut + EdgeWidth : EdgeWidth;
            var box = Bounds.Inflate(-inset);
            return box.Width > 0 && box.Height > 0 ? box : null;
        }
    }

    /// <summary>
    /// The pixels of the screen that the fill will cover wholly when the frame is drawn: while the shape is shown upright and
    /// at full strength, within the clips of its parents. What lies there beneath it cannot be seen.
    /// </summary>
    public Rect? OpaqueOnScreen()
    {
        if (!IsShown || OpaqueInterior is not { } interior)
            return null;

        var screen = interior.Transform(ScreenTransform);
        for (Node? node = this; node is not null; node = node.Parent)
        {
            if (node.Alpha < 1 || node.Tint.A < 1 || !IsUpright(node.ScreenTransform))
                return null;
            if (node != this && node.Clips)
                screen = screen.Intersect(node.Bounds.Transform(node.ScreenTransform));
        }

        return screen.Width > 0 && screen.Height > 0 ? screen : null;
    }

    /// <summary>Whether a transform only moves and scales, so that a rectangle stays one with its edges along the axes.</summary>
    protected static bool IsUpright(in Matrix3x2 transform) => transform.M12 == 0 && transform.M21 == 0;

    protected override void Draw(Painter painter)
    {
        var box = Bounds;
        if (box.Width <= 0 || box.Height <= 0)
            return;

        Span<Vector2> buffer = stackalloc Vector2[Outlines.MostPoints];
        var outline = kind switch
        {
            ShapeKind.CutCorners => Outlines.CutCorners(box, Cut, buffer),
            ShapeKind.Hexagon => Outlines.Hexagon(box, buffer),
            ShapeKind.Capsule => Outlines.Capsule(box, buffer),
            ShapeKind.Ellipse => Outlines.Ellipse(box, buffer[..painter.PointsFor(box)]),
            _ => Outlines.Rectangle(box, buffer),
        };

        if (Glow.A > 0)
            painter.Glow(outline, GlowReach, Glow);
        if (Fill != default && kind == ShapeKind.Rectangle)
            painter.Box(box, Fill);
        else if (Fill != default)
            painter.Fill(outline, Fill);
        if (Edge.A > 0)
            painter.Stroke(outline, EdgeWidth, Edge, closed: true);
    }
}
