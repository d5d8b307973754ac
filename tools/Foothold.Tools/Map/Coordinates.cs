using System.Numerics;
using Foothold.App.Screen.Map;
using NetTopologySuite.Geometries;

namespace Foothold.Tools.Map;

/// <summary>Converts the geometry library's points to the game's.</summary>
internal static class Coordinates
{
    /// <summary>The precision that the map file keeps.</summary>
    public static PrecisionModel FilePrecision { get; } = new(WorldMapFile.StepsPerUnit);

    public static Vector2 ToVector(this Coordinate point) => new((float)point.X, (float)point.Y);
}
