using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Vehicles;

namespace Foothold.Model.Content.Messages;

/// <summary>
/// The names under which message definitions wait for what happens in the world. A turn tells the same few happenings of
/// each country again and again, so each list of names is made once and kept for the rest of the game. Only the names that
/// some message waits for are listed: a happening that no message names for one country shares a list with every country.
/// </summary>
public sealed class MessageEventNames
{
    public const string GameReady = "Game_Ready";

    /// <summary>What the vehicles tell: that one set off, arrived or was tapped.</summary>
    public const string Spawned = nameof(Spawned);

    public const string Arrived = nameof(Arrived);

    public const string Clicked = nameof(Clicked);

    private const string CountryPrefix = "Country_";
    private const float PresenceStepsPerUnit = 10f;

    // The presence steps told before play, up to ten times a country's starting might: the rest come as they come.
    private const int PresenceStepsToldAhead = 100;

    private readonly IReadOnlySet<string> awaited;
    private readonly Dictionary<Happening, Told> _ofHappenings = [];
    private readonly Dictionary<(Happening Happening, string Country), string[]> _ofCountries = [];
    private readonly Dictionary<(string Happening, CarierType Carrier, MovementType Movement), string> _ofTrips = [];

    /// <summary>Lists what every country may tell at once, so that the names are made before play rather than during it.</summary>
    public MessageEventNames(IReadOnlySet<string> awaited)
    {
        this.awaited = awaited;
        foreach (var before in Enum.GetValues<CountryState>())
        {
            foreach (var after in Enum.GetValues<CountryState>())
                Prepare(new Happening(CountryEventType.StateChanged, (int)before, (int)after));
        }

        foreach (var airport in Enum.GetValues<PortStatus>())
        {
            foreach (var waterport in Enum.GetValues<PortStatus>())
                Prepare(new Happening(CountryEventType.PortStatusChanged, (int)airport, (int)waterport));
        }

        for (var step = 0; step <= PresenceStepsToldAhead; step++)
            Prepare(new Happening(CountryEventType.GeneralUpdate, step, 0));
        foreach (var type in (ReadOnlySpan<CountryEventType>)[CountryEventType.IncomeBubble, CountryEventType.Overflow, CountryEventType.AliensDetected])
            Prepare(new Happening(type, 0, 0));
        foreach (var happening in (ReadOnlySpan<string>)[Spawned, Arrived, Clicked])
        {
            foreach (var carrier in Enum.GetValues<CarierType>())
            {
                foreach (var movement in Enum.GetValues<MovementType>())
                    Of(happening, new VehicleTrip(movement, carrier, "", ""));
            }
        }
    }

    /// <summary>Each general name is followed by the same name for that one country, those that no message awaits left out.</summary>
    public string[] Of(ICountry country, CountryEventType type)
    {
        var key = type switch
        {
            CountryEventType.StateChanged => new Happening(type, (int)country.PreviousState, (int)country.State),
            CountryEventType.PortStatusChanged => new Happening(type, (int)country.AiroportStatus, (int)country.WaterPortStatus),
            CountryEventType.GeneralUpdate => new Happening(type, PresenceStep(country), 0),
            CountryEventType.ThreatChanged => new Happening(type, 0, 0, country.threatLevel.Name),
            _ => new Happening(type, 0, 0),
        };
        var told = Prepare(key);
        return told.NamesCountry.Contains(country.OriginalName) ? _ofCountries[(key, country.OriginalName)] : told.General;
    }

    public string Of(string happening, VehicleTrip trip)
    {
        var key = (happening, trip.carierType, trip.movementType);
        if (!_ofTrips.TryGetValue(key, out var name))
            _ofTrips.Add(key, name = $"{happening}_{trip.carierType}_{trip.movementType}");
        return name;
    }

    private static int PresenceStep(ICountry country) => (int)(country.Presence * PresenceStepsPerUnit);

    private static string[] Compose(Happening key) => key.Type switch
    {
        CountryEventType.StateChanged =>
            [$"StateChanged_{(CountryState)key.First}_{(CountryState)key.Second}", $"StateChanged_{(CountryState)key.Second}"],
        CountryEventType.PortStatusChanged =>
            [$"PortStatusChanged_Airport_{(PortStatus)key.First}", $"PortStatusChanged_Waterport_{(PortStatus)key.Second}"],
        CountryEventType.GeneralUpdate => [$"Presense_{key.First}"],
        CountryEventType.ThreatChanged => [$"ThreatChanged_{key.Name}"],
        CountryEventType.IncomeBubble or CountryEventType.Overflow or CountryEventType.AliensDetected => [key.Type.ToString()],
        _ => [],
    };

    private Told Prepare(Happening key)
    {
        if (!_ofHappenings.TryGetValue(key, out var told))
            _ofHappenings.Add(key, told = Tell(key));
        return told;
    }

    /// <summary>What a happening tells every country, and which countries some message awaits it of by name.</summary>
    private Told Tell(Happening key)
    {
        var happenings = Compose(key);
        var namesCountry = new HashSet<string>();
        foreach (var happening in happenings)
        {
            var named = $"{CountryPrefix}{happening}_";
            foreach (var name in awaited)
            {
                if (name.StartsWith(named, StringComparison.Ordinal))
                    namesCountry.Add(name[named.Length..]);
            }
        }

        foreach (var country in namesCountry)
            _ofCountries.Add((key, country), Awaited(happenings, country));
        return new Told(Awaited(happenings, country: null), namesCountry);
    }

    private string[] Awaited(string[] happenings, string? country)
    {
        var names = new List<string>();
        foreach (var happening in happenings)
        {
            AddIfAwaited(names, $"{CountryPrefix}{happening}");
            if (country is not null)
                AddIfAwaited(names, $"{CountryPrefix}{happening}_{country}");
        }

        return [.. names];
    }

    private void AddIfAwaited(List<string> names, string name)
    {
        if (awaited.Contains(name))
            names.Add(name);
    }

    /// <summary>A happening of one country, and the figures it names, whichever country it was.</summary>
    private readonly record struct Happening(CountryEventType Type, int First, int Second, string? Name = null);

    private sealed record Told(string[] General, HashSet<string> NamesCountry);
}
