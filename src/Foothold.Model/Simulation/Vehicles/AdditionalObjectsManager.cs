/*
 * Sends planes and ships on a repeating clock pass, which compares the game time with one next
 * departure time for each kind. Requests gather in the queues of the two port networks: countries
 * add infected carriers through their spawn event, and a countdown adds red planes. When a
 * departure falls due, one request is taken, or an ordinary vehicle made up, a destination is
 * drawn and SpawnVehicleEvent is raised. Nothing leaves until GameReady is given the Playing
 * stage. A saved game calls Resume before that, because GameReady runs a pass at once.
 */
using Foothold.Model.Content.Races;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Model.Simulation.Vehicles;

/// <summary>Sends planes and ships between the ports for as long as the game is played.</summary>
public sealed class AdditionalObjectsManager : ISafeAddManager
{
    /// <summary>
    /// Departures are checked only at these passes, so at most one plane and one ship leave in
    /// each, however short the gaps are set.
    /// </summary>
    private const float PassInterval = 0.1f;

    private readonly PortNetwork _air;
    private readonly PortNetwork _sea;
    private readonly SafeStats _stats;
    private readonly IRandomSource _random;
    private readonly IGameClock _clock;
    private bool _isSending;
    /// <summary>
    /// Both departure times are points on the clock, not remaining seconds. They start at zero, so
    /// without Resume the first pass finds both due.
    /// </summary>
    private double _nextPlaneTime;
    private double _nextShipTime;
    private int _redPlanesCounter;

    internal AdditionalObjectsManager(World world, SafeStats stats, GameServices services)
    {
        _stats = stats;
        _random = services.Random;
        _clock = services.Clock;
        _air = new PortNetwork(PortType.Airport, _random);
        _sea = new PortNetwork(PortType.WaterPort, _random);
        // Only ports open now are added here, with their continent. Others join through
        // ChangePortStatus and count as opened during play.
        foreach (Continent continent in world.Continents.Values)
        {
            foreach (Country country in continent.Countries.Values)
            {
                _air.AddIfOpen(country, continent.Name);
                _sea.AddIfOpen(country, continent.Name);
                country.SpawnEvent += onCarrierSpawnedInCountry;
            }
        }
    }

    public event SpawnVehicleHandler? SpawnVehicleEvent;

    public event PortStatusChangedHandler? PortStatusChangedEvent;

    public IReadOnlyList<Port> airports => _air.Ports;
    public IReadOnlyList<Port> waterports => _sea.Ports;

    // Seconds of game time: the mean gap between departures, and the most by which one gap differs from it.
    public float timeBetweenPlanes { get; set; } = 1f;
    public float timeBetweenShips { get; set; } = 0.7f;
    public float timeDeviationForPlanes { get; set; } = 0.1f;
    public float timeDeviationForShips { get; set; } = 0.1f;

    /// <summary>Seconds of game time until the next plane and the next ship leave.</summary>
    internal (double Plane, double Ship) UntilDepartures => (_nextPlaneTime - _clock.Now, _nextShipTime - _clock.Now);

    /// <summary>Planes to go before the next red one.</summary>
    internal int RedPlanesCounter => _redPlanesCounter;

    /// <summary>The vehicles asked for and not yet sent, first to leave first.</summary>
    internal IEnumerable<(PortType Type, MovementType Movement, CarierType Carrier, string? Country)> Waiting =>
        from network in (PortNetwork[])[_air, _sea]
        from request in network.Waiting
        select (network.Type, request.movType, request.carierType, request.originPort?.countryName);

    /// <summary>Takes up the traffic where a saved game left it.</summary>
    internal void Resume(double untilPlane, double untilShip, int redPlanesCounter)
    {
        (_nextPlaneTime, _nextShipTime) = (_clock.Now + untilPlane, _clock.Now + untilShip);
        _redPlanesCounter = redPlanesCounter;
    }

    /// <summary>Asks for a vehicle again. Given from the last to leave to the first, they leave in the same order.</summary>
    internal void RestoreWaiting(PortType type, MovementType movement, CarierType carrier, string? country)
    {
        PortNetwork network = type == PortType.Airport ? _air : _sea;
        // An unknown name gives a null origin, as a null name does; such a request takes its turn,
        // but no vehicle is announced.
        Port? origin = country is null ? null : network.Ports.FirstOrDefault(port => port.countryName == country);
        network.Waiting.Enqueue(new Carier(movement, carrier, origin));
    }

    /// <summary>Brings every port up to its country's status, as the countries stand in a game just read.</summary>
    internal void FollowPorts(IEnumerable<Country> countries)
    {
        foreach (Country country in countries)
            ChangePortStatus(country);
    }

    /// <summary>
    /// Only the first call with Playing has an effect; the flag keeps a later one from starting a
    /// second timer and doubling the passes.
    /// </summary>
    internal void GameReady(GameStage stage)
    {
        if (stage != GameStage.Playing || _isSending)
            return;

        _isSending = true;
        TimerPass();
        _clock.Every(PassInterval, TimerPass);
    }

    /// <summary>
    /// The event is raised even when the status is unchanged, and also for a port just dropped,
    /// which then carries the status Void.
    /// </summary>
    internal void ChangePortStatus(ICountry country)
    {
        if (_air.Follow(country) is { } airport)
            PortStatusChangedEvent?.Invoke(airport);
        if (_sea.Follow(country) is { } waterPort)
            PortStatusChangedEvent?.Invoke(waterPort);
    }

    private void onCarrierSpawnedInCountry(MovementType movement, CountryEventType type, Country country)
    {
        if (type == CountryEventType.SpawnedPlane)
            _air.Waiting.Enqueue(new Carier(movement, CarierType.InfectedPlane, _air.getCountryPort(country)));
        else if (type == CountryEventType.SpawnedShip)
            _sea.Waiting.Enqueue(new Carier(movement, CarierType.InfectedShip, _sea.getCountryPort(country)));
    }

    private void TimerPass()
    {
        if (_clock.Now >= _nextPlaneTime)
        {
            // Queued before SpawnPlane takes a request, so a red plane can leave in this same
            // pass.
            QueueRedPlaneWhenDue();
            _nextPlaneTime = NextDeparture(timeBetweenPlanes, timeDeviationForPlanes);
            SpawnPlane();
        }

        if (_clock.Now >= _nextShipTime)
        {
            _nextShipTime = NextDeparture(timeBetweenShips, timeDeviationForShips);
            SpawnShip();
        }
    }

    /// <summary>
    /// With mean 1 and deviation 0.1, a draw of 0 gives a gap of 0.9, and a draw of 0.5 gives
    /// exactly 1.
    /// </summary>
    private double NextDeparture(float mean, float deviation) => _clock.Now + mean + deviation * (2 * _random.NextFloat() - 1);

    private void QueueRedPlaneWhenDue()
    {
        if (!_stats.ShouldSpawnRedPlanes || _stats.RedPlanesRemaining <= 0)
            return;

        // With RedPlanesPerPlanes at 5, a counter of 0 is refilled to 5, a red plane is queued and
        // the counter drops to 4; it is back at 0 four planes later, so every fifth departure
        // queues one.
        if (_redPlanesCounter <= 0)
        {
            _redPlanesCounter = _stats.RedPlanesPerPlanes;
            if (airports.Count > 0)
                _air.Waiting.Enqueue(new Carier(MovementType.Default, CarierType.RedPlane, _random.Pick(airports)));
        }

        _redPlanesCounter--;
    }

    private void SpawnPlane()
    {
        Carier request = _air.NextRequest(CarierType.WhitePlane);
        Port? destination = _air.GetPort(request.originPort, infected: request.carierType == CarierType.InfectedPlane);
        // A red plane stays red only if the check at departure succeeds, and its destination is
        // then drawn again with closed airports included. Otherwise it leaves as a white plane for
        // the open airport already drawn.
        if (request.carierType == CarierType.RedPlane)
        {
            if (IsRedPlaneDetected())
                destination = _air.GetPort(request.originPort, openOnly: false);
            else
                request = request with { carierType = CarierType.WhitePlane };
        }

        Send(request, destination);
    }

    private void SpawnShip()
    {
        Carier request = _sea.NextRequest(CarierType.WhiteShip);
        Send(request, _sea.GetPort(request.originPort, infected: request.carierType == CarierType.InfectedShip));
    }

    /// <summary>
    /// The random number is drawn last, and only when the race and the remaining count allow a red
    /// plane.
    /// </summary>
    private bool IsRedPlaneDetected() =>
        _stats.raceType != RaceType.cultoftheancients
        && _stats.RedPlanesRemaining > 0
        && _random.NextFloat() <= _stats.RedPlanesDetectRate;

    /// <summary>
    /// The request has already left the queue, so one without an origin or a destination is lost
    /// and its departure slot passes unused.
    /// </summary>
    private void Send(Carier request, Port? destination)
    {
        if (request.originPort is { } origin && destination is not null)
            SpawnVehicleEvent?.Invoke(request.movType, request.carierType, origin.countryName, destination.countryName);
    }
}
