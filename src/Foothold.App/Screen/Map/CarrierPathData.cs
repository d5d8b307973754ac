using System.Numerics;

namespace Foothold.App.Screen.Map;

/// <summary>A predefined route between two ports, which serves both directions.</summary>
public sealed record CarrierPathData(RouteKind Kind, PortSite DeparturePort, PortSite ArrivialPort, Vector2[] pointsBetween)
{
    /// <summary>A new array of points from the departure to the arrival, with the corners at the waypoints rounded.</summary>
    public Vector2[] getPath() => RoutePath.Round([DeparturePort.Position, .. pointsBetween, ArrivialPort.Position]);
}
