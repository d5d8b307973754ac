/*
 * Checks the vehicles that cross the map: red planes that are shot down, infected carriers that
 * land or burst, and ships that sail a route either way. The constructor starts a game without
 * traffic of its own and sets the secret weapon to a known value, from which Hits works out how
 * many red planes have counted. Launch and Launched start one vehicle and return the view that
 * shows it, which the tests then follow until it explodes or becomes inactive.
 */
using Foothold.App.Screen.Map;
using Foothold.App.Screen.Map.Vehicles;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Vehicles;
using Foothold.Platform.Automation;

namespace Foothold.App.Tests.Screen.Map;

public sealed class CarrierTests : IDisposable
{
    private const float Weapon = 0.5f;

    private readonly TestApp _app = new();

    public CarrierTests()
    {
        _app.App.MyConfig.SetHelpEnabled(false);
        _app.App.MyConfig.SaveSettings();
        _app.StartStillGame();
        _app.Game.stats.SecretWeaponAdditional = Weapon;
    }

    /// <summary>
    /// Bounds the search, so that a view that never comes back fails the test instead of looping
    /// forever.
    /// </summary>
    private const int PoolSearch = 20;

    private Controller Game => _app.Game;

    /// <summary>How many red vehicles have counted, by what they took off the secret weapon.</summary>
    private int Hits => (int)MathF.Round((Weapon - Game.stats.SecretWeaponAdditional) / Game.stats.SecretWeaponDecreaseFromRedPlane);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void ARedPlaneIsHitByPointerOnceHoweverOftenItIsTappedAndItsViewLaterServesAWhitePlaneThatIsNot()
    {
        var plane = Launch(CarierType.RedPlane, "Brazil", "Japan");
        _app.Pilot.Wait(0.3f);

        var pixel = _app.Pilot.Reach(plane)!.Value;
        _app.Pilot.TapAt(pixel);
        // A message brought up by the hit would cover the map and swallow the next taps.
        _app.DismissMessages();
        Assert.True(plane.IsExploding);
        _app.Pilot.TapAt(pixel);
        // The plane may have moved on since the first tap, so both the old pixel and its present
        // middle are tried.
        _app.Pilot.TapAt(Pilot.Middle(plane));
        _app.Play(1);

        Assert.Equal(1, Hits);
        Assert.False(plane.Active);
        // Other views may wait in the pool before it; fill them until the red plane's view is taken again.
        var white = Launch(CarierType.WhitePlane, "Brazil", "Japan");
        for (var launched = 1; white != plane && launched < PoolSearch; launched++)
            white = Launch(CarierType.WhitePlane, "Brazil", "Japan");
        Assert.Same(plane, white);
        // The first Back pauses the game and the second resumes it; even then the reused view must
        // not have become a target again.
        _app.Pilot.Back();
        _app.Pilot.Back();
        Assert.Null(_app.Pilot.Reach(white));
    }

    [Fact]
    public void RedPlanesThatShootThemselvesDownCountLikeTaps()
    {
        Game.stats.DestroyRedPlane = true;
        var planes = Enumerable.Range(0, 10).Select(_ => Launch(CarierType.RedPlane, "Brazil", "Japan")).ToList();

        _app.Pilot.Wait(0.45f);
        Assert.DoesNotContain(planes, plane => plane.IsExploding);
        _app.Pilot.Wait(0.1f);

        var downed = planes.Count(plane => plane.IsExploding);
        // From 1 to 9 of the 10 planes may be down, so each has its own chance and they don't fall
        // together.
        Assert.InRange(downed, 1, planes.Count - 1);
        Assert.Equal(downed, Hits);
    }

    [Theory]
    [InlineData(CarierType.InfectedPlane)]
    [InlineData(CarierType.InfectedShip)]
    public void InfectedVehiclesOnTheHalfWayCourseBurstHalfWayAndLandNobody(CarierType type)
    {
        var japan = Game.getCountry("Japan")!;
        var seconds = new Dictionary<MovementType, double>();
        foreach (var course in (MovementType[])[MovementType.InfectedtoTheEnd, MovementType.InfectedForHalfWay])
        {
            // Read anew for each course, because the full course, flown first, already raises the
            // presence.
            var presence = japan.Presence;
            var view = Launch(type, "Brazil", "Japan", course);
            var start = _app.Pilot.Engine.Clock.Time;
            // A burst ends the half-way course and an inactive view ends the full one, so either
            // stops the clock.
            _app.Pilot.WaitUntil(() => view.IsExploding || !view.Active, mostSeconds: 60);
            seconds[course] = _app.Pilot.Engine.Clock.Time - start;

            Assert.Equal(course == MovementType.InfectedForHalfWay, view.IsExploding);
            Assert.Equal(course == MovementType.InfectedtoTheEnd, japan.Presence > presence);
            _app.Pilot.Wait(1);
        }

        // The half-way flight must take between 0.45 and 0.55 of the time of the full one.
        Assert.Equal(0.5, seconds[MovementType.InfectedForHalfWay] / seconds[MovementType.InfectedtoTheEnd], 0.05);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACrierSailsARouteEitherWayAndLandsAtItsEnd(bool reverse)
    {
        var route = _app.App.WorldMap.Paths.First(path => path.Kind == RouteKind.Sea);
        // A reversed route ends at its departure port, so the country to watch changes with the
        // direction.
        var end = Game.getCountry(reverse ? route.DeparturePort.Country : route.ArrivialPort.Country)!;
        var presence = end.Presence;

        var ship = Launched(traffic => traffic.CreteCrier(route, reverse));
        Assert.Equal(reverse ? route.ArrivialPort.Position : route.DeparturePort.Position, ship.Position);
        _app.Pilot.WaitUntil(() => !ship.Active, mostSeconds: 120);

        Assert.True(end.Presence > presence);
    }

    private CarrierBehaviorScript Launch(CarierType type, string from, string to, MovementType course = MovementType.Default) =>
        Launched(traffic => traffic.OnVehicleSpawned(course, type, from, to));

    private CarrierBehaviorScript Launched(Action<Traffic> launch)
    {
        var traffic = _app.Main.Screen.Map.CarriersContainer;
        // The list is made before the launch on purpose: a lazy query would run afterwards and
        // count the new vehicle as already flying. Comparing active views also finds a view reused
        // from the pool, which adds no child. Single fails if the launch activates none or
        // several.
        var flying = traffic.Children.Where(view => view.Active).ToList();
        launch(traffic);
        return traffic.Children.OfType<CarrierBehaviorScript>().Single(view => view.Active && !flying.Contains(view));
    }
}
