using Foothold.App.Game.Sound;
using Foothold.App.Screen.Map.Camera;
using Foothold.Model.Simulation.Vehicles;

namespace Foothold.App.Screen.Map.Vehicles;

/// <summary>Launches a view, from a pool, for each plane and ship that the game sends.</summary>
public sealed class Traffic(IInfoController game, WorldMap map, MapCamera camera, AudioManager audio, Random random) : Node
{
    private const float RedPlaneAutoCLickPercent = 0.4f;

    private readonly List<CarrierBehaviorScript> _pool = [];

    public void OnVehicleSpawned(MovementType movement, CarierType type, string fromCountry, string toCountry)
    {
        var trip = new VehicleTrip(movement, type, fromCountry, toCountry);
        if (map.GetPath(fromCountry, toCountry, trip.IsShip ? RouteKind.Sea : RouteKind.Air) is not { } points)
            return;

        var shootsItself =
            type == CarierType.RedPlane && game.Statistics.DestroyRedPlane && random.NextSingle() <= RedPlaneAutoCLickPercent;
        Launch(points, trip, shootsItself);
    }

    /// <summary>Sends an infected ship along a route to its arrival, or reversed back to its departure, where it lands.</summary>
    public void CreteCrier(CarrierPathData route, bool reverse)
    {
        var (from, to) = (route.DeparturePort.Country, route.ArrivialPort.Country);
        var points = route.getPath();
        if (reverse)
            (from, to, points) = (to, from, [.. points.Reverse()]);
        Launch(points, new VehicleTrip(MovementType.InfectedtoTheEnd, CarierType.InfectedShip, from, to), shootsItself: false);
    }

    protected override void OnStart() => CarrierBehaviorScript.Prefetch(camera, Scene);

    private void Launch(Vector2[] points, VehicleTrip trip, bool shootsItself) =>
        (_pool.Find(view => !view.Active) ?? AddView()).Init(points, trip, shootsItself);

    private CarrierBehaviorScript AddView()
    {
        var view = Children.Add(new CarrierBehaviorScript(camera, audio));
        view.onCarrierArrived += game.onPlaneArrived;
        view.onCarrierClicked += game.onPlaneClicked;
        _pool.Add(view);
        return view;
    }
}
