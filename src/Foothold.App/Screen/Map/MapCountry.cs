using System.Numerics;

namespace Foothold.App.Screen.Map;

/// <summary>The shape and the landmarks of one country, in map space.</summary>
public sealed class MapCountry
{
    public MapCountry(string name, OutlineRing[] outlines, int[] triangles)
    {
        Name = name;
        Outlines = outlines;
        Triangles = triangles;
        Vertices = [.. outlines.SelectMany(ring => ring.Points)];
        Min = Vertices.Aggregate(Vector2.Min);
        Max = Vertices.Aggregate(Vector2.Max);
    }

    /// <summary>The country's name in the countries file.</summary>
    public string Name { get; }

    public IReadOnlyList<OutlineRing> Outlines { get; }

    /// <summary>The points of all outlines, one ring after another.</summary>
    public Vector2[] Vertices { get; }

    /// <summary>Three indices into <see cref="Vertices"/> for each triangle.</summary>
    public int[] Triangles { get; }

    public Vector2 Min { get; }

    public Vector2 Max { get; }

    public Rect Bounds => Rect.Between(Min, Max);

    public required Vector2 SpawnPoint { get; init; }

    public required PortSite Airport { get; init; }

    public required PortSite WaterPort { get; init; }

    public required IReadOnlyList<ArrowData> Arrows { get; init; }

    public PortSite PortFor(RouteKind kind) => kind == RouteKind.Air ? Airport : WaterPort;

    public bool Contains(Vector2 point)
    {
        if (Vector2.Clamp(point, Min, Max) != point)
            return false;

        bool inside = false;
        for (int i = 0; i < Outlines.Count; i++)
            inside ^= Outlines[i].Encloses(point);

        return inside;
    }
}
