/*
 * Chooses a harbour and an airport for each region, all within the constructor. Candidates are
 * coast edges for harbours and inner spots for airports, and Place takes the cheapest by distance
 * from the wish plus overlap with icons already placed. Since nothing placed is moved again, the
 * order of the loops decides who gets first pick.
 */
using System.Numerics;
using Foothold.App.Screen.Map;

namespace Foothold.Tools.Map;

/// <summary>Places every port as near to the table's wish as it can while keeping the icons apart.</summary>
internal sealed class PortPlanner
{
    private const float Spacing = PortSite.IconSize + 0.002f;
    private const float RoadsteadDistance = 0.006f;
    private const float RoadsteadClearance = 0.0045f;
    private const float AirportDepth = 0.003f;

    // How far a port moves to lose one unit of overlap. A port that is seldom shown is not worth a long way.
    private const float RegularOverlapCost = 1000;
    /// <summary>
    /// With 0.001 of overlap, a regular port pays 1, a large part of the map's width, but a dormant
    /// one just 0.006, so it soon accepts the overlap.
    /// </summary>
    private const float DormantOverlapCost = 6;

    private readonly List<Vector2> icons = [];

    public PortPlanner(Dictionary<Region, Landmass> land, SeaChart chart)
    {
        // Regular ports go first, harbours before airports, so that dormant ones have to work
        // around them.
        foreach (bool regular in (bool[])[true, false])
        {
            foreach (Region region in land.Keys.Where(region => region.SeaPort.IsRegular == regular))
            {
                var coast = region.SeaPort.IsAbroad ? land.Values.SelectMany(other => other.Coast) : land[region].Coast;
                // The quay is the middle of a coast edge. Its roadstead must be reachable from the
                // open ocean and have room around it, which rules out lakes and tight inlets.
                var harbours = coast.Select(edge => HarbourOn(edge.From, edge.To, region))
                    .Where(site => chart.IsOcean(site.Roadstead) && chart.ClearanceAt(site.Roadstead) >= RoadsteadClearance);
                Harbours[region] = Place(region.SeaPort, harbours, harbour => harbour.Site.Position);
            }

            foreach (Region region in land.Keys.Where(region => region.Airport.IsRegular == regular))
            {
                var fields = land[region].Spots.Where(spot => spot.Depth >= AirportDepth);
                Airports[region] = new PortSite(region.Name, Place(region.Airport, fields, spot => spot.Point).Point);
            }
        }
    }

    public Dictionary<Region, PortSite> Airports { get; } = [];

    public Dictionary<Region, Harbour> Harbours { get; } = [];

    private static Harbour HarbourOn(Vector2 from, Vector2 to, Region region)
    {
        Vector2 quay = (from + to) / 2, along = Vector2.Normalize(to - from);
        var site = new PortSite(region.Name, quay, region.SeaPort.IsAbroad);
        // Turns the edge's direction by a quarter: an edge heading east, (1, 0), gives (0, 1),
        // which is south on this map. The rings must therefore run so that this side is the sea.
        return new Harbour(site, quay + new Vector2(-along.Y, along.X) * RoadsteadDistance);
    }

    private T Place<T>(PortWish wish, IEnumerable<T> candidates, Func<T, Vector2> positionOf)
    {
        float overlapCost = wish.IsAbroad ? 0 : wish.IsRegular ? RegularOverlapCost : DormantOverlapCost;
        T best = candidates.MinBy(candidate => Cost(positionOf(candidate)))
            ?? throw new InvalidDataException($"There is no room for a port near {wish.Position}.");
        // A port abroad neither avoids other icons nor makes later ones avoid it.
        if (!wish.IsAbroad)
            icons.Add(positionOf(best));

        return best;

        float Cost(Vector2 position) => Vector2.Distance(position, wish.Position.ToVector())
            + overlapCost * icons.Sum(icon => Math.Max(0, Spacing - Vector2.Distance(icon, position)));
    }
}
