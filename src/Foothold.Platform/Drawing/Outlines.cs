using System.Numerics;

namespace Foothold.Platform.Drawing;

/// <summary>Writes the clockwise outlines of simple shapes into a buffer, and returns the part that was used.</summary>
public static class Outlines
{
    /// <summary>A buffer of this length holds any of the shapes.</summary>
    public const int MostPoints = 129;

    public static Span<Vector2> Rectangle(Rect box, Span<Vector2> buffer) =>
        Write(buffer, [box.Position, new(box.Right, box.Y), box.End, new(box.X, box.Bottom)]);

    /// <summary>A rectangle whose top left and bottom right corners are cut off.</summary>
    public static Span<Vector2> CutCorners(Rect box, float cut, Span<Vector2> buffer) => Write(buffer,
    [
        new(box.X + cut, box.Y), new(box.Right, box.Y), new(box.Right, box.Bottom - cut),
        new(box.Right - cut, box.Bottom), new(box.X, box.Bottom), new(box.X, box.Y + cut),
    ]);

    /// <summary>A hexagon standing on a point.</summary>
    public static Span<Vector2> Hexagon(Rect box, Span<Vector2> buffer)
    {
        float upper = box.Y + box.Height / 4, lower = box.Bottom - box.Height / 4, middle = box.Center.X;
        return Write(buffer,
            [new(middle, box.Y), new(box.Right, upper), new(box.Right, lower), new(middle, box.Bottom), new(box.X, lower), new(box.X, upper)]);
    }

    /// <summary>A rectangle with fully rounded short ends.</summary>
    public static Span<Vector2> Capsule(Rect box, Span<Vector2> buffer)
    {
        const int PointsPerEnd = 9;
        var end = new Vector2(MathF.Min(box.Width, box.Height));
        var start = box.Width >= box.Height ? 0 : 90;
        Arc(new Rect(box.End - end, end), start, 180, buffer[..PointsPerEnd]);
        Arc(new Rect(box.Position, end), start + 180, 180, buffer.Slice(PointsPerEnd, PointsPerEnd));
        return buffer[..(2 * PointsPerEnd)];
    }

    /// <summary>An ellipse through as many points as the buffer holds.</summary>
    public static Span<Vector2> Ellipse(Rect box, Span<Vector2> buffer) => Arc(box, 0, 360 - 360f / buffer.Length, buffer);

    /// <summary>A stretch of an ellipse through as many points as the buffer holds, in degrees clockwise from the top.</summary>
    public static Span<Vector2> Arc(Rect box, float start, float sweep, Span<Vector2> buffer)
    {
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] = box.Center + Direction(start + sweep * i / (buffer.Length - 1)) * box.Size / 2;
        return buffer;
    }

    /// <summary>The unit vector that many degrees clockwise from straight up.</summary>
    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(sin, -cos);
    }

    private static Span<Vector2> Write(Span<Vector2> buffer, scoped ReadOnlySpan<Vector2> points)
    {
        points.CopyTo(buffer);
        return buffer[..points.Length];
    }
}
