using Foothold.Model.Simulation.Vehicles;

namespace Foothold.App.Screen.Map.Vehicles;

/// <summary>How one type of vehicle looks and how fast it goes.</summary>
/// <param name="Sprite">Its picture, nose to the right.</param>
/// <param name="Side">The size of the picture.</param>
/// <param name="Speed">Seconds for a unit of distance, so the smaller the faster.</param>
/// <param name="Trail">The colour of its trail.</param>
/// <param name="TrailWidth">The width of its trail; 0 for none.</param>
internal readonly record struct CarrierLook(string Sprite, float Side, float Speed, Color Trail = default, float TrailWidth = 0)
{
    private const float PlaneTrail = 7;
    private const float ShipTrail = PlaneTrail / 3;

    public static CarrierLook Of(CarierType type) => type switch
    {
        CarierType.WhitePlane => new("Vehicles/regular_plane", 28, 0.25f),
        CarierType.RedPlane => new("Vehicles/red_plane", 56, 0.18f, Theme.Threat, PlaneTrail),
        CarierType.InfectedPlane => new("Vehicles/green_plane", 42, 0.22f, Theme.Alien, PlaneTrail),
        CarierType.WhiteShip => new("Vehicles/regular_boat", 24, 0.15f),
        CarierType.InfectedShip => new("Vehicles/green_boat", 34, 0.1f, Theme.Alien, ShipTrail),
        _ => new("Vehicles/red_boat", 46, 0.2f, Theme.Threat, ShipTrail),
    };
}
