using System.Text;
using Foothold.Model.Content;
using Foothold.Model.Content.Modes;
using Foothold.Model.Content.Races;
using Foothold.Model.Content.Skills;
using Foothold.Model.Content.UpgradeTrees;
using Foothold.Model.Hosting;
using Foothold.Model.NamedProperties;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Income;
using Foothold.Model.Simulation.Saving;
using Foothold.Model.Simulation.Statistics;
using Foothold.Model.Simulation.Vehicles;

namespace Foothold.Model.Tests.Fixtures;

/// <summary>
/// One game on the shipped data with a player whose every choice follows from the game alone, so that two tables holding
/// the same game play it alike. It also flies the vehicles, a number of turns each, as the map would.
/// </summary>
internal sealed class PlayedTable : IGameSaver
{
    public const int FlightTurns = 7;
    public const int VoyageTurns = 13;

    private const int TurnsBetweenPurchases = 5;
    private const int TurnsBetweenSkills = 20;
    private const int MostModes = 5;

    private readonly HeadlessGame _headless;
    private readonly ForkableRandom _random;
    private readonly List<Flight> _flights;
    private readonly List<string> _happenings = [];
    private readonly int _quietFrom;
    private readonly float _turnSeconds;

    private PlayedTable(
        ModelTestForGameScene tuning,
        ForkableRandom random,
        List<Flight> flights,
        int quietFrom,
        Func<GameServices, Controller> build)
    {
        _random = random;
        _flights = flights;
        _quietFrom = quietFrom;
        _turnSeconds = tuning.TIMEDELAY;
        _headless = new HeadlessGame(tuning, new ManualClock(), clock => build(new GameServices(random, clock) { Saver = this }))
        {
            TripSeconds = _ => null,
            ShootsDown = trip => trip.IsRed,
        };

        Game.AddManager.SpawnVehicleEvent += (movement, carrier, from, to) =>
        {
            var trip = new VehicleTrip(movement, carrier, from, to);
            _happenings.Add($"vehicle {movement} {carrier} {from} {to}");
            if (!trip.IsRed)
                _flights.Add(new Flight(trip, Turn + (trip.IsShip ? VoyageTurns : FlightTurns)));
        };
        Game.CountryEvent += OnCountryEvent;
        Game.MsgManager.OnShow += message =>
            _happenings.Add($"message {message.id} {message.target} {message.Title} {message.Text}");
        Game.stats.MiniGameBubbleSpawn += type => _happenings.Add($"mini-game {type}");
    }

    public static GameContent Shipped { get; } = new(new FolderTextAssets(Checkout.Assets));

    public Controller Game => _headless.Controller;

    public int Turn => Game.stats.Turn;

    public bool IsOver => _headless.IsOver;

    /// <summary>What the last autosave wrote, with the stream and the flights as they stood.</summary>
    public Snapshot? AutoSaved { get; private set; }

    /// <summary>
    /// A new game. The player fires no skill whose delay would still run when the turn counter reaches
    /// <paramref name="quietFrom"/>, as a saved game does not keep a firing under way.
    /// </summary>
    public static PlayedTable New(ModelTestForGameScene tuning, long seed, int quietFrom)
    {
        Mode[] modes =
        [
            .. Shipped.Modes.Modes
                .Where(mode => mode.skills.Count > 0 && !mode.RaceLock.Split(' ').Contains(tuning.raceType.ToString()))
                .Take(MostModes),
        ];
        var table = new PlayedTable(
            tuning, new ForkableRandom(seed), [], quietFrom, services => new Controller(Shipped, modes, tuning, services));
        table._headless.Start(table.Game.stats.race.StartingCountry ?? "India");
        return table;
    }

    public static PlayedTable Continue(ModelTestForGameScene tuning, Snapshot saved, int quietFrom)
    {
        var table = new PlayedTable(
            tuning,
            saved.Random.Fork(),
            [.. saved.Flights],
            quietFrom,
            services => SavedGame.ReadText(saved.Document, Shipped, tuning with { raceType = RaceType.ussr }, services));
        table._headless.Start(null);
        return table;
    }

    public Snapshot Save() => new(SavedGame.WriteText(Game), _random.Fork(), [.. _flights]);

    void IGameSaver.SaveGame() => AutoSaved = Save();

    /// <summary>Lands what is due, lets the player act, then plays the turn.</summary>
    public void Play()
    {
        _happenings.Clear();
        foreach (Flight flight in _flights.Where(flight => flight.LandsOnTurn <= Turn).ToList())
        {
            _flights.Remove(flight);
            Game.onPlaneArrived(flight.Trip);
        }

        if (Turn % TurnsBetweenPurchases == 0)
            BuyTheFirstAffordableUpgrade();
        if (Turn % TurnsBetweenSkills == 0)
            FireSkills();
        _headless.Play();
    }

    /// <summary>What the last turn raised: vehicles, messages, bubbles.</summary>
    public IReadOnlyList<string> Happenings => _happenings;

    /// <summary>Seconds of game time until the next plane and ship leave, and since the last message and news.</summary>
    public double[] TimesLeft =>
    [
        Game.Vehicles.UntilDepartures.Plane, Game.Vehicles.UntilDepartures.Ship,
        Game.MsgManager.Silences.Message, Game.MsgManager.Silences.News,
    ];

    /// <summary>Everything the game holds that a turn may read, one line a value, named as the game names it.</summary>
    public IReadOnlyList<string> Describe()
    {
        var lines = new List<string> { $"draws {_random.Draws}", $"result {Game.GameResult}" };
        lines.AddRange(PropertyTable<Stats>.All.Select(property => $"world {property.Name} {property.GetText(Game.stats)}"));
        lines.AddRange(
            Game.stats.SafeSkills.Values.Select(skill => $"skill {skill.skillType} {skill.charges} {skill.CanActivate}"));
        lines.AddRange(Game.stats.miniGamesSchedule.Select(game => $"mini-game {game.Key} {game.Value}"));
        foreach (Country country in Game.Countries)
        {
            string name = country.OriginalName;
            lines.AddRange(PropertyTable<Country>.All.Select(property => $"{name} {property.Name} {property.GetText(country)}"));
            lines.Add($"{name} countdown {country.InvadeCd} curve {country.InvadedOnTurn} {country.IsOffCurve}");
            lines.Add($"{name} told of {country.AnnouncedShare}");
            lines.Add($"{name} threat {country.ThreatIndex}");
        }

        foreach ((int key, Upgrade[] tree) in Game.Upgrades.Trees)
            lines.Add($"tree {key} {string.Concat(tree.Select(upgrade => upgrade.Enabled ? '1' : '0'))}");

        IncomeManager income = Game.IncManager;
        lines.Add($"income {income.Progress} {income.TotalIncomeGained} {Game.HasHadFirstIncome}");
        lines.AddRange(income.bubblesList.Select(bubble => $"bubble {bubble.Turn}"));
        lines.AddRange(
            Game.MsgManager.shownMessages.Select(message => $"shown {message.id} {message.shownOnTurn} {message.Text}"));
        lines.AddRange(Game.MsgManager.Queued.Select(message => $"queued {message.id} {message.target} {message.Text}"));
        lines.AddRange(Game.MsgManager.Touched.Select(entry =>
            $"prototype {entry.Index} {entry.Prototype.MsgCount} {entry.Prototype.NewsCount} {entry.Prototype.IsSwitchedOn}"));

        AdditionalObjectsManager vehicles = Game.Vehicles;
        lines.Add($"traffic {vehicles.RedPlanesCounter}");
        lines.AddRange(vehicles.Waiting.Select(request => $"waiting {request}"));
        lines.AddRange(vehicles.airports.Concat(vehicles.waterports)
            .Select(port => $"port {port.countryName} {port.portType} {port.portStatus}"));
        lines.AddRange(_flights.Select(flight => $"flight {flight}"));
        return lines;
    }

    private void OnCountryEvent(ICountry country, CountryEventType type, EventArgs args)
    {
        if (type == CountryEventType.IncomeBubble && args is CountryArgs income)
        {
            _happenings.Add($"income bubble {country.OriginalName} {income.i1}");
            Game.PerformAction(income.i1, ButtonType.Income);
        }
        else if (type == CountryEventType.StateChanged
            && country is
            {
                PreviousState: CountryState.Free, State: CountryState.Invasion or CountryState.SecretInvasion, WasInvaded: false,
            })
        {
            Game.PerformAction(Game.stats.CaptureSp, ButtonType.Capture);
        }
    }

    private void BuyTheFirstAffordableUpgrade()
    {
        foreach ((int key, Upgrade[] tree) in Game.Upgrades.Trees)
        {
            bool affordable(Upgrade upgrade) => Game.Upgrades.CanEnable(key, upgrade.Id) == ActivationState.CanActivateHavePoints;
            if (tree.FirstOrDefault(affordable) is { } upgrade)
            {
                Game.Upgrades.EnableUpgrade(key, upgrade.Id, true);
                return;
            }
        }
    }

    private void FireSkills()
    {
        string target = Game.Countries.FirstOrDefault(country => country.Presence > 0)?.OriginalName ?? "India";
        foreach (Skill skill in Game.stats.SafeSkills.Values)
        {
            int delayTurns = (int)Math.Ceiling(skill.delay / _turnSeconds) + 1;
            if (Turn >= _quietFrom || Turn + delayTurns < _quietFrom)
                skill.Activate(skill.skillUseType == SkillUseType.TargetPlayer ? target : null);
        }
    }

    /// <summary>A vehicle in the air or at sea, and the turn before which it lands.</summary>
    internal readonly record struct Flight(VehicleTrip Trip, int LandsOnTurn);

    /// <summary>A saved game, with what the document does not hold and the host keeps: the stream and the flights.</summary>
    internal sealed record Snapshot(string Document, ForkableRandom Random, IReadOnlyList<Flight> Flights);
}
