/*
 * Checks how a country's figures follow from its presence, its dead and its enslaved, and how they
 * change from turn to turn. Each test puts its numbers into Tuning or Assets before it reads a
 * country, then writes to the country directly or plays turns through Driver. A secret invasion
 * grows along an S-shaped curve placed by InvadedOnTurn, while open war adds and subtracts rates
 * instead. The last tests feed in bad data and read the complaints from Host.Problems.
 */
using Foothold.Model.Content.Races;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Tests.Fixtures;

namespace Foothold.Model.Tests.Simulation.Countries;

public sealed class CountryTests : GameFixture
{
    [Fact]
    public void DerivedFiguresMatchNumbersWorkedByHand()
    {
        (Tuning.CountryAwarnessPerPresence, Tuning.CountryAwarnessPerSlave, Tuning.CountryAwarnessPerDeath) = (8, 20, 100);
        (Tuning.AM1, Tuning.AM2, Tuning.IM1, Tuning.HotK) = (0.25f, 1000, 0.125f, 0.5f);
        Tuning.SecretWeaponPerCountryMightPerTurn = 0.01f;
        Country spain = this["Spain"];
        (spain.Presence, spain.DeadPopulation, spain.EnslavedPopulation) = (0.5f, 150_000, 50_000);
        // No turn is played here, so the threat level has to be brought up to date by hand before
        // its name is read.
        spain.UpdateThreatLevel();

        Assert.Equal(4 + 1 + 15, spain.CountryAwarness, 1e-4);
        Assert.Equal("Alarm", spain.threatLevel.Name);
        // The 0.8 is the share still free: 200,000 of a million people are dead or enslaved.
        Assert.Equal(1.7 * (0.2 + 0.8), spain.CountryMight, 1e-5);
        Assert.Equal(1.7 * (1 + 1), spain.MaxCountryMight, 1e-5);
        Assert.Equal(1.7 * 0.01 * 0.5, spain.SecretWeaponIncome, 1e-7);
        // With 800,000 free, this is (0.25 × 800,000 + 1000) × presence 0.5 × HotK 0.5 = 50,250.
        Assert.Equal((100_000 + 500) / 2, spain.CalculateKills());
        // In the same way 0.125 × 800,000 × 0.5 × 0.5 = 25,000.
        Assert.Equal(25_000, spain.CalculateSlaves());
    }

    /// <summary>
    /// A country of a million falls once ten or fewer people are free, and the larger toll names
    /// its end. In the second row 999,989 + 1 leaves exactly ten, so it falls; the last two rows
    /// leave eleven, so presence alone decides between an invaded and a free country.
    /// </summary>
    [Theory]
    [InlineData(999_990, 5, 0, CountryState.Anihilated)]
    [InlineData(999_989, 1, 0, CountryState.Anihilated)]
    [InlineData(600_000, 399_990, 0, CountryState.Anihilated)]
    [InlineData(500_000, 499_990, 0, CountryState.Anihilated)]
    [InlineData(499_990, 500_000, 0, CountryState.Ensalved)]
    [InlineData(0, 999_990, 0, CountryState.Ensalved)]
    [InlineData(0, 999_989, 0.5f, CountryState.SecretInvasion)]
    [InlineData(999_989, 0, 0, CountryState.Free)]
    public void ACountryWithNobodyLeftFreeFallsToTheGreaterToll(long dead, long enslaved, float presence, CountryState expected)
    {
        Country france = this["France"];
        (france.DeadPopulation, france.EnslavedPopulation, france.Presence) = (dead, enslaved, presence);
        Assert.Equal(expected, france.State);
    }

    /// <summary>
    /// The limit rests on race and country together: Germany holds 2.6 for one race and 2.8 for
    /// another.
    /// </summary>
    [Theory]
    [InlineData(RaceType.ussr, "Germany", 2.6f, PortStatus.Open)]
    [InlineData(RaceType.reich, "Germany", 2.8f, PortStatus.Open)]
    [InlineData(RaceType.reich, "USA", 1f, PortStatus.Open)]
    [InlineData(RaceType.cats, "Egypt", 3f, PortStatus.Void)]
    public void SomeRacesFindSomeCountriesHarder(RaceType race, string name, float maxPresence, PortStatus ports)
    {
        Tuning.raceType = race;
        Country country = this[name];
        Assert.Equal((maxPresence, ports, ports), (country.MaxPresense, country.AiroportStatus, country.WaterPortStatus));
    }

    [Fact]
    public void ASecretInvasionFollowsTheCurveFromWhereItLanded()
    {
        Driver.Start("France");
        Driver.Play();

        // A share of 0.1 is reached 20 + 5 ln(1/9) = 9.01 turns in, so the first turn is the tenth of the curve.
        Assert.Equal(1 - 1 / (Math.Exp(-2) + 1), this["France"].Presence, 1e-6);
        // Ten more turns reach step 20, the middle of the curve, where the share is 1 - 1 / (1 +
        // 1), exactly one half.
        Driver.Play(10);
        Assert.Equal(0.5f, this["France"].Presence);
    }

    /// <summary>
    /// A presence of 40 is far more than France can hold and has to end up where 1 does. A share of
    /// exactly 1 has no place on the curve, as its logarithm would be infinite, hence the top just
    /// below it.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(40f)]
    public void AFirstPresenceThatFillsTheCountryStaysAtTheTopOfTheCurve(float presence)
    {
        this["France"].Presence = presence;
        Driver.Play(3);

        // The top of the curve is a share of 0.999999, reached 20 + 5 ln(0.999999 / 0.000001) = 89.1 turns in: turn -89.
        Assert.Equal(3 + 89 + 1, this["France"].InvasionTurns);
        Assert.Equal(1, this["France"].Presence, 1e-4);
    }

    [Fact]
    public void AThinFirstPresenceLateInTheGameStartsLowOnTheCurve()
    {
        // The place on the curve must be counted back from the present turn. Counted from turn 0,
        // step 100 would put France at almost full presence at once.
        Driver.Play(100);
        this["France"].Presence = 0.005f;
        Driver.Play();

        // A share of 0.005 sits 20 + 5 ln(0.005 / 0.995) = -6.5 turns along the curve, far below its top.
        Assert.InRange(this["France"].Presence, 0.005f, 0.02f);
    }

    /// <summary>
    /// A change is measured against the last announced value, not the last one set. From 0.1001 the
    /// move to 0.14 is too small, but 0.1502 lies 0.0501 away and is announced, though it is only
    /// 0.0102 above 0.14.
    /// </summary>
    [Fact]
    public void PresenceIsAnnouncedWhenItsShareMovesMoreThanAStepAndNeverFallsBelowNothing()
    {
        var announced = new List<float>();
        Game.CountryEvent += (country, type, _) =>
        {
            if (type == CountryEventType.GeneralUpdate)
                announced.Add(country.Presence);
        };

        Country france = this["France"];
        Array.ForEach([0.05f, 0.1001f, 0.14f, 0.1502f], presence => france.Presence = presence);
        int placed = france.InvadedOnTurn;
        france.Presence = -3;

        Assert.Equal([0.1001f, 0.1502f, 0f], announced);
        // Dropping to nothing keeps the country's place on the curve.
        Assert.Equal(placed, france.InvadedOnTurn);
    }

    /// <summary>
    /// Nine steps back from turn 8 gives -1, which is a real place on the curve and must not be
    /// read as "not invaded". Eleven turns later, 19 + 1 = 20 is the curve's middle.
    /// </summary>
    [Fact]
    public void ACountryWhosePlaceOnTheCurveIsTurnMinusOneStillGrows()
    {
        Driver.Play(8);
        Game.Invade("France");
        Assert.Equal(-1, this["France"].InvadedOnTurn);
        Driver.Play(11);
        Assert.Equal(0.5f, this["France"].Presence);
    }

    [Fact]
    public void OpenWarGrowsPresenceAgainstTheHumansMight()
    {
        (Tuning.PR1, Tuning.PR2, Tuning.PR3) = (0.01f, 0.02f, 0.04f);
        StartOpenWar();
        this["France"].Presence = 0.5f;
        Driver.Play();
        // The three losses add up to 0.054 against a growth of 0.05, so presence slips to 0.496.
        Assert.Equal(0.5 + 0.05 - 0.017 - 0.017 - 0.02, this["France"].Presence, 1e-6);
    }

    /// <summary>
    /// Only 500 people are free, but the rates ask for 600 dead and 400 enslaved. Split 6 to 4,
    /// that makes 300 more dead and 200 enslaved.
    /// </summary>
    [Fact]
    public void ATollBeyondTheFreePeopleIsSharedOutInProportion()
    {
        (Tuning.AM2, Tuning.IM2) = (600, 400);
        StartOpenWar();
        Country france = this["France"];
        (france.Presence, france.DeadPopulation) = (1, 999_500);
        Driver.Play();
        Assert.Equal((999_800, 200), (france.DeadPopulation, france.EnslavedPopulation));
    }

    /// <summary>
    /// Enslaving leaves nobody free, so the kill has to take the enslaved as well.
    /// </summary>
    [Fact]
    public void KillingACountryLeavesNobodyEnslaved()
    {
        Country france = this["France"];
        france.Enslave();
        france.Kill();
        Assert.Equal((0, 0, 0f), (france.EnslavedPopulation, france.FreePopulation, france.CountryMight));
    }

    [Fact]
    public void ThreatClosesAndReopensPortsAndRevealsTheAliens()
    {
        // Two turns pass first, so that Phase2Start is expected to hold 2 and cannot be mistaken
        // for a zero.
        Driver.Play(2);
        Rates.GlobalAwarnessBonus = 30;
        Driver.Play();
        Assert.Equal((PortStatus.Closed, PortStatus.Void), (this["France"].AiroportStatus, this["Chad"].AiroportStatus));
        Assert.Equal((true, 2, 2, true), (Rates.AliensDetected, Rates.Phase, Rates.Phase2Start, Rates.ShouldSpawnRedPlanes));
        Assert.False(this["France"].HasGroundActivity);

        // Ports are closed at 30 and open again just below it. Chad's stay Void both times, so
        // reopening must not give ports to a country without them.
        Rates.GlobalAwarnessBonus = 29.9f;
        Driver.Play();
        Assert.Equal((PortStatus.Open, PortStatus.Void), (this["France"].WaterPortStatus, this["Chad"].WaterPortStatus));
    }

    /// <summary>
    /// At -50 no level is reached, yet each country still needs one to read.
    /// </summary>
    [Fact]
    public void AwarenessBelowEveryLevelCountsAsTheCalmestOne()
    {
        Assets.SetRace(RaceType.gray, "<GlobalAwarnessBonus>-50</GlobalAwarnessBonus>");
        Assert.All(Game.Countries, country => Assert.Equal("Calm", country.threatLevel.Name));
    }

    [Fact]
    public void DuplicateAndUnreadableCountriesAreLoggedAndLeftOut()
    {
        string france = FixtureAssets.CountryXml("France", "Atlantis");
        string atlantis = FixtureAssets.CountryXml("Atlantis", "", power: 0);
        Assets["Countries"] = $"<World><Continent name='Europe'>{france}{france}{atlantis}</Continent></World>";

        // One France is kept, and Atlantis also vanishes from its neighbours because no such
        // country was loaded.
        Assert.Empty(Assert.Single(Game.Countries).Neighbours);
        Assert.Equal(
            ["duplicate country or some other shit:   France", "duplicate country or some other shit:   Atlantis"], Host.Problems[..2]);
    }

    [Fact]
    public void ABadThreatLevelKeepsTheOnesBeforeIt()
    {
        // "yes" does not parse as a boolean, so reading fails at the second level, after Calm has
        // been taken in.
        string bad = FixtureAssets.LevelXml("Bad", 5, "0").Replace("False", "yes");
        Assets["ThreatLevel"] = $"<Levels>{FixtureAssets.LevelXml("Calm", 0, "2 000 000")}{bad}</Levels>";

        // The number is written with spaces and comes back as a billionth of itself.
        Assert.Equal(0.002f, Assert.Single(Data.Threats.ThreatLevels).Threat);
        Assert.Equal([" Something went wrong with Threat Initialization"], Host.Problems);
    }
}
