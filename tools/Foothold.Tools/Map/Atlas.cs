/*
 * Turns a topology of shared arcs into one land geometry per region. The constructor decodes the
 * arcs first, because rings refer to them by number, and then keeps each polygon as a separate
 * piece under its state's code. Merge assigns the pieces to regions one by one, so distant parts
 * of one state can end up in different regions.
 */
using System.Text.Json.Nodes;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.OverlayNG;

namespace Foothold.Tools.Map;

/// <summary>Decodes the Natural Earth outlines into map space and merges them into the table's regions.</summary>
internal sealed class Atlas
{
    // Antarctica, and specks of ocean with nobody to invade.
    private static readonly string[] LeftOut = ["ATA", "ATF", "HMD", "SGS", "IOT", "Indian Ocean Ter."];

    private readonly List<Coordinate[]> arcs;
    private readonly List<(string Code, Geometry Land)> pieces = [];

    public Atlas(GeographyPackages packages, Almanac almanac)
    {
        JsonNode topology = packages.Read("world-atlas/countries-50m.json");
        arcs = [.. topology["arcs"]!.AsArray().Select(arc => DecodeArc(arc!, topology["transform"]!))];
        foreach (JsonNode? state in topology["objects"]!["countries"]!["geometries"]!.AsArray())
        {
            // A state without an id goes by its name, which is why LeftOut mixes codes and a name.
            string code = state!["id"] is { } number ? almanac.CodeOf((string)number!) : (string)state["properties"]!["name"]!;
            if (LeftOut.Contains(code))
                continue;

            // A lone polygon is wrapped in an array, so that the loop sees a list of polygons in
            // both cases.
            JsonNode?[] polygons = (string)state["type"]! == "Polygon" ? [state["arcs"]] : [.. state["arcs"]!.AsArray()];
            foreach (JsonNode? polygon in polygons)
                AddPiece(code, [.. polygon!.AsArray().Select(ring => DecodeRing(ring!))]);
        }
    }

    public Dictionary<Region, Geometry> Merge(List<Region> regions)
    {
        var land = pieces.ToLookup(piece => OwnerOf(piece.Code, piece.Land, regions), piece => piece.Land);
        return regions.ToDictionary(region => region, region => OverlayNGRobust.Union(land[region]));
    }

    /// <summary>
    /// Claims are points in map space and come before membership, so a region can take a piece of a
    /// state that another region lists. If several regions match, the first in the list wins.
    /// </summary>
    private static Region OwnerOf(string code, Geometry land, List<Region> regions) =>
        regions.Find(region => region.Claims.Any(claim => land.Contains(new Point(claim))))
        ?? regions.Find(region => region.Members.Contains(code))
        ?? throw new InvalidDataException($"No region has {code} as a member.");

    private void AddPiece(string code, LinearRing[] rings)
    {
        var polygon = new Polygon(rings[0], rings[1..]);

        // Alaska's outermost islands lie beyond the cut and would turn up on the far side of the map.
        if (code != "USA" || polygon.Centroid.X < 0)
            pieces.Add((code, GeometryFixer.Fix(polygon)));
    }

    private static Coordinate[] DecodeArc(JsonNode arc, JsonNode transform)
    {
        var points = new List<Coordinate>();
        // Each step is an offset from the point before it, so the sums must run in order: steps of
        // 5, 3 and -2 stand for 5, 8 and 6.
        int x = 0, y = 0;
        foreach (JsonNode? step in arc.AsArray())
        {
            x += (int)step![0]!;
            y += (int)step[1]!;
            points.Add(new Coordinate(Degrees(x, 0), Degrees(y, 1)));
        }

        return [.. points];

        double Degrees(int steps, int axis) =>
            steps * (double)transform["scale"]![axis]! + (double)transform["translate"]![axis]!;
    }

    private LinearRing DecodeRing(JsonNode arcNumbers)
    {
        // A negative number means the arc is walked backwards, and its bitwise complement is the
        // index: -1 is arc 0 and -3 is arc 2.
        var points = arcNumbers.AsArray().Select(number => (int)number!)
            .SelectMany(number => number >= 0 ? arcs[number] : Enumerable.Reverse(arcs[~number])).ToList();

        // A ring that reaches over the cut moves to the east side whole, so that nothing is torn in two.
        bool wraps = points.Exists(point => point.X < Projection.WestLongitude);
        // In a ring that wraps, only negative longitudes gain 360: -170 becomes 190 while 170
        // stays, so the two lie 20 degrees apart and not 340.
        return new LinearRing([.. points.Select(point => Projection.ToMap(point.X + (wraps && point.X < 0 ? 360 : 0), point.Y))]);
    }
}
