namespace Foothold.Model.Simulation.Countries;

/// <summary>The two kinds of port.</summary>
public enum PortType
{
    Airport,
    WaterPort,
}
