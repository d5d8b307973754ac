/*
 * Converts degrees to map units with x growing eastwards and y southwards, so that longitude -169
 * lands on x = -1.65 and longitude 11 on x = 0.
 */
using NetTopologySuite.Geometries;

namespace Foothold.Tools.Map;

/// <summary>Miller's projection, cut at the Bering Strait and fitted between the HUD's top and bottom bars.</summary>
internal static class Projection
{
    public const double WestLongitude = -169;

    private const double Width = 3.3;
    private const double Top = -0.81;
    private const double Bottom = 0.75;
    private const double NorthLatitude = 83.6;
    private const double SouthLatitude = -55.9;

    public static Coordinate ToMap(double longitude, double latitude)
    {
        // The share of the way from the northern limit to the southern: 0 gives Top, 1 gives
        // Bottom, and latitudes beyond the limits fall outside them.
        double down = (Miller(NorthLatitude) - Miller(latitude)) / (Miller(NorthLatitude) - Miller(SouthLatitude));
        return new Coordinate(((longitude - WestLongitude) / 360 - 0.5) * Width, double.Lerp(Top, Bottom, down));
    }

    private static double Miller(double latitude) => Math.Asinh(Math.Tan(0.8 * double.DegreesToRadians(latitude)));
}
