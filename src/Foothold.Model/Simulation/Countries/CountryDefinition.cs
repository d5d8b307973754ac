namespace Foothold.Model.Simulation.Countries;

/// <summary>What the countries file says about one country.</summary>
public sealed record CountryDefinition(
    string Name,
    int Population,
    int Area,
    int Power,
    TemperatureType Temperature,
    bool HasAirport,
    bool HasWaterPort,
    IReadOnlyList<string> Neighbours);

/// <summary>What the countries file says about one continent.</summary>
public sealed record ContinentDefinition(string Name, IReadOnlyList<CountryDefinition> Countries);
