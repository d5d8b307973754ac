using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Vehicles;

namespace Foothold.Model.Content.Messages;

/// <summary>The names under which message definitions wait for what happens in the world.</summary>
public static class MessageEventNames
{
    public const string GameReady = "Game_Ready";

    private const float PresenceStepsPerUnit = 10f;

    /// <summary>Each general name is followed by the same name for that one country.</summary>
    public static string[] Of(ICountry country, CountryEventType type) => type switch
    {
        CountryEventType.StateChanged =>
            Both(country, $"StateChanged_{country.PreviousState}_{country.State}", $"StateChanged_{country.State}"),
        CountryEventType.PortStatusChanged => Both(
            country,
            $"PortStatusChanged_Airport_{country.AiroportStatus}",
            $"PortStatusChanged_Waterport_{country.WaterPortStatus}"),
        CountryEventType.GeneralUpdate => Both(country, $"Presense_{(int)(country.Presence * PresenceStepsPerUnit)}"),
        CountryEventType.ThreatChanged => Both(country, $"ThreatChanged_{country.threatLevel.Name}"),
        CountryEventType.IncomeBubble or CountryEventType.Overflow or CountryEventType.AliensDetected =>
            Both(country, type.ToString()),
        _ => [],
    };

    public static string Of(string happening, VehicleTrip trip) => $"{happening}_{trip.carierType}_{trip.movementType}";

    private static string[] Both(ICountry country, params string[] happenings) =>
        [.. happenings.SelectMany(happening => new[] { $"Country_{happening}", $"Country_{happening}_{country.OriginalName}" })];
}
