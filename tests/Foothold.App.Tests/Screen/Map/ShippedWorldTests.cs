/*
 * Checks the shipped world data without starting a game. The countries file and the world map are
 * parsed once into static fields that the tests only read, and their names, neighbours, outlines,
 * ports and routes are compared with each other. NameAt, which asks the map what country lies at a
 * point, ties positions to names. Pairs, Edges and Walk break the map into country pairs, outline
 * edges and points along a path.
 */
using System.Numerics;
using System.Xml.Linq;
using Foothold.App.Screen.Map;

namespace Foothold.App.Tests.Screen.Map;

/// <summary>Checks the generated countries file and world map, each alone and against the other.</summary>
public class ShippedWorldTests
{
    private static readonly WorldMap Map = WorldMap.Parse(ShippedAssets.ReadText(WorldMap.AssetPath + ".xml"));

    /// <summary>
    /// A repeated name throws here. The keys come out in file order, which the comparison with the
    /// map's own order relies on.
    /// </summary>
    private static readonly Dictionary<string, XElement> Countries = XElement
        .Parse(ShippedAssets.ReadText("TextAssets/Countries.xml")).Elements().Elements()
        .ToDictionary(country => (string)country.Attribute("name")!);

    /// <summary>
    /// Pairs each country with those before it, so a pair comes up in one direction only: 4
    /// countries give 6 pairs.
    /// </summary>
    private static IEnumerable<(MapCountry From, MapCountry To)> Pairs =>
        Map.Countries.SelectMany((to, count) => Map.Countries.Take(count).Select(from => (from, to)));

    [Fact]
    public void EveryCountryHasPeopleAShapePointsAndADisplayName()
    {
        var points = CountryPointsInfo.ParseDocument(ShippedAssets.ReadText(CountryPointsInfo.AssetPath + ".xml"));
        var textKeys = ShippedAssets.ReadText("Languages/English_up.txt").Split('\n').Select(line => line.Split('=')[0].Trim());

        Assert.Equal(Countries.Keys, Map.Countries.Select(country => country.Name));
        Assert.Equal(Countries.Keys, points.Select(record => record.Country));
        Assert.Empty(Countries.Keys.Except(textKeys));
        Assert.Empty(((string[])["USA", "UK", "France", "Germany", "Italy", "Japan", "Egypt"]).Except(Countries.Keys));
        Assert.All(Countries.Values, country => Assert.True((int)country.Element("population")! > 0));
        // Also fixes the number of points at five, as a shorter or longer record would not equal
        // the repeated name.
        Assert.All(points, record => Assert.Equal(
            Enumerable.Repeat(record.Country, 5), record.Vectors.Select(point => NameAt(new Vector2(point.X, point.Y)))));
    }

    [Fact]
    public void NeighboursAreMutualAndLinkTheWholeWorld()
    {
        Assert.All(Countries.Keys, name => Assert.All(Neighbours(name), other => Assert.Contains(name, Neighbours(other))));

        List<string> reached = ["Egypt"];
        // The list grows while the index moves along it, so the loop ends once no country adds a
        // new neighbour. The new names are gathered into an array first, because the query reads
        // the very list being extended.
        for (int i = 0; i < reached.Count; i++)
            reached.AddRange([.. Neighbours(reached[i]).Except(reached)]);

        Assert.Empty(Countries.Keys.Except(reached));
    }

    [Fact]
    public void LandmarksLieInTheirCountriesAndAnArrowLeadsToEachNeighbour() => Assert.All(Map.Countries, country =>
    {
        Assert.Equal(country.Name, NameAt(country.SpawnPoint));
        Assert.Equal(country.Name, NameAt(country.Airport.Position));
        Assert.All(country.Arrows, arrow => Assert.Equal(country.Name, NameAt(arrow.fromPoint)));
        // The arrows must follow the order of the neighbours in the file, so the end points can be
        // compared by position too.
        Assert.Equal(Neighbours(country.Name), country.Arrows.Select(arrow => arrow.toCountry));
        Assert.Equal(Neighbours(country.Name), country.Arrows.Select(arrow => NameAt(arrow.toPoint)));
    });

    [Fact]
    public void MeshesFillTheirOutlinesAndBordersHaveNoCracks()
    {
        var borders = Map.Countries.SelectMany(Edges).Where(edge => !edge.IsCoast).Select(edge => (edge.A, edge.B)).ToHashSet();
        // Without this, the next check would pass on an empty set.
        Assert.NotEmpty(borders);
        // Two neighbours run along their common border in opposite directions, so each edge needs
        // its exact reverse; a corner that differs even slightly leaves a crack and fails.
        Assert.All(borders, edge => Assert.Contains((edge.B, edge.A), borders));

        Assert.All(Map.Countries, country =>
        {
            Vector2[] v = country.Vertices;
            // The cross product is twice a triangle's area. The outline's sum is doubled in the
            // same way, so the ratio below needs no halving.
            float mesh = country.Triangles.Chunk(3).Sum(t => Math.Abs(Vector2.Cross(v[t[1]] - v[t[0]], v[t[2]] - v[t[0]])));

            // The sign also pins the direction of the rings, which tells the coast's glow where the sea is.
            float outline = Edges(country).Sum(edge => Vector2.Cross(edge.B - v[0], edge.A - v[0]));
            Assert.Equal(1, mesh / outline, 0.001);
        });
    }

    [Fact]
    public void PortIconsDoNotOverlap()
    {
        PortSite[] ports =
        [
            .. Map.Countries.Where(country => (bool)Countries[country.Name].Element("Airport")!).Select(c => c.Airport),
            .. Map.Countries.Where(country => (bool)Countries[country.Name].Element("Waterport")!).Select(c => c.WaterPort),
        ];

        // Each port finds itself at distance zero, so a second hit is an overlap, also between an
        // airport and a water port.
        Assert.All(ports, port =>
            Assert.Single(ports, near => Vector2.Distance(near.Position, port.Position) < PortSite.IconSize));
    }

    [Fact]
    public void ShipsSailBetweenAnyTwoCountriesWithoutCrossingLand()
    {
        const float Stride = 0.002f;
        // Shared by the pairs: Add returns false for a square already seen, which skips the
        // costlier lookup on the map.
        var checkedCells = new HashSet<Vector2>();
        Assert.All(Pairs, pair =>
        {
            Vector2[] path = Map.GetPath(pair.From.Name, pair.To.Name, RouteKind.Sea)!;
            Assert.Equal((pair.From.WaterPort.Position, pair.To.WaterPort.Position), (path[0], path[^1]));

            // Routes share their lanes, so one look at each small square of the sea is enough.
            var aground = Walk(path, Stride)
                .Where(point => Vector2.Distance(point, path[0]) > Stride && Vector2.Distance(point, path[^1]) > Stride)
                .Where(point => checkedCells.Add(Vector2.Round(point / Stride)) && NameAt(point) is not null);
            // Runs the lazy query, and with it the filling of checkedCells.
            Assert.Empty(aground);
        });
    }

    [Fact]
    public void FlightsRunBothWaysAndLastLongEnoughToBeShotDown() => Assert.All(Pairs, pair =>
    {
        Vector2[] path = Map.GetPath(pair.From.Name, pair.To.Name, RouteKind.Air)!;

        Assert.Equal((pair.From.Airport.Position, pair.To.Airport.Position), (path[0], path[^1]));
        Assert.Equal(Enumerable.Reverse(path), Map.GetPath(pair.To.Name, pair.From.Name, RouteKind.Air));
        // No path is shorter than the straight line, so airports 1.0 apart must be joined
        // directly, while a pair 0.2 apart needs a detour of 0.55 to 0.6.
        Assert.InRange(RoutePath.Length(path), 0.55f, Math.Max(0.6f, Vector2.Distance(path[0], path[^1])));
    });

    [Fact]
    public void UnknownCountriesHaveNoPath() =>
        Assert.All(Enum.GetValues<RouteKind>(), kind => Assert.Null(Map.GetPath("USA", "Atlantis", kind)));

    private static string? NameAt(Vector2 point) => Map.CountryAt(point)?.Name;

    private static IEnumerable<string> Neighbours(string name) =>
        Countries[name].Element("LinkedList")!.Elements().Select(link => link.Value);

    /// <summary>
    /// Joins each point to the next and the last back to the first, so a ring of n points has n
    /// edges, each with its own coast flag.
    /// </summary>
    private static IEnumerable<(Vector2 A, Vector2 B, bool IsCoast)> Edges(MapCountry country) =>
        country.Outlines.SelectMany(ring => ring.Points.Zip([.. ring.Points[1..], ring.Points[0]], ring.IsCoast));

    private static IEnumerable<Vector2> Walk(Vector2[] path, float stride)
    {
        foreach (var (from, to) in path.Zip(path.Skip(1)))
        {
            // The step is a fraction of the segment: a length of 0.01 with a stride of 0.002 moves
            // on by 0.2. The end point is left to the next segment, so the last point of the path
            // is not returned. Two equal points make the step infinite and give a single point.
            for (float along = 0; along < 1; along += stride / Vector2.Distance(from, to))
                yield return Vector2.Lerp(from, to, along);
        }
    }
}
