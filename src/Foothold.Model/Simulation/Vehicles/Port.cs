using Foothold.Model.Simulation.Countries;

namespace Foothold.Model.Simulation.Vehicles;

/// <summary>One airport or sea port, and the places its vehicles do not go because they are too near.</summary>
public sealed class Port
{
    private const string IslandsContinent = "Island countries";

    private readonly HashSet<ICountry> _countryExceptions = [];

    /// <summary>A port that exists from the start: it serves every continent but its own.</summary>
    internal Port(ICountry country, PortType type, string? continent)
    {
        Country = country;
        portType = type;
        continentName = continent;
    }

    /// <summary>A port opened during play: it serves every country more than two borders away.</summary>
    internal Port(ICountry country, PortType type)
        : this(country, type, continent: null) =>
        _countryExceptions = [.. country.Neighbours.SelectMany(near => near.Neighbours.Append(near))];

    public string countryName => Country.OriginalName;
    public string? continentName { get; }
    public PortType portType { get; }
    public PortStatus portStatus { get; internal set; } = PortStatus.Open;

    internal ICountry Country { get; }

    internal bool IsOpenedDuringPlay => continentName is null;

    internal bool Serves(Port destination) =>
        destination != this
        && !_countryExceptions.Contains(destination.Country)
        && (continentName is null or IslandsContinent || continentName != destination.continentName);
}
