using Foothold.Model.Simulation.Countries;

namespace Foothold.Tools.Balance.Sight;

/// <summary>A country as the map and the statistics window show it: its state, the fill of its presence, its people and ports.</summary>
internal sealed record SeenCountry(
    string Name,
    CountryState State,
    float PresenceShare,
    long TotalPeople,
    long FreePeople,
    int Neighbours,
    bool HasAirport,
    bool HasHarbour);
