using System.Numerics;
using Foothold.App.Screen.Map;

namespace Foothold.Tools.Map;

/// <summary>Lays an arrow across a border: short, but with both ends clearly inside their countries.</summary>
internal static class InvasionArrows
{
    private const float IdealLength = 0.1f;
    private const float IdealDepth = 0.03f;
    private const float DepthWeight = 3;

    // Enough pull towards the heartlands to choose the middle of a long border, and the mainland over an outpost.
    private const float HeartlandWeight = 0.3f;
    private const int Shortlist = 1500;
    private const int OutlineStride = 8;

    public static ArrowData Lay(Landmass from, Landmass to, string toCountry)
    {
        var tails = Facing(from, to);
        var heads = Facing(to, from);
        var best = tails.SelectMany(tail => heads, (tail, head) => (Tail: tail, Head: head)).MinBy(arrow =>
            Math.Abs(Vector2.Distance(arrow.Tail.Point, arrow.Head.Point) - IdealLength) + arrow.Tail.Cost + arrow.Head.Cost);
        return new ArrowData(best.Tail.Point, best.Head.Point, toCountry);
    }

    private static (Vector2 Point, float Cost)[] Facing(Landmass land, Landmass other)
    {
        Vector2[] outline = [.. other.Outlines.SelectMany(ring => ring.Points).Where((_, i) => i % OutlineStride == 0)];
        return [.. land.Spots.OrderBy(spot => outline.Min(point => Vector2.DistanceSquared(point, spot.Point))).Take(Shortlist)
            .Select(spot => (spot.Point, DepthWeight * Math.Max(0, IdealDepth - spot.Depth)
                + HeartlandWeight * Vector2.Distance(spot.Point, land.SpawnPoint)))];
    }
}
