using Foothold.App.Game.Sound;
using Foothold.App.Screen.Map.Camera;
using Foothold.Model.Simulation.Vehicles;

namespace Foothold.App.Screen.Map.Vehicles;

/// <summary>Launches a view, from a pool, for each plane and ship that the game sends.</summary>
public sealed class Traffic(IInfoController game, WorldMap map, MapCamera camera, AudioManager audio, Random random) : Node
{
    private const float RedPlaneAutoCLickPercent = 0.4f;

    // About as many as a busy late game has in the air at once, made before play so that a take-off makes nothing new.
    private const int ViewsMadeAtStart = 32;

    private readonly List<CarrierBehaviorScript> _pool = [];

    // Room in every vehicle for the longest route, or for a straight flight of two points.
    private readonly int _mostPoints = map.Paths.Select(Course.PointsOf).Append(2).Max();

    public void OnVehicleSpawned(MovementType movement, CarierType type, string fromCountry, string toCountry)
    {
        var trip = new VehicleTrip(movement, type, fromCountry, toCountry);
        var kind = trip.IsShip ? RouteKind.Sea : RouteKind.Air;

        // As the map lays a path out: along a route in either direction, or else a plane flies straight.
        var route = map.FindRoute(fromCountry, toCountry, kind);
        var (origin, destination) = (map.Find(fromCountry), map.Find(toCountry));
        if (route is null && (kind != RouteKind.Air || origin is null || destination is null))
            return;

        var shootsItself =
            type == CarierType.RedPlane && game.Statistics.DestroyRedPlane && random.NextSingle() <= RedPlaneAutoCLickPercent;
        var view = FreeView();
        if (route is not null)
            view.Init(route, reverse: route.ArrivialPort.Country == fromCountry, trip, shootsItself);
        else
            view.Init([origin!.Airport.Position, destination!.Airport.Position], trip, shootsItself);
    }

    /// <summary>Sends an infected ship along a route to its arrival, or reversed back to its departure, where it lands.</summary>
    public void CreteCrier(CarrierPathData route, bool reverse)
    {
        var (from, to) = (route.DeparturePort.Country, route.ArrivialPort.Country);
        if (reverse)
            (from, to) = (to, from);
        FreeView().Init(route, reverse, new VehicleTrip(MovementType.InfectedtoTheEnd, CarierType.InfectedShip, from, to));
    }

    protected override void OnStart()
    {
        CarrierBehaviorScript.Prefetch(camera, Scene);
        _pool.Capacity = ViewsMadeAtStart;
        while (_pool.Count < ViewsMadeAtStart)
            AddView();
    }

    protected override void OnUpdate() => CarrierBehaviorScript.KeepBlastReady(camera, Scene);

    private CarrierBehaviorScript FreeView() => _pool.Find(view => !view.Active) ?? AddView();

    private CarrierBehaviorScript AddView()
    {
        var view = Children.Add(new CarrierBehaviorScript(camera, audio, _mostPoints));
        view.onCarrierArrived += game.onPlaneArrived;
        view.onCarrierClicked += game.onPlaneClicked;
        _pool.Add(view);
        return view;
    }
}
