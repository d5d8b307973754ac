/*
 * Checks which vehicles leave, where they go and what happens when they land or are tapped. Most
 * tests prepare ports, countries or settings and then call Watch, which records departures in a
 * shared list while the driver's clock runs. The last two tests call the game or the queue
 * directly and need no clock.
 */
using Foothold.Model.Content.Races;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Vehicles;
using Foothold.Model.Tests.Fixtures;

namespace Foothold.Model.Tests.Simulation.Vehicles;

public sealed class TrafficTests : GameFixture
{
    /// <summary>
    /// Filled by Watch in order of departure. xUnit creates a new instance for each test case, so
    /// trips do not carry over.
    /// </summary>
    private readonly List<VehicleTrip> _trips = [];

    [Fact]
    public void VehiclesLeaveTheirContinentUnlessItIsTheIslands()
    {
        Watch(seconds: 500);
        var local = _trips.Where(trip => Game.getContinentname(trip.fromCountry) == Game.getContinentname(trip.toCountry));
        Assert.Equal(["Fiji", "Japan"], local.Select(trip => trip.toCountry).Distinct().Order());
        Assert.DoesNotContain(_trips, trip => trip.toCountry is "Chad" or "Poland" || trip.toCountry == trip.fromCountry);
        Assert.InRange(_trips.Count(trip => trip.IsShip), 450, 501);
    }

    [Fact]
    public void APortOpenedDuringPlayServesOnlyCountriesMoreThanTwoBordersAway()
    {
        // The port opens before the clock starts. Countries within two borders of Poland must be
        // missing from the list below.
        this["Poland"].OpenPort();
        Watch(seconds: 1000);
        var served = _trips.Where(trip => trip.fromCountry == "Poland").Select(trip => trip.toCountry).Distinct().Order();
        Assert.Equal(["Egypt", "Fiji", "Japan", "Peru", "Spain", "USA"], served);
    }

    [Theory]
    [InlineData(RaceType.gray, 1, "RWWRWWWWWW")]
    [InlineData(RaceType.gray, 0, "WWWWWWWWWW")]
    [InlineData(RaceType.cultoftheancients, 1, "WWWWWWWWWW")]
    public void EveryThirdPlaneIsRedWhileAnyRemainAndCanBeDetected(RaceType race, float detectRate, string planes)
    {
        (Tuning.raceType, Tuning.RedPlanesDetectRate) = (race, detectRate);
        (Tuning.RedPlanesPerPlanes, Tuning.RedPlanesRemaining) = (3, 2);
        StartOpenWar();
        // Yields ten planes. With one red in three and two in stock, the first and fourth are red,
        // and the seventh stays white because the stock is used up.
        Watch(seconds: 9.5);
        Assert.Equal(planes, string.Concat(_trips.Where(trip => !trip.IsShip).Select(trip => trip.IsRed ? 'R' : 'W')));
    }

    [Fact]
    public void InfectedVehiclesGoFirstAndAvoidCountriesAlreadyTaken()
    {
        // Leaves Peru as the only country not yet taken, so both infected vehicles must choose it.
        foreach (Country country in Game.Countries.Where(country => country.Name != "Peru"))
            country.Enslave();
        // Spawned before Watch subscribes, yet expected first in its list: the vehicles wait in
        // line until the game starts.
        this["France"].SpawnPlane();
        this["Spain"].SpawnShip();
        Watch(seconds: 10);

        Assert.Equal([("France", "Peru"), ("Spain", "Peru")], _trips[..2].Select(trip => (trip.fromCountry, trip.toCountry)));
        Assert.Equal(0.03 + 0.04, this["Peru"].Presence, 1e-6);
    }

    [Theory]
    [InlineData(9.9, 0)]
    [InlineData(10.1, 0.03)]
    public void TheDriverLandsATripAfterItsOwnTimeAndATripWithoutOneNever(double seconds, double presence)
    {
        foreach (Country country in Game.Countries.Where(country => country.Name != "Peru"))
            country.Enslave();
        // Planes take ten seconds and ships get no time at all. Just after ten seconds only the
        // plane's 0.03 has landed; the ship's 0.04 must not arrive.
        Driver.TripSeconds = trip => trip.IsShip ? null : 10;
        this["France"].SpawnPlane();
        this["Spain"].SpawnShip();
        Watch(seconds);
        Assert.Equal(presence, this["Peru"].Presence, 1e-6);
    }

    [Fact]
    public void AliensWhoDieOnTheWayLandNothingAndOnlyRedVehiclesSetTheWeaponBack()
    {
        Tuning.SecretWeaponDecreaseFromRedPlane = 0.25f;
        Game.onPlaneArrived(new VehicleTrip(MovementType.InfectedForHalfWay, CarierType.InfectedPlane, "France", "Peru"));
        foreach (CarierType carrier in Enum.GetValues<CarierType>())
            Game.onPlaneClicked(new VehicleTrip(MovementType.Default, carrier, "France", "Peru"));
        // Tapping one vehicle of each carrier type sets the weapon back by 0.5, which is two red
        // types at 0.25 each.
        Assert.Equal((0f, -0.5f), (this["Peru"].Presence, Rates.SecretWeaponAdditional));
    }

    [Fact]
    public void TheQueueGivesOutTheMostUrgentAndAmongEqualsTheNewest()
    {
        var half = new Carier(MovementType.InfectedForHalfWay, CarierType.InfectedPlane, null);
        var red = new Carier(MovementType.Default, CarierType.RedPlane, null);
        var whole = new Carier(MovementType.InfectedtoTheEnd, CarierType.InfectedPlane, null);
        var white = new Carier(MovementType.Default, CarierType.WhitePlane, null);
        var queue = new PriorityQueue<Carier>();
        Array.ForEach([half, red, white, whole], queue.Enqueue);

        Assert.Equal(whole, queue.Dequeue());
        // White was queued after red and half but comes last, so urgency goes before age. Red
        // stands ahead of the older half.
        Assert.Equal([red, half, white], queue);
    }

    private void Watch(double seconds)
    {
        // Subscribes before the start so that the earliest departures are recorded too.
        Game.AddManager.SpawnVehicleEvent += (movement, carrier, from, to) => _trips.Add(new(movement, carrier, from, to));
        Driver.Start(null);
        Driver.Clock.Advance(seconds);
    }
}
