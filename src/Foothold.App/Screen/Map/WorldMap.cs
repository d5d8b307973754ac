using System.Numerics;

namespace Foothold.App.Screen.Map;

/// <summary>The Earth's geometry: the countries' shapes and the routes between their ports. Games can share one.</summary>
public sealed class WorldMap
{
    public const string AssetPath = "TextAssets/WorldMap";

    private readonly Dictionary<string, MapCountry> countriesByName;
    private readonly Dictionary<(string, string, RouteKind), CarrierPathData> routesByEnds = [];

    public WorldMap(IReadOnlyList<MapCountry> countries, IReadOnlyList<CarrierPathData> paths)
    {
        Countries = countries;
        Paths = paths;
        Bounds = Rect.Between(
            countries.Select(country => country.Min).Aggregate(Vector2.Min),
            countries.Select(country => country.Max).Aggregate(Vector2.Max));
        countriesByName = countries.ToDictionary(country => country.Name);
        foreach (CarrierPathData path in paths)
            routesByEnds.TryAdd((path.DeparturePort.Country, path.ArrivialPort.Country, path.Kind), path);
    }

    public IReadOnlyList<MapCountry> Countries { get; }

    public IReadOnlyList<CarrierPathData> Paths { get; }

    /// <summary>The box round all land.</summary>
    public Rect Bounds { get; }

    public static WorldMap Parse(string text) => WorldMapFile.Read(text);

    public MapCountry? Find(string name) => countriesByName.GetValueOrDefault(name);

    /// <summary>The country at a point of the map, or null at sea.</summary>
    public MapCountry? CountryAt(Vector2 point)
    {
        for (int i = 0; i < Countries.Count; i++)
        {
            if (Countries[i].Contains(point))
                return Countries[i];
        }

        return null;
    }

    /// <summary>The predefined route between two countries, in whichever direction it is listed.</summary>
    public CarrierPathData? FindRoute(string from, string to, RouteKind kind) =>
        routesByEnds.GetValueOrDefault((from, to, kind)) ?? routesByEnds.GetValueOrDefault((to, from, kind));

    /// <summary>
    /// A new array of the points that a vehicle passes, in order. Without a predefined route a plane flies straight and a
    /// ship has no path.
    /// </summary>
    public Vector2[]? GetPath(string from, string to, RouteKind kind)
    {
        if (FindRoute(from, to, kind) is { } route)
        {
            Vector2[] points = route.getPath();
            if (route.ArrivialPort.Country == from)
                Array.Reverse(points);

            return points;
        }

        return kind == RouteKind.Air && Find(from) is { } origin && Find(to) is { } destination
            ? [origin.Airport.Position, destination.Airport.Position]
            : null;
    }
}
