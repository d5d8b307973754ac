using System.Numerics;

namespace Foothold.App.Screen.Map;

/// <summary>One closed line around a piece of a country, or around a hole in it.</summary>
/// <param name="Points">The corners, the first not repeated. For an edge (dx, dy), (-dy, dx) points out of the country.</param>
/// <param name="IsCoast">For each corner, whether the edge to the next one is coast and not a land border.</param>
public sealed record OutlineRing(Vector2[] Points, bool[] IsCoast)
{
    internal bool Encloses(Vector2 point)
    {
        bool inside = false;
        Vector2 a = Points[^1];
        foreach (Vector2 b in Points)
        {
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                inside = !inside;
            a = b;
        }

        return inside;
    }
}
