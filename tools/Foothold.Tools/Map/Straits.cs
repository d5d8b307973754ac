using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.OverlayNG;

namespace Foothold.Tools.Map;

/// <summary>The canals and narrows that are widened until a ship can be seen to pass.</summary>
internal static class Straits
{
    private const double HalfWidth = 0.003;

    private static readonly (double Longitude, double Latitude)[][] Courses =
    [
        [(32.3, 31.8), (32.5, 29.7), (33.2, 28.5), (34.2, 27.3)], // Suez
        [(-80.1, 9.8), (-79.4, 8.4)], // Panama
        [(-6.6, 35.9), (-4.6, 36)], // Gibraltar
        [(25.2, 39.5), (26.8, 40.5), (28.7, 40.8), (29.4, 41.7)], // Dardanelles and Bosporus
        [(12, 56.6), (12.7, 55.9), (12.8, 55)], // Øresund
        [(42.8, 13.4), (43.8, 12.1)], // Bab-el-Mandeb
        [(0.8, 50.5), (2.1, 51.4)], // Dover
        [(101, 2.6), (103.6, 1), (104.8, 1.3)], // Malacca
    ];

    public static Dictionary<Region, Geometry> Dig(Dictionary<Region, Geometry> land)
    {
        Geometry water = new MultiLineString([.. Courses.Select(course =>
            new LineString([.. course.Select(place => Projection.ToMap(place.Longitude, place.Latitude))]))]).Buffer(HalfWidth);

        return land.ToDictionary(
            region => region.Key, region => OverlayNGRobust.Overlay(region.Value, water, OverlayNG.DIFFERENCE));
    }
}
