using Foothold.Model.Content.Races;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Tests.Fixtures;

namespace Foothold.Model.Tests.Simulation.Countries;

public sealed class CultCountryTests : GameFixture
{
    public CultCountryTests() => Tuning.raceType = RaceType.cultoftheancients;

    [Theory]
    [InlineData(0, CultCountryState.SecretCult)]
    [InlineData(10, CultCountryState.InvestigatedByPolice)]
    [InlineData(20, CultCountryState.InvestigatedByFBI)]
    [InlineData(30, CultCountryState.InvestigatedByInterpol)]
    public void InvestigationsStartOneAtATimeAtTheThreatsTheTableWrites(float awareness, CultCountryState expected)
    {
        Tuning.GlobalAwarnessFromUpgrades = awareness;
        Game.Invade("France");
        Driver.Play();
        Assert.Equal(expected, CultCountry.State(this["France"]));
        Assert.Equal(expected == CultCountryState.InvestigatedByPolice, this["France"].InvestigatedByPolice);
    }

    [Fact]
    public void AnUndisturbedCultGrowsSacrificesAndSummons()
    {
        (Tuning.AM2, Tuning.IM2) = (1000, 1000);
        (Rates.SummoningPerSacrifice, Rates.SummoningPresence) = (1e-4f, 0.01f);
        Country france = this["France"];
        france.Presence = 0.5f;
        Driver.Play();

        // The curve's 21st step is 0.049834, and 1.2 times that brings the presence to 0.5598: 559 victims of each kind.
        Assert.Equal(0.5598, france.Presence, 1e-4);
        Assert.Equal((670, 698), (france.DeadPopulation, france.EnslavedPopulation));
        Assert.Equal(670.8e-4 + 0.5598 * 3.4 * 0.01, Rates.AncientsAwakeningProgress, 1e-5);
    }

    [Fact]
    public void MadnessReachesFreeCountriesAndCrowdsTheCultOut()
    {
        Rates.PassiveInsaneIncrease = 0.0625f;
        Game.Invade("France");
        Driver.Play();
        Assert.Equal(62_500, this["Fiji"].EnslavedPopulation);
        Assert.Equal((CultCountryState.InsaneAnarchy, 0f), (CultCountry.State(this["France"]), this["France"].Presence));
    }

    [Fact]
    public void TheCultTakesNoMorePeopleThanThereAre()
    {
        (Tuning.AM2, Tuning.IM2) = (1e8f, 1000);
        Rates.SummoningPerSacrifice = 1;
        Game.Invade("France");
        Driver.Play();
        Assert.Equal(0, this["France"].FreePopulation);
        Assert.Equal(this["France"].DeadPopulation, Rates.AncientsAwakeningProgress);
    }
}
