namespace Foothold.Model.Simulation.Vehicles;

/// <summary>How far the aliens aboard a vehicle get.</summary>
public enum MovementType
{
    Default,
    InfectedtoTheEnd,
    InfectedForHalfWay,
}
