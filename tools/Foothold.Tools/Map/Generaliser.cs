/*
 * Rebuilds the regions from a smoothed network of lines. The boundaries are noded and merged into
 * arcs, each arc is smoothed, and the result is noded again and polygonized. The faces that come
 * out carry no owner, so large ones are matched to the original land by overlap and small ones by
 * the border they share with a large one, before each region's faces are united.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.LinearReferencing;
using NetTopologySuite.Operation.Linemerge;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Operation.Polygonize;
using NetTopologySuite.Simplify;

namespace Foothold.Tools.Map;

/// <summary>Smooths and thins the outlines. Each border is treated once, for both its sides, so that no cracks open.</summary>
internal static class Generaliser
{
    private const double SampleSpacing = 0.0006;
    private const int SmoothingPasses = 28;
    private const double Tolerance = 0.00032;
    private const double SmallestArea = 4e-5;

    public static Dictionary<Region, Geometry> Generalise(Dictionary<Region, Geometry> land)
    {
        var arcs = new LineMerger();
        arcs.Add(Node(land.Values.Select(shape => shape.Boundary)));

        var polygonizer = new Polygonizer();
        polygonizer.Add(Node(arcs.GetMergedLineStrings().Select(Smooth)));

        var faces = polygonizer.GetPolygons().ToLookup(face => face.Area >= SmallestArea);
        var owned = new List<(Region Owner, Geometry Face)>();
        foreach (Geometry face in faces[true])
        {
            var (owner, overlap) = land.Select(region => (region.Key, Overlap(region.Value, face))).MaxBy(pair => pair.Item2);
            // A face that no region covers by more than half is taken as water and left out, such
            // as a lake enclosed by land.
            if (overlap > face.Area / 2)
                owned.Add((owner, face));
        }

        // Specks that touch land (exclaves, pinched-off fjords) join it; specks at sea are dropped.
        var large = owned.ToArray();
        foreach (Geometry speck in faces[false])
        {
            // Only large faces are candidates, so the order of the specks does not matter.
            // Touching at a mere point has length 0 and does not count.
            var touching = large.Where(other => other.Face.Intersects(speck))
                .Select(other => (other.Owner, speck.Boundary.Intersection(other.Face.Boundary).Length))
                .Where(other => other.Length > 0).ToList();
            if (touching.Count > 0)
                owned.Add((touching.MaxBy(other => other.Length).Owner, speck));
        }

        var byRegion = owned.ToLookup(piece => piece.Owner, piece => piece.Face);
        return land.Keys.ToDictionary(region => region, region => OverlayNGRobust.Union(byRegion[region]).Normalized());
    }

    private static double Overlap(Geometry a, Geometry b) => OverlayNGRobust.Overlay(a, b, OverlayNG.INTERSECTION).Area;

    /// <summary>
    /// The union with an empty line splits lines where they meet, drops doubled stretches and
    /// rounds to the file's grid, which turns a border given by two regions into one line.
    /// </summary>
    private static Geometry Node(IEnumerable<Geometry> lines) => OverlayNG.Overlay(
        GeometryCombiner.Combine(lines), LineString.Empty, OverlayNG.UNION, Coordinates.FilePrecision);

    private static Geometry Smooth(Geometry arc)
    {
        // Even spacing makes the blur equally wide along the whole line.
        var line = new LengthIndexedLine(arc);
        // An arc 0.0031 long gives 6 + 2 = 8 steps and so 9 points. Even the shortest arc gets 3
        // steps, which leaves points between its ends to blur.
        int steps = (int)Math.Ceiling(arc.Length / SampleSpacing) + 2;
        Coordinate[] points =
            [.. Enumerable.Range(0, steps).Select(i => line.ExtractPoint(arc.Length * i / steps)), arc.Coordinates[^1]];
        bool isIsland = ((LineString)arc).IsClosed;
        for (int pass = 0; pass < SmoothingPasses; pass++)
        {
            // The blur reads from a copy, or a point already moved in this pass would pull on the
            // next one.
            Coordinate[] before = [.. points];
            // The ends of an open arc stay put, so that the borders meeting there still join.
            for (int i = 1; i < steps; i++)
                points[i] = Blur(before[i - 1], before[i], before[i + 1]);
            // The first and last points of a closed arc coincide, so the neighbour before the
            // start is the last but one. Both are set together to keep the ring closed.
            if (isIsland)
                points[0] = points[^1] = Blur(before[^2], before[0], before[1]);
        }

        return DouglasPeuckerSimplifier.Simplify(new LineString(points), Tolerance);
    }

    private static Coordinate Blur(Coordinate a, Coordinate b, Coordinate c) =>
        new((a.X + 2 * b.X + c.X) / 4, (a.Y + 2 * b.Y + c.Y) / 4);
}
