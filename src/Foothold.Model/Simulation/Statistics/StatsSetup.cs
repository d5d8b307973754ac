/*
 * Fills a Stats by copying like-named tuning values and then assigning difficulty and race, whose
 * setters call back into ApplyDifficulty, RemoveRaceStats and ApplyRaceStats. applyModes is a
 * separate step that adds the modes' modifiers and skills on top.
 */
using Foothold.Model.Content.Modes;
using Foothold.Model.Content.Races;
using Foothold.Model.Content.Skills;
using Foothold.Model.Hosting;

namespace Foothold.Model.Simulation.Statistics;

/// <summary>Gives a new game its statistics: the tuning values, then the difficulty, the race and the modes.</summary>
internal static class StatsSetup
{
    private const float CultSecretWeaponConstant = 0.0001f;

    public static void setDefaults(Stats stats, ModelTestForGameScene tuning)
    {
        // Seeds go first because the later steps build on them: hard difficulty keeps the seeded
        // SecretWeaponConstant, and difficulty adds to the seeded IncomeFromTurns. The cult's
        // constant goes last, or difficulty would overwrite it.
        CopySeeds(stats, tuning);
        stats.Difficulty = tuning.Difficulty;
        stats.raceType = tuning.raceType;
        if (stats.raceType == RaceType.cultoftheancients)
            stats.SecretWeaponConstant = CultSecretWeaponConstant;
    }

    public static void CopySeeds(Stats stats, ModelTestForGameScene tuning)
    {
        foreach (var (seed, statistic) in PropertyBundle<ModelTestForGameScene>.Namesakes)
        {
            // Enumerations are left to setDefaults, since setting Difficulty midway would add
            // income that a later seed could overwrite.
            if (!seed.Type.IsEnum)
                statistic.SetNumber(stats, seed.GetNumber(tuning));
        }
    }

    public static void applyModes(Stats stats, SkillFactory skills, IGameLog log)
    {
        foreach (Mode mode in stats.GetMods())
        {
            PropertyBundle<Mode>.Add(mode, stats, log);
            // Two modes granting the same skill type yield one skill with an added charge.
            foreach (Skill granted in mode.skills)
                stats.AddSkill(skills.Create(granted.skillType));
        }
    }

    public static void ApplyDifficulty(Stats stats, GameServices services)
    {
        bool testGame = stats.Difficulty == DifficultyType.EASY && services.Settings?.GameStartOnTest == true;
        if (testGame)
            services.Log.Info("is test game");

        (float threat, float weaponConstant, float extraIncome) = stats.Difficulty switch
        {
            DifficultyType.EASY when testGame => (1.0f, -0.00008f, 0.08f),
            DifficultyType.EASY => (1.3f, -0.00004f, 0.04f),
            DifficultyType.NORMAL => (1.5f, -0.00002f, 0.02f),
            _ => (1.7f, stats.SecretWeaponConstant, 0f),
        };
        stats.OverallThreat = threat;
        // The sign matters only until open war, when nextTurn makes the constant positive before
        // adding it.
        stats.SecretWeaponConstant = weaponConstant;
        // Added, not assigned: choosing NORMAL over a seed of 0.1 gives 0.12, and setting it again
        // adds another 0.02.
        stats.IncomeFromTurns += extraIncome;
    }

    public static void ApplyRaceStats(Stats stats, Race race, IGameLog log)
    {
        PropertyBundle<Race>.Add(race, stats, log);
        // Added outside the bundle, which is why RemoveRaceStats does not take it back.
        stats.SP += race.Sp;
    }

    /// <summary>The race's starting SP stays with the player.</summary>
    public static void RemoveRaceStats(Stats stats, Race race, IGameLog log) => PropertyBundle<Race>.Subtract(race, stats, log);
}
