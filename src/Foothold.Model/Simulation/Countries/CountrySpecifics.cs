namespace Foothold.Model.Simulation.Countries;

/// <summary>A <see cref="CountryState"/> as a filter for the random choice of countries.</summary>
public enum CountrySpecifics
{
    Free = CountryState.Free,
    Anihilated = CountryState.Anihilated,
    Ensalved = CountryState.Ensalved,
    Invasion = CountryState.Invasion,
    SecretInvasion = CountryState.SecretInvasion,
}
