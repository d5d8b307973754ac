/*
 * Tests for a win first and for a loss only when there is none, reading the statistics, the race's
 * condition lists and the countries. Race conditions go through CheckConditions, which reports its
 * result through LoseName, so each list tested overwrites the name left by the one before.
 */
using Foothold.Model.Content.Races;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Model.Simulation;

/// <summary>Decides whether the game is won or lost; a win comes first.</summary>
internal sealed class GameEndJudge(Stats stats, World world)
{
    private const int FirstTurnToWin = 10;

    /// <summary>The property of the last condition that held in the list tested last, or empty.</summary>
    public string LoseName { get; set; } = "";

    public GameEndResult CheckGameEndConditions() =>
        checkVictoryConditions() is var win and not GameEndResult.Unknown ? win : checkLoseConditions();

    private GameEndResult checkVictoryConditions()
    {
        // Only wins wait for this turn; losses are tested from the start.
        if (stats.Turn < FirstTurnToWin)
            return GameEndResult.Unknown;
        if (HaveCatsReclaimedHomeland())
            return GameEndResult.RaceWin;

        bool simpleWin = IsEveryCountryTaken();
        bool raceWin = CheckConditions(stats.race.VictoryConditions) || HaveMachinesFoundEveryPiece();
        bool superGoal = CheckConditions(stats.race.SuperVictoryConditions);
        // The super goal raises a win but does not make one: met alone, it leaves the game going
        // on.
        if (!simpleWin && !raceWin)
            return GameEndResult.Unknown;
        return superGoal ? GameEndResult.SuperWin : raceWin ? GameEndResult.RaceWin : GameEndResult.SimpleWin;
    }

    private GameEndResult checkLoseConditions()
    {
        // Comes before the race's own conditions, so a finished secret weapon decides the result
        // when both hold.
        if (stats.SecretWeaponProgress >= 1)
            return GameEndResult.SecretWeaponReadyLose;
        return CheckConditions(stats.race.LoseConditions) ? GameEndResult.RaceLose : GameEndResult.Unknown;
    }

    // Loops rather than a lambda each: a lambda's delegate is made on its first call, in the first turn that can be won.
    private bool HaveCatsReclaimedHomeland()
    {
        if (stats.raceType != RaceType.cats)
            return false;

        foreach (Country country in world.Countries)
        {
            // One homeland country without free people is enough.
            if (country.FreePopulation <= 0 && RaceGeography.IsCatHomeland(RaceType.cats, country.Name))
                return true;
        }

        return false;
    }

    private bool HaveMachinesFoundEveryPiece()
    {
        if (stats.raceType != RaceType.machines)
            return false;

        foreach (Country country in world.Countries)
        {
            // Countries without a piece are ignored, so the machines can win while those are still
            // untaken.
            if (country.HasOriginalPiece && !country.IsTaken)
                return false;
        }

        return true;
    }

    private bool IsEveryCountryTaken()
    {
        foreach (Country country in world.Countries)
        {
            if (!country.IsTaken)
                return false;
        }

        return true;
    }

    private bool CheckConditions(IReadOnlyList<Condition>? conditions)
    {
        // A missing list leaves LoseName as it was.
        if (conditions is null)
            return false;

        LoseName = "";
        for (int index = 0; index < conditions.Count; index++)
        {
            // One condition is enough, but the loop runs on so that the last one to hold gives the
            // name: if the first and third of three hold, the third is kept. A condition with an
            // empty leftValue would not count, because the result is read from the name's length.
            if (conditions[index].Holds(stats, world))
                LoseName = conditions[index].leftValue;
        }

        return LoseName.Length > 0;
    }
}
