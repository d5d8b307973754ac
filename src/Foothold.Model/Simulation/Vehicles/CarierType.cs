namespace Foothold.Model.Simulation.Vehicles;

/// <summary>The vehicles: white ones are ordinary, red ones work on the secret weapon, infected ones carry aliens.</summary>
public enum CarierType
{
    WhitePlane,
    RedPlane,
    InfectedPlane,
    WhiteShip,
    RedShip,
    InfectedShip,
}
