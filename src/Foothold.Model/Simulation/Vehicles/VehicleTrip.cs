namespace Foothold.Model.Simulation.Vehicles;

/// <summary>A plane or ship under way, as the map reports it back when it arrives or is tapped.</summary>
public readonly record struct VehicleTrip(MovementType movementType, CarierType carierType, string fromCountry, string toCountry)
{
    public bool IsShip => carierType is CarierType.WhiteShip or CarierType.RedShip or CarierType.InfectedShip;

    public bool IsRed => carierType is CarierType.RedPlane or CarierType.RedShip;

    public bool IsInfected => carierType is CarierType.InfectedPlane or CarierType.InfectedShip;
}
