using Foothold.Model.Simulation.Threats;

namespace Foothold.Model.Simulation.Countries;

/// <summary>A country as the screens and the messages see it. Every "percent" is a fraction from 0 to 1.</summary>
public interface ICountry
{
    /// <summary>The name in the countries file, which is the country's key everywhere.</summary>
    string OriginalName { get; }

    string Name { get; set; }
    IReadOnlyList<string> neighboursList { get; }
    ICountry[] Neighbours { get; }
    int TotalArea { get; }
    TemperatureType Temperature { get; }
    float TemperatureK { get; }
    bool HasOriginalPiece { get; }
    bool HasObelisk { get; }

    long TotalPopulation { get; }
    long DeadPopulation { get; }
    long EnslavedPopulation { get; }
    long FreePopulation { get; }
    int AbductedPopulation { get; }
    float DeadPercent { get; }
    float EnslavedPercent { get; }
    float FreePercent { get; }

    CountryState State { get; }
    CountryState PreviousState { get; }
    float Presence { get; }
    float MaxPresense { get; }
    float PresencePercent { get; }
    long AliensPopulation { get; }
    bool canInvade { get; }
    bool WasInvaded { get; }
    int InvasionTurns { get; }
    int UFOLandings { get; }

    SThreatLevel threatLevel { get; }
    float CountryAwarness { get; }
    float CountryMight { get; }
    float MaxCountryMight { get; }
    float SecretWeaponIncome { get; }
    PortStatus AiroportStatus { get; }
    PortStatus WaterPortStatus { get; }
    bool HasGroundActivity { get; }
}
