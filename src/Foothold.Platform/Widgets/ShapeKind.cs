namespace Foothold.Platform.Widgets;

/// <summary>The outlines that a <see cref="Shape"/> can have.</summary>
public enum ShapeKind
{
    Rectangle,
    CutCorners,
    Hexagon,
    Capsule,
    Ellipse,
}
