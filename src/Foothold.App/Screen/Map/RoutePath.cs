using System.Numerics;

namespace Foothold.App.Screen.Map;

/// <summary>Rounds and measures the lines that vehicles follow.</summary>
public static class RoutePath
{
    /// <summary>Speeds hold for a space this many times the map's: seconds = modifer × speed × length × this.</summary>
    public const float FlightScale = 9;

    private const int RoundingPasses = 3;
    private const float CornerCut = 0.25f;

    /// <summary>The length of a line in map units.</summary>
    public static float Length(ReadOnlySpan<Vector2> points)
    {
        float length = 0;
        for (int i = 1; i < points.Length; i++)
            length += Vector2.Distance(points[i - 1], points[i]);

        return length;
    }

    /// <summary>Turns a few waypoints into a curve with the same ends, by cutting every corner again and again.</summary>
    public static Vector2[] Round(Vector2[] points)
    {
        var rounded = new Vector2[RoundedCount(points.Length)];
        Round(points, rounded, new Vector2[rounded.Length]);
        return rounded;
    }

    /// <summary>How many points <see cref="Round(Vector2[])"/> makes of so many waypoints.</summary>
    public static int RoundedCount(int waypoints)
    {
        for (int pass = 0; pass < RoundingPasses; pass++)
            waypoints = 2 * waypoints - 2;
        return waypoints;
    }

    /// <summary>Rounds the waypoints into spans of <see cref="RoundedCount"/> points: the curve, and room for the passes between.</summary>
    public static void Round(ReadOnlySpan<Vector2> points, Span<Vector2> rounded, Span<Vector2> between)
    {
        for (int pass = 0; pass < RoundingPasses; pass++)
        {
            // The passes take turns between the two spans so that the last one ends in the curve's.
            Span<Vector2> cut = ((RoundingPasses - pass) % 2 == 1 ? rounded : between)[..(2 * points.Length - 2)];
            cut[0] = points[0];
            cut[^1] = points[^1];
            for (int i = 1; i < points.Length - 1; i++)
            {
                cut[2 * i - 1] = Vector2.Lerp(points[i], points[i - 1], CornerCut);
                cut[2 * i] = Vector2.Lerp(points[i], points[i + 1], CornerCut);
            }

            points = cut;
        }
    }
}
