/*
 * Checks how presence passes from one country to its neighbours: which one is chosen, how much
 * moves, and what chance decides. The first tests call Spreading directly on countries set up by
 * hand, the later ones play whole turns. Where chance matters, scripted floats are queued in Host,
 * which is passed in as the random source.
 */
using Foothold.Model.Content.Races;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Tests.Fixtures;

namespace Foothold.Model.Tests.Simulation.Countries;

public sealed class SpreadingTests : GameFixture
{
    [Theory]
    [InlineData(0, 0, "Spain")] // the weaker of two free neighbours
    [InlineData(0, 0.1f, "Germany")] // a free one, however mighty
    [InlineData(0.2f, 0.6f, "Germany")] // then a weakly held one
    [InlineData(0.7f, 0.6f, "Spain")]
    [InlineData(0.7f, 0.8f, null)] // the weakest is as strongly held as the invader
    public void TheChoiceOfNeighbourPrefersFreeThenWeaklyHeldCountries(float germany, float spain, string? expected)
    {
        (this["France"].Presence, this["Germany"].Presence, this["Spain"].Presence) = (0.8f, germany * 2, spain);
        Assert.Equal(expected, Spreading.PickCountryToInvade(this["France"])?.Name);
    }

    /// <summary>
    /// The smallest limit wins: half of the invader's presence, the most allowed, what it has above
    /// 0.05, or the room left in the target. So 0.08 sends 0.03 rather than 0.04, and 0.04 sends
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0, 1, 0.4f)]
    [InlineData(0.8f, 0, 0.25f, 0.25f)]
    [InlineData(0.08f, 0, 1, 0.03f)]
    [InlineData(0.8f, 0.9f, 1, 0.1f)]
    [InlineData(0.04f, 0.02f, 1, 0)]
    public void AnInvasionMovesOnlyWhatBothSidesAllow(float from, float to, float most, float moved)
    {
        Tuning.MaxReinforcements = most;
        (this["France"].Presence, this["Spain"].Presence) = (from, to);
        Spreading.Invade(this["France"], this["Spain"]);
        Assert.Equal(from - moved, this["France"].Presence, 1e-6);
        Assert.Equal(to + moved, this["Spain"].Presence, 1e-6);
    }

    /// <summary>
    /// A first draw of 0.3 still crosses, but a second draw of 0.1 does not.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0.3f }, true)]
    [InlineData(0, new[] { 0.31f }, false)]
    [InlineData(30, new[] { 0.3f, 0.09f }, true)]
    [InlineData(30, new[] { 0.3f, 0.1f }, false)]
    public void CrossingABorderTakesOneDrawAndAClosedBorderASecond(float awareness, float[] draws, bool crosses)
    {
        (Tuning.GMBase, Tuning.GM1Base, Tuning.GlobalAwarnessFromUpgrades) = (0.3f, 0.1f, awareness);
        this["Chad"].Presence = 0.5f;
        Array.ForEach(draws, Host.Floats.Enqueue);
        Spreading.ByLandAirAndSea(this["Chad"], Host);
        Assert.Equal(crosses, this["Egypt"].Presence > 0);
        // An empty queue shows that the closed border really took its second draw.
        Assert.Empty(Host.Floats);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(0.01f, 0)]
    public void AnOverflowAlwaysInvadesAndIsNoticedOnlyWithoutGroundMobility(float groundChance, float awareness)
    {
        (Tuning.OverflowPercent, Tuning.GMBase, Tuning.GlobalAwarnessPerOverflow) = (0.8f, groundChance, 3);
        this["Chad"].Presence = 0.9f;
        Driver.Play();
        // Half of 0.9 is 0.45, so the overflow moved about as much as an invasion may.
        Assert.True(this["Egypt"].Presence > 0.4f);
        Assert.Equal(awareness, Rates.GlobalAwarnessFromOverflow);
    }

    [Fact]
    public void AnObeliskTakesOneNeighbourEachCountdownAndTheTakenSpreadNoFurther()
    {
        (Tuning.raceType, Tuning.FM1Base, Tuning.FM2Base) = (RaceType.necro, 1, 1);
        Rates.ObeliskInvadeCd = 4;
        Driver.Start("France");
        // France keeps its own countdown, set here so that the first capture falls on the fourth
        // turn.
        this["France"].InvadeCd = 4;

        Driver.Play(4);
        Assert.Equal(["France", "Germany"], Invaded);
        // Sixty turns leave time for many more countdowns, yet only Spain is added: Germany,
        // itself taken, does not pass the obelisk on to Poland.
        Driver.Play(60);
        Assert.Equal(["France", "Germany", "Spain"], Invaded);
        Assert.True(this["Germany"].ObeliskNeighbour && this["Spain"].ObeliskNeighbour);
    }
}
