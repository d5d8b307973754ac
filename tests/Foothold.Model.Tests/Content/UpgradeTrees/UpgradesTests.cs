/*
 * Tests the upgrade trees: how they are read and checked, what an upgrade costs, how it is
 * switched on and off, and how long the ability bars are. Each test writes tree 1 through Assets
 * before it touches Game or Rates, because either one builds the game and its trees. Calls that
 * name an upgrade take the tree's key first and then the upgrade's id.
 */
using Foothold.Model.Content.Races;
using Foothold.Model.Content.UpgradeTrees;
using Foothold.Model.Tests.Fixtures;

namespace Foothold.Model.Tests.Content.UpgradeTrees;

public sealed class UpgradesTests : GameFixture
{
    /// <summary>
    /// A price worked out from the effects replaces the written one, so 50 becomes 140 for gray and
    /// three times that for tech_priest. The written price stays when the effects include a skill,
    /// when the upgrade is limited to Greys, or when the only effect is SP. For the cult's own
    /// upgrades, a written 1 asks for the worked-out price, while a written 2 is kept.
    /// </summary>
    [Theory]
    [InlineData(RaceType.gray, "", "AM1=0.02", 50, 140)]
    [InlineData(RaceType.gray, "", "AM1=0.02 Skill=Obelisk", 50, 50)]
    [InlineData(RaceType.gray, "Greys", "AM1=0.02", 50, 50)]
    [InlineData(RaceType.gray, "Necromorphs", "AM1=0.02", 50, 140)]
    [InlineData(RaceType.gray, "", "SP=10", 50, 50)]
    [InlineData(RaceType.gray, "", "GlobalAwarnessFromUpgrades=5000", 50, 50)]
    [InlineData(RaceType.gray, "", "Mobility=0.4 GMBase=0.001 HotK=0.5 SecretWeaponAdditional=-0.1", 50, 68)]
    [InlineData(RaceType.tech_priest, "", "AM1=0.02", 50, 420)]
    [InlineData(RaceType.cultoftheancients, "12", "SummoningPresence=0.001", 1, 123)]
    [InlineData(RaceType.cultoftheancients, "12", "SummoningPresence=0.001", 2, 2)]
    [InlineData(RaceType.cultoftheancients, "12", "Feast=100 Sacifice=0.2 IncomeFromTurns=0.004", 1, 25)]
    public void PricesFollowTheEffects(RaceType played, string limitedTo, string effects, int written, int expected)
    {
        Tuning.raceType = played;
        Assets.SetTree(1, FixtureAssets.UpgradeXml(1, effects, $"race='{limitedTo}'", written));
        Assert.Equal(expected, Game.Upgrades.GetUpgrade(1, 1)!.EnableAmount);
    }

    [Fact]
    public void ConvergenceGetsCheaperAsTheWorldDies()
    {
        Assets.SetTree(1, FixtureAssets.UpgradeXml(1, attributes: "description='Convergence'", price: 100));
        (Rates.DeadPopulation, Rates.ConvergenceCost) = (2_500_000, 10);
        // A quarter of the world's ten million are dead, and the price has dropped from the
        // written 100 to 15. It follows statistics that were set after the tree was loaded.
        Assert.Equal(15, Game.Upgrades.GetUpgrade(1, 1)!.EnableAmount);
    }

    [Fact]
    public void ATreeHoldsTheFirstUpgradeOfEachIdThatTheRaceMayHave()
    {
        // Gray may not have the first upgrade 2, so the second is kept and the third is a
        // duplicate. Column is refused as an effect and logged, but works as an attribute. In the
        // parents list, x is passed over without a problem and 2 is linked.
        Assets.SetTree(
            1,
            FixtureAssets.UpgradeXml(2, attributes: "race='necro'"),
            FixtureAssets.UpgradeXml(2, "Column=9 ShortDescription=Short", "column='1.5' row='2'"),
            FixtureAssets.UpgradeXml(2),
            FixtureAssets.UpgradeXml(5, attributes: "parents='x/2'"));
        ISafeUpgrade[] tree = Game.Upgrades.GetUpgrades(1)!;

        Assert.Equal([(2, 1.5f, 2f), (5, 0f, 0f)], tree.Select(upgrade => (upgrade.Id, upgrade.Column, upgrade.Row)));
        Assert.Equal("Short", Assert.Single(tree[1].SafeParents).ShortDescription);
        Assert.Equal(["Not Found: Column"], Host.Problems);
        Assert.Null(Game.Upgrades.GetUpgrades(7));
    }

    /// <summary>
    /// The cases are a missing file, broken XML, a tree marked for race 3, and a parent that does
    /// not exist. All surface as the same exception when Game is first built.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("<tree")]
    [InlineData("<tree type='1' race='3'><upgrade id='1'/></tree>")]
    [InlineData("<tree type='1'><upgrade id='1' parents='4'/></tree>")]
    public void AGameCannotBeBuiltWithoutThreeSoundTrees(string? file)
    {
        Assets["peace"] = file;
        Assert.Throws<InvalidDataException>(() => Game);
    }

    [Fact]
    public void ParentsComeFirstAndGoLastAndEachSwitchIsAnnouncedLater()
    {
        Assets.SetTree(1, FixtureAssets.UpgradeXml(1), FixtureAssets.UpgradeXml(2, attributes: "parents='1'"));
        Upgrades trees = Game.Upgrades;
        var announced = new List<int>();
        trees.OnActivate += (_, id) => announced.Add(id);
        Rates.SP = 19;

        Assert.Equal(ActivationState.CanNotActivate, trees.CanEnable(1, 2));
        // Both upgrades cost 10. The first call fails for want of the parent, the second pays and
        // leaves 19 - 10 = 9, the third changes nothing, and the last fails for want of one point.
        Array.ForEach([2, 1, 1, 2], id => Switch(id));
        Assert.Equal((9, ActivationState.CanActivateNoPoints), (Rates.SP, trees.CanEnable(1, 2)));
        Rates.SP++;
        Switch(2);
        Assert.Equal(DeactivationState.CanNotDeactivate, trees.CanDisable(1, 1));
        Switch(2, on: false);

        // The manual clock has stood still until now, so all three switches fall due together
        // about half a second on. Refused switches are not announced.
        Driver.Clock.Advance(0.49);
        Assert.Empty(announced);
        Driver.Clock.Advance(0.02);
        Assert.Equal([1, 2, 2], announced);
    }

    [Fact]
    public void BarsAreAsLongAsWhatIsOwnedPlusWhatIsOnOffer()
    {
        (Tuning.AM1, Tuning.GlobalAwarnessFromUpgrades) = (0.001f, 2);
        Assets.SetTree(1, FixtureAssets.UpgradeXml(1, "AM1=0.002 IM1=0.01 FM1Base=0.01 GlobalAwarnessFromUpgrades=3"));
        Upgrades trees = Game.Upgrades;

        // Owned 0.001 and offered 0.002 make 0.003, which at 7000 per unit gives 21. The influence
        // bar uses the same scale: 0.01 gives 70.
        Assert.Equal(21, trees.GetArmyMightPoint(), 1e-3);
        Assert.Equal(70, trees.GetInfluenceMightPoint(), 1e-3);
        Assert.Equal(37.5 + 15, trees.GetMobilityPoint(), 1e-3);
        Assert.Equal(5, trees.GetAwarenessPoint(), 1e-3);
    }
}
