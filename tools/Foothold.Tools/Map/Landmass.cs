/*
 * Derives from one region's geometry its outline rings, with a coast flag per edge, its spawn
 * point and its inner spots, all in the constructor. Landmasses come from FromShapes, because
 * coast and border can be told apart only by comparing all the regions at once. Triangulate works
 * on request, and its indices count through the points of Outlines.
 */
using System.Numerics;
using Foothold.App.Screen.Map;
using NetTopologySuite.Algorithm.Construct;
using NetTopologySuite.Algorithm.Locate;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.Distance;
using NetTopologySuite.Triangulate.Polygon;

namespace Foothold.Tools.Map;

/// <summary>The finished shape of one region, with what can be derived from it.</summary>
internal sealed class Landmass
{
    private const float SpotSpacing = 0.004f;
    private const double SpawnTolerance = 0.0005;

    private readonly Geometry shape;

    private Landmass(Geometry shape, Func<Coordinate, Coordinate, bool> isCoast)
    {
        this.shape = shape;
        // A ring's last coordinate repeats its first, so it is dropped from the points, while the
        // pairs still include the closing edge. Flag i thus belongs to the edge from point i to
        // the next: four points, four flags.
        Outlines = [.. RingsOf(shape).Select(ring => new OutlineRing(
            [.. ring.SkipLast(1).Select(Coordinates.ToVector)], [.. ring.Zip(ring.Skip(1), isCoast)]))];
        SpawnPoint = MaximumInscribedCircle.GetCenter(shape, SpawnTolerance).Coordinate.ToVector();
        Spots = [.. FindSpots()];
    }

    public OutlineRing[] Outlines { get; }

    /// <summary>The point farthest from every edge.</summary>
    public Vector2 SpawnPoint { get; }

    /// <summary>A lattice of points in the region, each with its distance from the nearest edge.</summary>
    public (Vector2 Point, float Depth)[] Spots { get; }

    public IEnumerable<(Vector2 From, Vector2 To)> Coast => Outlines.SelectMany(ring => Enumerable.Range(0, ring.Points.Length)
        .Where(i => ring.IsCoast[i]).Select(i => (ring.Points[i], ring.Points[(i + 1) % ring.Points.Length])));

    public static Dictionary<Region, Landmass> FromShapes(Dictionary<Region, Geometry> shapes)
    {
        // All rings turn the same way, so a neighbour runs along a shared edge in the opposite direction.
        var edges = shapes.Values.SelectMany(RingsOf).SelectMany(ring => ring.Zip(ring.Skip(1))).ToHashSet();
        // If one region runs A to B and its neighbour B to A, neither edge is coast. The match is
        // exact, so shapes must share the very coordinates of a common border.
        return shapes.ToDictionary(region => region.Key, region => new Landmass(region.Value, (a, b) => !edges.Contains((b, a))));
    }

    public int[] Triangulate()
    {
        // Numbers the points of all rings laid end to end. Where rings touch, the shared point
        // keeps its first number, as a dictionary takes no duplicate keys.
        var indices = Outlines.SelectMany(ring => ring.Points).Index().DistinctBy(vertex => vertex.Item)
            .ToDictionary(vertex => vertex.Item, vertex => vertex.Index);
        return [.. PolygonExtracter.GetPolygons(ConstrainedDelaunayTriangulator.Triangulate(shape))
            .SelectMany(triangle => triangle.Coordinates.Take(3)).Select(corner => indices[corner.ToVector()])];
    }

    private static IEnumerable<Coordinate[]> RingsOf(Geometry shape) =>
        LinearComponentExtracter.GetLines(shape).Select(ring => ring.Coordinates);

    private IEnumerable<(Vector2, float)> FindSpots()
    {
        var locator = new IndexedPointInAreaLocator(shape);
        var edges = new IndexedFacetDistance(shape);
        Envelope bounds = shape.EnvelopeInternal;
        for (double y = bounds.MinY; y < bounds.MaxY; y += SpotSpacing)
        {
            for (double x = bounds.MinX; x < bounds.MaxX; x += SpotSpacing)
            {
                var spot = new Coordinate(x, y);
                // Points on an edge or in a hole are left out. The distance is to the boundary
                // lines, so it is not zero inside the shape.
                if (locator.Locate(spot) == Location.Interior)
                    yield return (spot.ToVector(), (float)edges.Distance(new Point(spot)));
            }
        }
    }
}
