using Foothold.App.Screen.Map;
using Foothold.App.Screen.Map.Vehicles;
using Foothold.Model.Simulation.Vehicles;

namespace Foothold.Tools.Balance;

/// <summary>How long each trip takes on the shipped world map, as the map's vehicles fly it.</summary>
internal sealed class Timetable(WorldMap map)
{
    public static Timetable Shipped { get; } = new(WorldMap.Parse(File.ReadAllText(
        Path.Combine(Repository.Assets, WorldMap.AssetPath + ".xml"))));

    /// <summary>Seconds of game time, or null for a trip that never lands: no route, or a plane that bursts half way.</summary>
    public float? Seconds(VehicleTrip trip)
    {
        if (trip.movementType == MovementType.InfectedForHalfWay && trip.IsInfected)
            return null;

        RouteKind kind = trip.IsShip ? RouteKind.Sea : RouteKind.Air;
        return map.GetPath(trip.fromCountry, trip.toCountry, kind) is { } points
            ? CarrierBehaviorScript.FlightSeconds(trip.carierType, points)
            : null;
    }
}
