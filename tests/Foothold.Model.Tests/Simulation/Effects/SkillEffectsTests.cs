/*
 * Checks what firing a skill does to countries, ports, upgrades and the world's rates. A test
 * writes the skill's effects as XML, equips it with some charges and activates it, with a country
 * name where the effect needs a chosen target. Effects on countries come before the modifiers, and
 * a delayed skill acts only when Driver.Clock has advanced far enough.
 */
using Foothold.Model.Content.Skills;
using Foothold.Model.Content.UpgradeTrees;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Tests.Fixtures;

namespace Foothold.Model.Tests.Simulation.Effects;

public sealed class SkillEffectsTests : GameFixture
{
    [Fact]
    public void ASkillStrikesChosenNamedAndRandomCountriesThenAddsItsModifiers()
    {
        Give(SkillType.Kill, "<Enslave>Peru</Enslave><Kill>Select</Kill><Kill>Random</Kill><Kill>Random</Kill><HotK>2</HotK>")
            .Activate("France");

        Assert.Equal((CountryState.Anihilated, CountryState.Ensalved), (this["France"].State, this["Peru"].State));
        // Three million dead are France and two others, so the random strikes must not hit a
        // fallen country again. HotK goes from 1 to 1 + 2.
        Assert.Equal((3_000_000, 3f), (Game.GetWorldKilledOrEnslaved(WorldDataType.Killed), Rates.HotK));
        Assert.Equal("Kill at France", Host.Calls[^1]);
        // A skill leaves the list when its last charge is spent.
        Assert.Empty(Rates.SafeSkills);
    }

    /// <summary>
    /// Strikes run in written order and are not rolled back: Peru stays enslaved, while the
    /// modifiers after the failed target are not applied.
    /// </summary>
    [Theory]
    [InlineData("Select")]
    [InlineData("Atlantis")]
    [InlineData("Random")]
    public void AUseStopsAtATargetThatCannotBeFound(string target)
    {
        Skill skill = Give(SkillType.Kill, $"<Enslave>Peru</Enslave><Kill>{target}</Kill><HotK>2</HotK>");
        // With each country invaded, Random has no free one left to pick. Peru can still be struck
        // by name.
        foreach (Country country in Game.Countries)
            country.Invade();
        skill.Activate();
        Assert.Equal((CountryState.Ensalved, 1f), (this["Peru"].State, Rates.HotK));
    }

    [Fact]
    public void TheScannedPiecesStayShownWhenAnotherSkillFires()
    {
        // Both skills go into one document, because Give would replace the first with the second.
        Assets["Skills"] = $"<Skills>{FixtureAssets.SkillXml("Scanner", "<OriginalPiecesVisible>true</OriginalPiecesVisible>")}"
            + $"{FixtureAssets.SkillXml("Kill", "<Kill>Select</Kill>")}</Skills>";
        Equip(SkillType.Scanner);
        Equip(SkillType.Kill);
        Held(SkillType.Scanner).Activate();
        Held(SkillType.Kill).Activate("France");
        // The second skill does not set this flag, and its unset value must not overwrite the one
        // already given.
        Assert.True(Rates.OriginalPiecesVisible);
    }

    [Fact]
    public void ANuclearStrikeShrinksTheCountryAndThePresenceWithIt()
    {
        Skill skill = Give(SkillType.NuclearWeapon);
        this["France"].Presence = 1;
        skill.Activate("France");
        // Presence stood at the old maximum of 1, so it would exceed the new 0.75 if it were not
        // lowered too.
        Assert.Equal((0.75f, 0.75f, 2f), (this["France"].MaxPresense, this["France"].Presence, this["France"].AM1));
    }

    [Fact]
    public void ARelayTakesTheFirstFreeNeighbourOfEachInvadedCountry()
    {
        Skill skill = Give(SkillType.PsiRelay);
        Game.Invade("France");
        // A killed country still counts as invaded, so the USA passes the relay on to Peru.
        // Germany, taken in this same use, does not take Poland.
        this["USA"].Kill();
        skill.Activate();
        Assert.Equal(["France", "Germany", "USA", "Peru"], Invaded);
    }

    [Fact]
    public void ADelayedSkillFiresNoMoreOftenThanItHasCharges()
    {
        Skill skill = Give(SkillType.Preach, "<delay>5</delay><SP>1</SP>", charges: 2);
        // Uses still waiting count against the charges, so the third is refused before anything
        // has fired.
        Assert.Equal([true, true, false], new[] { skill.Activate(), skill.Activate("France"), skill.Activate() });

        Driver.Clock.Advance(2);
        Assert.Equal((0, 3f), (Rates.SP, skill.timeLeft));
        Driver.Clock.Advance(3);
        // Both waiting uses fire when the five seconds are over, one SP each.
        Assert.Equal((2, 0, false), (Rates.SP, skill.charges, skill.Activate()));
    }

    [Fact]
    public void OverlappingPortOpeningsEndWithThePortsAsTheyWere()
    {
        Tuning.GlobalAwarnessFromUpgrades = 30;
        Equip(SkillType.OpeningPorts, charges: 2);
        Held(SkillType.OpeningPorts).Activate();
        Driver.Play(3);
        Held(SkillType.OpeningPorts).Activate();

        // The first opening runs out during these turns but must not shut the ports, as the second
        // lasts until five turns after its own start. Then France returns to Closed and Chad to
        // Void, not to the Open that the second use found.
        Driver.Play(4);
        Assert.Equal((PortStatus.Open, PortStatus.Open), (this["France"].AiroportStatus, this["Chad"].WaterPortStatus));
        Driver.Play();
        Assert.Equal((PortStatus.Closed, PortStatus.Void), (this["France"].AiroportStatus, this["Chad"].WaterPortStatus));
    }

    [Fact]
    public void ChaosSwapsUpgradesForFreeAndLeavesKillingOnesAlone()
    {
        var harmless = Enumerable.Range(3, 12).Select(id => FixtureAssets.UpgradeXml(id, "SpMax=1"));
        // Upgrades 1 and 2 of this tree kill and 3 to 14 do not. The other two trees hold only a
        // killing one, so the swaps can happen only here.
        Assets.SetTree(1, [FixtureAssets.UpgradeXml(1, "AM1=0.001"), FixtureAssets.UpgradeXml(2, "AM1=0.001"), .. harmless]);
        Assets.SetTree(2, FixtureAssets.UpgradeXml(1, "AM1=0.001"));
        Assets.SetTree(3, FixtureAssets.UpgradeXml(1, "AM1=0.001"));
        Skill skill = Give(SkillType.Chaos);
        Rates.SP = 50;
        Array.ForEach([1, 3, 4, 5], id => Switch(id));
        Game.Invade("France");
        int switches = 0;
        // Counting starts after the purchases, so only the skill's own switches are seen.
        foreach (Upgrade upgrade in Game.Upgrades.GetPUpgrades())
            upgrade.StateChanged += _ => switches++;

        skill.Activate();
        ISafeUpgrade[] tree = Game.Upgrades.GetUpgrades(1)!;
        Assert.InRange(switches, 2 + 3, 3 + 7);
        Assert.Equal((13, true, false), (Rates.SP, tree[0].Enabled, tree[1].Enabled));
        // Each harmless upgrade is worth one SpMax, so the total shows that swapped ones were
        // properly applied and undone.
        Assert.Equal(tree[2..].Count(upgrade => upgrade.Enabled), Rates.SpMax);
        Assert.InRange(Invaded.Length, 2, 4);
    }

    /// <summary>
    /// Replaces the whole skill list with this one skill, so it must run before the game is read.
    /// </summary>
    private Skill Give(SkillType type, string body = "", int charges = 1)
    {
        Assets["Skills"] = $"<Skills>{FixtureAssets.SkillXml(type.ToString(), body)}</Skills>";
        Equip(type, charges);
        return Held(type);
    }
}
