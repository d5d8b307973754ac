namespace Foothold.Model.Simulation.Countries;

/// <summary>A country's climate.</summary>
public enum TemperatureType
{
    Average,
    Cold,
    Hot,
}
