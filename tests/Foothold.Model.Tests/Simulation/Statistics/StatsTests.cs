/*
 * Checks the rates that steer a game: how difficulty, race and modes shape their starting values,
 * how awareness and secret weapon progress are computed from their parts, and what a turn settles,
 * spends or saves. Some tests set the parts on Rates and read the result at once, while others
 * play turns through the driver because the change belongs to the turn.
 */
using Foothold.Model.Content.Modes;
using Foothold.Model.Content.Races;
using Foothold.Model.Simulation.Statistics;
using Foothold.Model.Tests.Fixtures;

namespace Foothold.Model.Tests.Simulation.Statistics;

public sealed class StatsTests : GameFixture
{
    [Theory]
    [InlineData(DifficultyType.EASY, true, 1f, -0.00008f, 0.08f)]
    [InlineData(DifficultyType.EASY, false, 1.3f, -0.00004f, 0.04f)]
    [InlineData(DifficultyType.NORMAL, true, 1.5f, -0.00002f, 0.02f)]
    [InlineData(DifficultyType.HARD, false, 1.7f, 0.5f, 0f)]
    public void DifficultySetsThreeRates(DifficultyType difficulty, bool test, float threat, float weapon, float income)
    {
        (Tuning.Difficulty, Tuning.SecretWeaponConstant, Host.GameStartOnTest) = (difficulty, 0.5f, test);
        // The 0.5 from the settings comes through only in the HARD row; the other rows replace it
        // with a small negative constant.
        Assert.Equal((threat, weapon, income), (Rates.OverallThreat, Rates.SecretWeaponConstant, Rates.IncomeFromTurns));
    }

    [Fact]
    public void RaceAndModesAddToTheTuningAndOnlyTheRacesRatesLeaveWithIt()
    {
        Assets.SetRace(RaceType.gray, "<Sp>7</Sp><HotK>0.25</HotK><AM1>-3</AM1><InvadeCD>2</InvadeCD>");
        Equipped.AddRange([new Mode(1) { CrystalFactor = 0.5f }, new Mode(16) { CrystalFactor = 0.25f }, new Mode(26)]);

        // The race's amounts are added: HotK is 1 + 0.25 and InvadeCD 3 + 2, while AM1 with its -3
        // ends at 0. The two factors give 1 + 0.5 + 0.25 = 1.75. After the change of race only the
        // 7 points stay.
        Assert.Equal((7, 1.25f, 0f, 5, 1.75f), (Rates.SP, Rates.HotK, Rates.AM1, Rates.InvadeCD, Rates.CrystalFactor));
        Assert.True(Game.Fast && Rates.AutoPick && Rates.DestroyRedPlane);
        Rates.raceType = RaceType.energy;
        Assert.Equal((7, 1f, 3), (Rates.SP, Rates.HotK, Rates.InvadeCD));
    }

    [Fact]
    public void GlobalAwarenessAddsUpItsEightParts()
    {
        (Rates.DeadPopulation, Rates.GloablAwarnessPerDeath) = (1_000_000, 10);
        (Rates.EnslavedPopulation, Rates.GlobalAwarnessPerSlave) = (2_000_000, 10);
        (Rates.GlobalAwarnessFromUpgrades, Rates.GlobalAwarnessFromOverflow) = (4, 8);
        (Rates.GlobalAwarnessBonus, Rates.GlobalAwarnessFromMessages) = (16, 32);
        (Rates.Turn, Rates.GlobalAwarnessPerTurn, Rates.Presence, Rates.GlobalAwarnessPerPresence) = (128, 0.5f, 2, 64);
        // The parts are the eight powers of two from 1 to 128, for example 128 turns at 0.5 make
        // 64, so a part left out or counted twice changes the sum.
        Assert.Equal(255, Rates.GlobalAwarness);
    }

    [Theory]
    [InlineData(0.3f, -0.5f, 0, -0.3f)]
    [InlineData(0.8f, 0.4f, 1, 0.4f)]
    public void SecretWeaponSetbacksCannotBeBankedButOnlyTheTurnForgetsThem(
        float fromCountries, float additional, float progress, float kept)
    {
        (Rates.SecretWeaponFromCountries, Rates.SecretWeaponAdditional) = (fromCountries, additional);
        Assert.Equal((progress, additional), (Rates.SecretWeaponProgress, Rates.SecretWeaponAdditional));
        // In the first row 0.3 - 0.5 falls below zero, so settling raises the additional part to
        // -0.3, where the sum is exactly 0. The second row exceeds 1, which caps the progress but
        // leaves the 0.4 alone.
        Rates.SettleSecretWeapon();
        Assert.Equal((progress, kept), (Rates.SecretWeaponProgress, Rates.SecretWeaponAdditional));
    }

    [Fact]
    public void RedPlanesShotDownBetweenTurnsAreSettledByTheNextTurn()
    {
        Driver.Start("France");
        Driver.Play();
        Rates.SecretWeaponAdditional = -1;
        // Reads the progress only to show that the getter leaves the setback as it is; the next
        // turn settles it.
        _ = Rates.SecretWeaponProgress;
        Assert.Equal(-1, Rates.SecretWeaponAdditional);
        Driver.Play();
        Assert.Equal(-Rates.SecretWeaponFromCountries, Rates.SecretWeaponAdditional);
    }

    [Fact]
    public void TheWeaponsConstantCountsOnlyInOpenWarAndThenAlwaysForwards()
    {
        Tuning.SecretWeaponConstant = -0.125f;
        Driver.Play();
        Assert.Equal((0f, int.MaxValue), (Rates.SecretWeaponProgress, Game.GetSecretWeaponRemainingTime()));
        StartOpenWar();
        Driver.Play(2);
        // Two turns at 0.125 give 0.25 despite the negative setting, and the remaining 0.75 takes
        // 6 turns. Before open war there is no progress, so the remaining time is int.MaxValue.
        Assert.Equal((0.25f, 6), (Rates.SecretWeaponProgress, Game.GetSecretWeaponRemainingTime()));
    }

    [Fact]
    public void TheFirstTurnSpendsTheModesAndEvery120thSavesTheGame()
    {
        Equipped.AddRange([new Mode(4), new Mode(9)]);
        Driver.Start("France");
        Host.Calls.Clear();
        Driver.Play(120);
        Assert.Equal(["use 4", "use 9", "save settings"], Host.Calls);
        Driver.Play();
        Assert.Equal(["save game", "save settings"], Host.Calls[3..]);
    }

    [Fact]
    public void MoreMiniGamesThanTurnsFillTheirWindowOnce()
    {
        (Tuning.minMiniGamesPerGame, Tuning.maxMiniGamesPerGame) = (9, 9);
        (Tuning.minTurnForMiniGame, Tuning.maxTurnForMiniGame) = (5, 8);
        var turns = new List<int>();
        Rates.MiniGameBubbleSpawn += _ => turns.Add(Rates.Turn);
        Driver.Play(20);
        // The upper bound is exclusive, so the window has three turns for nine games, and each
        // turn gets one bubble.
        Assert.Equal([5, 6, 7], turns);
    }
}
