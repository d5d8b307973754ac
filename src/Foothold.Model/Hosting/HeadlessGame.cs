using Foothold.Model.Content;
using Foothold.Model.Content.Modes;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Vehicles;

namespace Foothold.Model.Hosting;

/// <summary>Plays a game without a screen: keeps the turn timer and lands the vehicles that the map would fly.</summary>
public sealed class HeadlessGame
{
    private readonly float _turnSeconds;

    /// <summary>A new game with no settings, texts or log.</summary>
    public HeadlessGame(GameContent content, ModelTestForGameScene tuning, long seed, params IReadOnlyList<Mode> modes)
        : this(tuning, new ManualClock(), clock => new(content, modes, tuning, new GameServices(new SeededRandom(seed), clock)))
    {
    }

    /// <summary>Drives whatever game, new or continued, <paramref name="build"/> makes on the given clock.</summary>
    public HeadlessGame(ModelTestForGameScene tuning, ManualClock clock, Func<ManualClock, Controller> build)
    {
        _turnSeconds = tuning.TIMEDELAY;
        Clock = clock;
        Controller = build(clock);
        Controller.AddManager.SpawnVehicleEvent += Launch;
    }

    public Controller Controller { get; }

    public ManualClock Clock { get; }

    public float FlightSeconds { get; set; } = 4f;

    public float VoyageSeconds { get; set; } = 8f;

    /// <summary>
    /// When set, replaces the two fixed times: the seconds a trip takes, or null for one that never arrives, as a ship
    /// without a route or a plane that bursts on the way.
    /// </summary>
    public Func<VehicleTrip, float?>? TripSeconds { get; set; }

    /// <summary>Asked once for each vehicle as it leaves: true stands for the player shooting it down.</summary>
    public Func<VehicleTrip, bool>? ShootsDown { get; set; }

    public bool IsOver => Controller.GameResult != GameEndResult.Unknown;

    /// <summary>Starts play with a first invasion, or without one for a continued game.</summary>
    public void Start(string? firstCountry)
    {
        Controller.OnGameStageChanged(GameStage.Ready);
        if (firstCountry is not null)
            Controller.Invade(firstCountry);
        Controller.OnGameStageChanged(GameStage.Playing);
    }

    /// <summary>Plays some turns, or fewer when the game ends first.</summary>
    public void Play(int turns = 1)
    {
        for (int played = 0; played < turns && !IsOver; played++)
        {
            Clock.Advance(_turnSeconds);
            Controller.NextTurn();
        }
    }

    private void Launch(MovementType movement, CarierType carrier, string fromCountry, string toCountry)
    {
        var trip = new VehicleTrip(movement, carrier, fromCountry, toCountry);
        if (ShootsDown?.Invoke(trip) == true)
            Controller.onPlaneClicked(trip);
        else if ((TripSeconds is null ? trip.IsShip ? VoyageSeconds : FlightSeconds : TripSeconds(trip)) is { } seconds)
            Clock.After(seconds, () => Controller.onPlaneArrived(trip));
    }
}
