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
        (_pool.Find(view => !view.Active) ?? AddView()).Init(points, trip, shootsItself);
    }

    protected override void OnStart() => CarrierBehaviorScript.Prefetch(camera, Scene);

    private CarrierBehaviorScript AddView()
    {
        var view = Children.Add(new CarrierBehaviorScript(camera, audio));
        view.onCarrierArrived += game.onPlaneArrived;
        view.onCarrierClicked += game.onPlaneClicked;
        _pool.Add(view);
        return view;
    }
}
