/*
 * Checks what buying and selling upgrades does to rates, people, obelisks and skills. Offer writes
 * the first tree with one upgrade for each effect and hands out 100 SP, then Switch buys or sells
 * by id. Some effects last as long as the upgrade is on and are taken back on sale, while others
 * strike once at purchase.
 */
using Foothold.Model.Content.Races;
using Foothold.Model.Content.Skills;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Tests.Fixtures;

namespace Foothold.Model.Tests.Simulation.Effects;

public sealed class UpgradeEffectsTests : GameFixture
{
    [Fact]
    public void BuyingScalesTheEffectsAndSellingUndoesThem()
    {
        Offer("AM1=0.5 Mobility=0.25 GlobalAwarnessFromUpgrades=4 HotK=0.5 SpMax=2");
        (Rates.AM1Factor, Rates.MobilityFactor, Rates.AwarnessFactor) = (0.5f, 2, 0.25f);
        var before = Figures();

        Switch(1);
        // AM1 is 0.5 × 0.5, Mobility 1 + 0.25 × 2 and awareness 4 × 0.25; HotK and SpMax have no
        // factor.
        Assert.Equal((90, 0.25f, 1.5f, 1f, 1.5f, 2), Figures());
        Switch(1, on: false);
        // SP is among the figures, so a sale has to return the full price.
        Assert.Equal(before, Figures());

        object Figures() => (Rates.SP, Rates.AM1, Rates.Mobility, Rates.GlobalAwarnessFromUpgrades, Rates.HotK, Rates.SpMax);
    }

    /// <summary>
    /// A Feast of 10 kills 10 × 1000 × presence 0.5 = 5000, and larger blows stop at the million
    /// inhabitants. Sacifice takes a quarter of the presence instead, 0.5 to 0.375, and kills
    /// nobody.
    /// </summary>
    [Theory]
    [InlineData("Feast=10", 5000, 0, 0.5f)]
    [InlineData("Feast=1e9", 1_000_000, 0, 0.5f)]
    [InlineData("Enslavement=1e9", 0, 1_000_000, 0.5f)]
    [InlineData("Sacifice=0.25", 0, 0, 0.375f)]
    public void OneOffBlowsTakeAtMostThePeopleWhoAreThere(string effect, long dead, long enslaved, float presence)
    {
        (Tuning.AM2, Tuning.IM2) = (1000, 1000);
        Offer(effect);
        Rates.SummoningPerSacrifice = 1;
        Country france = this["France"];
        france.Presence = 0.5f;
        Switch(1);

        Assert.Equal((dead, enslaved, presence), (france.DeadPopulation, france.EnslavedPopulation, france.Presence));
        Assert.Equal(dead, Rates.AncientsAwakeningProgress);
    }

    [Fact]
    public void ObeliskUpgradesTakeANeighbourAndThenOnceItsNeighbours()
    {
        Tuning.raceType = RaceType.necro;
        Offer("ObeliskInvadeCd=21", "SecondaryObeliskInvadeCD=11", "SecondaryObeliskInvadeCD=11");
        Game.Invade("France");

        Switch(1);
        Assert.Equal((true, 0f), (this["Germany"].ObeliskNeighbour, this["Poland"].Presence));
        Switch(2);
        Assert.Equal(0.1f, this["Poland"].Presence);
        // Poland is freed so that the second secondary upgrade could take it again; its presence
        // staying at 0 shows that the strike comes only once.
        this["Poland"].Release();
        Switch(3);
        Assert.Equal((0f, 20, 10), (this["Poland"].Presence, Rates.ObeliskInvadeCd, Rates.SecondaryObeliskInvadeCD));
    }

    [Fact]
    public void UpgradesShareOneSkillWhoseChargesComeAndGoWithThem()
    {
        Assets["Skills"] = $"<Skills>{FixtureAssets.SkillXml("Preach", "<SP>1</SP>")}</Skills>";
        Offer("Skill=Preach", "Skill=Preach");
        Switch(1);
        Switch(2);
        Assert.Equal(2, Held(SkillType.Preach).charges);

        Switch(2, on: false);
        Switch(1, on: false);
        // When the last upgrade is sold no charge is left, and the skill itself goes.
        Assert.Empty(Rates.SafeSkills);

        Switch(1);
        Assert.True(Held(SkillType.Preach).Activate());
        // The two sales returned their cost, so 100 - 10 for this purchase + 1 from the skill is
        // 91.
        Assert.Equal(91, Rates.SP);
        Assert.Empty(Rates.SafeSkills);
    }

    // Limited to the played race, so that each costs the written 10 SP.
    private void Offer(params string[] effects)
    {
        string race = $"race='{Tuning.raceType}'";
        // Ids start at 1, so Switch(2) buys the second effect passed in.
        Assets.SetTree(1, [.. effects.Select((effect, index) => FixtureAssets.UpgradeXml(index + 1, effect, race))]);
        Rates.SP = 100;
    }
}
