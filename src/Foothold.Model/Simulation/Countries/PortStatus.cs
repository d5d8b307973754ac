namespace Foothold.Model.Simulation.Countries;

/// <summary>The state of an airport or a sea port; Void when the country has none.</summary>
public enum PortStatus
{
    Open,
    Closed,
    Void,
}
