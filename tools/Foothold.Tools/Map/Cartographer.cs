/*
 * Runs the stages of the map in the order their inputs dictate. Straits are dug and the outlines
 * generalised before landmasses are built, the sea chart is made from their coasts, and the port
 * planner needs both. Countries and routes then draw on these shared results.
 */
using Foothold.App.Screen.Map;
using NetTopologySuite.Geometries;

namespace Foothold.Tools.Map;

/// <summary>Turns the regions' true outlines into the map that the game draws.</summary>
internal static class Cartographer
{
    public static WorldMap Draw(Dictionary<Region, Geometry> outlines, Dictionary<Region, Region[]> neighbours)
    {
        var land = Landmass.FromShapes(Generaliser.Generalise(Straits.Dig(outlines)));
        var chart = new SeaChart(land.Values.SelectMany(region => region.Coast));
        var ports = new PortPlanner(land, chart);
        Region[] regions = [.. land.Keys];

        // AsOrdered keeps the countries in the order of the array despite the parallel work. The
        // query is lazy and runs only when the WorldMap is put together below.
        var countries = regions.AsParallel().AsOrdered().Select(region =>
            new MapCountry(region.Name, land[region].Outlines, land[region].Triangulate())
            {
                SpawnPoint = land[region].SpawnPoint,
                Airport = ports.Airports[region],
                WaterPort = ports.Harbours[region].Site,
                Arrows = [.. neighbours[region].Select(other => InvasionArrows.Lay(land[region], land[other], other.Name))],
            });
        var seaRoutes = new SeaRoutes(chart).Plot([.. regions.Select(region => ports.Harbours[region])]);
        var airRoutes = AirRoutes.Plot([.. regions.Select(region => ports.Airports[region])]);
        return new WorldMap([.. countries], [.. seaRoutes, .. airRoutes]);
    }
}
