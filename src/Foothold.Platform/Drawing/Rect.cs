/*
 * Keeps a box as its top left corner and size, and works out the other corners, the centre and the
 * tests from them. Transform goes through Between, which sorts the corners, so a mirroring scale
 * still gives a size of zero or more.
 */
using System.Numerics;

namespace Foothold.Platform.Drawing;

/// <summary>An axis-aligned rectangle, with y growing downwards.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 position, Vector2 size)
        : this(position.X, position.Y, size.X, size.Y)
    {
    }

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 End => new(Right, Bottom);

    public Vector2 Center => Position + Size / 2;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(a - b));

    /// <summary>
    /// Points on any of the four edges count as inside; likewise, boxes that only touch count as
    /// overlapping.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Bottom;

    public bool Overlaps(Rect other) => X <= other.Right && other.X <= Right && Y <= other.Bottom && other.Y <= Bottom;

    public Rect Inflate(float amount) => new(X - amount, Y - amount, Width + 2 * amount, Height + 2 * amount);

    public Rect Intersect(Rect other)
    {
        // Across, 0 to 10 and 20 to 30 start at 20 and end at 10; the width of -10 becomes 0.
        var start = Vector2.Max(Position, other.Position);
        return new Rect(start, Vector2.Max(Vector2.Min(End, other.End) - start, Vector2.Zero));
    }

    /// <summary>The rectangle after a transform that moves and scales but does not turn.</summary>
    public Rect Transform(in Matrix3x2 transform) =>
        Between(Vector2.Transform(Position, transform), Vector2.Transform(End, transform));
}
