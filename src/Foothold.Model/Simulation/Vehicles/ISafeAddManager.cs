namespace Foothold.Model.Simulation.Vehicles;

/// <summary>The traffic as the screens see it.</summary>
public interface ISafeAddManager
{
    event SpawnVehicleHandler? SpawnVehicleEvent;

    event PortStatusChangedHandler? PortStatusChangedEvent;
}

/// <summary>Hears a vehicle leaving.</summary>
public delegate void SpawnVehicleHandler(MovementType movement, CarierType carrier, string fromCountry, string toCountry);

/// <summary>Hears a port's status being announced.</summary>
public delegate void PortStatusChangedHandler(Port port);
