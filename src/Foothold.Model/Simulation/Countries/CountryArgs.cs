using Foothold.Model.Simulation.Vehicles;

namespace Foothold.Model.Simulation.Countries;

/// <summary>The details of a country event.</summary>
public sealed class CountryArgs : EventArgs
{
    /// <summary>
    /// What a country tells once more on the first turn of a game, so that the screen and the traffic learn the ports and
    /// the taken states that a saved game held. It is nothing new.
    /// </summary>
    public static CountryArgs Repeated { get; } = new();

    /// <summary>For an invasion, the name of the invaded country.</summary>
    public string s1 { get; init; } = "";

    /// <summary>For an income bubble, its SP.</summary>
    public int i1 { get; init; }
}

/// <summary>Hears what a country reports.</summary>
public delegate void CountryEventHandler(ICountry country, CountryEventType type, EventArgs args);

/// <summary>Hears a country asking for an infected plane or ship.</summary>
public delegate void SpawnHandler(MovementType movement, CountryEventType type, Country country);
