/*
 * Turns the text of a map into a WorldMap and a WorldMap back into XML. Read goes through the
 * countries first, since each route names its two ends and takes its ports from them, and Compose
 * writes the same elements and attributes in the opposite direction. Both sides meet in a few
 * helpers that turn units into whole steps and back, so a change to the form of an element needs
 * both its Read and its Compose method changed.
 */
using System.Globalization;
using System.Numerics;
using System.Xml.Linq;
using Foothold.Model.NamedProperties;

namespace Foothold.App.Screen.Map;

/// <summary>The XML form of the world map. Lists of numbers are separated by blanks, and coordinates are whole steps.</summary>
public static class WorldMapFile
{
    /// <summary>
    /// Writing multiplies by this and reading divides by it, so another value would rescale each
    /// map already written.
    /// </summary>
    public const int StepsPerUnit = 10_000;

    private const char CoastEdge = 'c';
    private const char BorderEdge = 'b';

    public static WorldMap Read(string text)
    {
        XElement root = DataXml.Parse(text);
        MapCountry[] countries = [.. root.Elements("Country").Select(ReadCountry)];
        // Routes look their ends up here by name; two countries of the same name make this throw.
        var byName = countries.ToDictionary(country => country.Name);
        return new WorldMap(countries, [.. root.Elements("Route").Select(route => ReadRoute(route, byName))]);
    }

    public static XElement Compose(WorldMap map) =>
        new("WorldMap", map.Countries.Select(ComposeCountry), map.Paths.Select(ComposeRoute));

    private static MapCountry ReadCountry(XElement country)
    {
        string name = Text(country, "name");
        return new MapCountry(name, [.. country.Elements("Ring").Select(ReadRing)], Numbers(Text(country, "triangles")))
        {
            // Single points share the list form, so the first pair is taken, and an empty
            // attribute throws here.
            SpawnPoint = Points(country, "spawn")[0],
            Airport = new PortSite(name, Points(country, "airport")[0]),
            WaterPort = new PortSite(name, Points(country, "waterPort")[0], bool.Parse(Text(country, "landlocked"))),
            Arrows = [.. country.Elements("Arrow").Select(ReadArrow)],
        };
    }

    private static XElement ComposeCountry(MapCountry country) => new(
        "Country",
        new XAttribute("name", country.Name),
        Attribute("spawn", country.SpawnPoint),
        Attribute("airport", country.Airport.Position),
        Attribute("waterPort", country.WaterPort.Position),
        new XAttribute("landlocked", country.WaterPort.IsAbroad),
        new XAttribute("triangles", string.Join(' ', country.Triangles)),
        country.Outlines.Select(ComposeRing),
        country.Arrows.Select(ComposeArrow));

    /// <summary>
    /// One letter stands for each edge, and any letter but the coast's reads as a border.
    /// </summary>
    private static OutlineRing ReadRing(XElement ring) =>
        new(Points(ring, "points"), Array.ConvertAll(Text(ring, "edges").ToCharArray(), edge => edge == CoastEdge));

    private static XElement ComposeRing(OutlineRing ring) => new(
        "Ring",
        Attribute("points", ring.Points),
        new XAttribute("edges", string.Concat(ring.IsCoast.Select(isCoast => isCoast ? CoastEdge : BorderEdge))));

    private static ArrowData ReadArrow(XElement arrow)
    {
        Vector2[] ends = Points(arrow, "points");
        return new ArrowData(ends[0], ends[1], Text(arrow, "to"));
    }

    private static XElement ComposeArrow(ArrowData arrow) =>
        new("Arrow", new XAttribute("to", arrow.toCountry), Attribute("points", arrow.fromPoint, arrow.toPoint));

    private static CarrierPathData ReadRoute(XElement route, Dictionary<string, MapCountry> countries)
    {
        var kind = Enum.Parse<RouteKind>(Text(route, "kind"));
        return new CarrierPathData(kind, Port("from"), Port("to"), Points(route, "via"));

        // A name that no country bears throws here, and the route's kind goes into the choice of
        // port.
        PortSite Port(string end) => countries[Text(route, end)].PortFor(kind);
    }

    private static XElement ComposeRoute(CarrierPathData route) => new(
        "Route",
        new XAttribute("kind", route.Kind),
        new XAttribute("from", route.DeparturePort.Country),
        new XAttribute("to", route.ArrivialPort.Country),
        Attribute("via", route.pointsBetween));

    /// <summary>
    /// Flattens the points into x y pairs: (0.5, -1) and (2, 0) become "5000 -10000 20000 0". No
    /// points give an empty value, which Numbers reads back as an empty array.
    /// </summary>
    private static XAttribute Attribute(string name, params Vector2[] points) =>
        new(name, string.Join(' ', points.Select(point => $"{Steps(point.X)} {Steps(point.Y)}")));

    /// <summary>
    /// Rounds to the nearest step, so 1.23456 is written as 12346 and comes back as 1.2346.
    /// </summary>
    private static string Steps(float units) => ((int)MathF.Round(units * StepsPerUnit)).ToString(CultureInfo.InvariantCulture);

    private static string Text(XElement element, string attribute) =>
        element.Attribute(attribute)?.Value ?? throw new FormatException($"A {element.Name} of the map has no {attribute}.");

    private static Vector2[] Points(XElement element, string attribute)
    {
        int[] steps = Numbers(Text(element, attribute));
        var points = new Vector2[steps.Length / 2];
        for (int i = 0; i < points.Length; i++)
            points[i] = new Vector2(steps[2 * i], steps[2 * i + 1]) / StepsPerUnit;

        return points;
    }

    private static int[] Numbers(ReadOnlySpan<char> text)
    {
        // Splitting empty text would still yield one empty piece, which int.Parse rejects; a route
        // with no points between its ports relies on this.
        if (text.IsEmpty)
            return [];

        // One blank between numbers gives one more number than blanks; a doubled blank leaves an
        // empty piece that fails to parse.
        int[] numbers = new int[text.Count(' ') + 1];
        int count = 0;
        foreach (Range number in text.Split(' '))
            numbers[count++] = int.Parse(text[number], CultureInfo.InvariantCulture);

        return numbers;
    }
}
