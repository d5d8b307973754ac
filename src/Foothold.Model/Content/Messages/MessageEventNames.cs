using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Vehicles;

namespace Foothold.Model.Content.Messages;

/// <summary>
/// The names under which message definitions wait for what happens in the world. A turn tells the same few happenings of
/// each country again and again, so each list of names is made once and kept for the rest of the game.
/// </summary>
public sealed class MessageEventNames
{
    public const string GameReady = "Game_Ready";

    private const float PresenceStepsPerUnit = 10f;

    private readonly Dictionary<CountryHappening, string[]> _ofCountries = [];
    private readonly Dictionary<(string Happening, CarierType Carrier, MovementType Movement), string> _ofTrips = [];

    /// <summary>Each general name is followed by the same name for that one country.</summary>
    public string[] Of(ICountry country, CountryEventType type)
    {
        var key = type switch
        {
            CountryEventType.StateChanged => new CountryHappening(country.OriginalName, type, (int)country.PreviousState, (int)country.State),
            CountryEventType.PortStatusChanged =>
                new CountryHappening(country.OriginalName, type, (int)country.AiroportStatus, (int)country.WaterPortStatus),
            CountryEventType.GeneralUpdate => new CountryHappening(country.OriginalName, type, PresenceStep(country), 0),
            CountryEventType.ThreatChanged => new CountryHappening(country.OriginalName, type, 0, 0, country.threatLevel.Name),
            _ => new CountryHappening(country.OriginalName, type, 0, 0),
        };
        if (!_ofCountries.TryGetValue(key, out var names))
            _ofCountries.Add(key, names = Compose(country, type));
        return names;
    }

    public string Of(string happening, VehicleTrip trip)
    {
        var key = (happening, trip.carierType, trip.movementType);
        if (!_ofTrips.TryGetValue(key, out var name))
            _ofTrips.Add(key, name = $"{happening}_{trip.carierType}_{trip.movementType}");
        return name;
    }

    private static int PresenceStep(ICountry country) => (int)(country.Presence * PresenceStepsPerUnit);

    private static string[] Compose(ICountry country, CountryEventType type) => type switch
    {
        CountryEventType.StateChanged =>
            Both(country, $"StateChanged_{country.PreviousState}_{country.State}", $"StateChanged_{country.State}"),
        CountryEventType.PortStatusChanged => Both(
            country,
            $"PortStatusChanged_Airport_{country.AiroportStatus}",
            $"PortStatusChanged_Waterport_{country.WaterPortStatus}"),
        CountryEventType.GeneralUpdate => Both(country, $"Presense_{PresenceStep(country)}"),
        CountryEventType.ThreatChanged => Both(country, $"ThreatChanged_{country.threatLevel.Name}"),
        CountryEventType.IncomeBubble or CountryEventType.Overflow or CountryEventType.AliensDetected =>
            Both(country, type.ToString()),
        _ => [],
    };

    private static string[] Both(ICountry country, params string[] happenings) =>
        [.. happenings.SelectMany(happening => new[] { $"Country_{happening}", $"Country_{happening}_{country.OriginalName}" })];

    /// <summary>What sets one country's names apart from another's: the country, the happening and the figures it names.</summary>
    private readonly record struct CountryHappening(string Country, CountryEventType Type, int First, int Second, string? Name = null);
}
