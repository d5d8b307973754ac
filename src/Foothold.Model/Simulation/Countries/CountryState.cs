namespace Foothold.Model.Simulation.Countries;

/// <summary>How far the invasion of a country has come.</summary>
public enum CountryState
{
    Free,
    Anihilated,
    Ensalved,
    Invasion,
    SecretInvasion,
}
