using NetTopologySuite.Geometries;

namespace Foothold.Tools.Map;

/// <summary>Works out which regions can invade each other on the ground.</summary>
internal static class Neighbourhood
{
    public static Dictionary<Region, Region[]> Find(List<Region> regions, Dictionary<Region, Geometry> land)
    {
        var names = regions.Select(region => region.Name);
        if (regions.SelectMany(region => region.Crossings).Except(names).FirstOrDefault() is { } unknown)
            throw new InvalidDataException($"A crossing leads to {unknown}, which is no region.");

        // Outlines that share a border share its points.
        var points = regions.ToDictionary(region => region, region => land[region].Coordinates.ToHashSet());
        return regions.ToDictionary(region => region, region => regions.Where(other => AreNeighbours(region, other)).ToArray());

        bool AreNeighbours(Region a, Region b) =>
            a != b && (a.Crossings.Contains(b.Name) || b.Crossings.Contains(a.Name) || points[a].Count(points[b].Contains) > 1);
    }
}
