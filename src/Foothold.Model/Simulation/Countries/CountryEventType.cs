/*
 * Tells listeners of Country.CountryEvent what happened; SpawnedPlane and SpawnedShip instead
 * travel through SpawnEvent with a request for a vehicle.
 */
namespace Foothold.Model.Simulation.Countries;

/// <summary>What a country reports.</summary>
public enum CountryEventType
{
    None,
    StateChanged,
    IncomeBubble,
    BubbleClick,
    CaptureProgressChanged,
    GeneralUpdate,
    PortStatusChanged,
    SpawnedShip,
    SpawnedPlane,
    Overflow,
    AliensDetected,
    Invade,
    Abduction,
    Infiltration,
    Intimidation,
    ThreatChanged,
}
