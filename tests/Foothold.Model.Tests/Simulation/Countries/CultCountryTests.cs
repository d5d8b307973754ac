/*
 * Checks the rules that apply to countries under the cult race, where the enslaved count stands
 * for the insane and the dead for the sacrificed. xUnit builds a new instance for each case, so
 * the constructor sets the race before a test reads the game. Awareness picks the investigation,
 * which scales growth and toll, and sacrifices feed AncientsAwakeningProgress.
 */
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
        // The flag belongs to the police stage alone and is off again under the FBI and Interpol.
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
        // The dead are 559 × 1.2 = 670.8 and the insane 559 × 1.25 = 698.75, both cut to whole
        // people. The progress below uses the uncut 670.8.
        Assert.Equal((670, 698), (france.DeadPopulation, france.EnslavedPopulation));
        Assert.Equal(670.8e-4 + 0.5598 * 3.4 * 0.01, Rates.AncientsAwakeningProgress, 1e-5);
    }

    [Theory]
    [InlineData(10, 0.75f, 181, 18)]
    [InlineData(30, 0.4f, 94, 105)]
    public void AnInvestigationScalesTheCultsGrowthAndToll(float awareness, float presence, long sacrificed, long insane)
    {
        // The police (mod 1) or Interpol (mod 0.3): the presence grows by 0.5 times the mod, 1000 times the presence times
        // the mod are sacrificed and 100 times the presence over the mod go mad, shared out among the 200 free people.
        (Tuning.GlobalAwarnessFromUpgrades, Tuning.AM2, Tuning.IM2) = (awareness, 1000, 100);
        (Rates.PresenseGrowth, Rates.SummoningPerSacrifice) = (0.5f, 1);
        Country france = this["France"];
        (france.Presence, france.DeadPopulation) = (0.25f, 999_800);
        Driver.Play();

        Assert.Equal(presence, france.Presence);
        // For the police, 750 and 75 are asked of 200 people, giving 181.8 and 18.2. For Interpol,
        // 120 and 133.3 give 94.7 and 105.3. Fractions are dropped.
        Assert.Equal((999_800 + sacrificed, insane), (france.DeadPopulation, france.EnslavedPopulation));
        Assert.Equal(sacrificed, Rates.AncientsAwakeningProgress);
    }

    [Fact]
    public void MadnessReachesFreeCountriesAndCrowdsTheCultOut()
    {
        // One sixteenth is exact in binary, so Fiji's million gives exactly 62,500 insane,
        // although no cult ever landed there.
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
        // At one point a sacrifice, the progress must equal the dead, so victims asked for beyond
        // the population may not be counted.
        Rates.SummoningPerSacrifice = 1;
        Game.Invade("France");
        Driver.Play();
        Assert.Equal(0, this["France"].FreePopulation);
        Assert.Equal(this["France"].DeadPopulation, Rates.AncientsAwakeningProgress);
    }
}
