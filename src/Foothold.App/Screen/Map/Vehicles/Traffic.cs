using Foothold.App.Game.Sound;
using Foothold.App.Screen.Map.Camera;
using Foothold.Model.Simulation.Vehicles;

namespace Foothold.App.Screen.Map.Vehicles;

/// <summary>Launches a view, from a pool, for each plane and ship that the game sends.</summary>
public sealed class Traffic(IInfoController game, WorldMap map, MapCamera camera, AudioManager audio, Random random) : Node
{
    private const float RedPlaneAutoCLickPercent = 0.4f;

    private readonly List<CarrierBehaviorScript> _pool = [];

    // The routes never change, so each is laid out once and its course kept for every vehicle that takes it after.
    private readonly Dictionary<(string From, string To, RouteKind Kind), Course?> _courses = [];
    private readonly Dictionary<(CarrierPathData Route, bool Reverse), Course> _shipCourses = [];

    public void OnVehicleSpawned(MovementType movement, CarierType type, string fromCountry, string toCountry)
    {
        var trip = new VehicleTrip(movement, type, fromCountry, toCountry);
        var kind = trip.IsShip ? RouteKind.Sea : RouteKind.Air;
        if (!_courses.TryGetValue((fromCountry, toCountry, kind), out var course))
        {
            course = map.GetPath(fromCountry, toCountry, kind) is { } points ? new Course(points) : null;
            _courses.Add((fromCountry, toCountry, kind), course);
        }

        if (course is null)
            return;

        var shootsItself =
            type == CarierType.RedPlane && game.Statistics.DestroyRedPlane && random.NextSingle() <= RedPlaneAutoCLickPercent;
        Launch(course, trip, shootsItself);
    }

    /// <summary>Sends an infected ship along a route to its arrival, or reversed back to its departure, where it lands.</summary>
    public void CreteCrier(CarrierPathData route, bool reverse)
    {
        var (from, to) = (route.DeparturePort.Country, route.ArrivialPort.Country);
        if (reverse)
            (from, to) = (to, from);
        if (!_shipCourses.TryGetValue((route, reverse), out var course))
        {
            var points = route.getPath();
            _shipCourses.Add((route, reverse), course = new Course(reverse ? [.. points.Reverse()] : points));
        }

        Launch(course, new VehicleTrip(MovementType.InfectedtoTheEnd, CarierType.InfectedShip, from, to), shootsItself: false);
    }

    protected override void OnStart() => CarrierBehaviorScript.Prefetch(camera, Scene);

    private void Launch(Course course, VehicleTrip trip, bool shootsItself) =>
        (_pool.Find(view => !view.Active) ?? AddView()).Init(course, trip, shootsItself);

    private CarrierBehaviorScript AddView()
    {
        var view = Children.Add(new CarrierBehaviorScript(camera, audio));
        view.onCarrierArrived += game.onPlaneArrived;
        view.onCarrierClicked += game.onPlaneClicked;
        _pool.Add(view);
        return view;
    }
}
