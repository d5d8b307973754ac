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
        if (stats.Turn < FirstTurnToWin)
            return GameEndResult.Unknown;
        if (HaveCatsReclaimedHomeland())
            return GameEndResult.RaceWin;

        bool simpleWin = Array.TrueForAll(world.Countries, country => country.IsTaken);
        bool raceWin = CheckConditions(stats.race.VictoryConditions) || HaveMachinesFoundEveryPiece();
        bool superGoal = CheckConditions(stats.race.SuperVictoryConditions);
        if (!simpleWin && !raceWin)
            return GameEndResult.Unknown;
        return superGoal ? GameEndResult.SuperWin : raceWin ? GameEndResult.RaceWin : GameEndResult.SimpleWin;
    }

    private GameEndResult checkLoseConditions()
    {
        if (stats.SecretWeaponProgress >= 1)
            return GameEndResult.SecretWeaponReadyLose;
        return CheckConditions(stats.race.LoseConditions) ? GameEndResult.RaceLose : GameEndResult.Unknown;
    }

    private bool HaveCatsReclaimedHomeland() =>
        stats.raceType == RaceType.cats
        && Array.Exists(
            world.Countries, country => country.FreePopulation <= 0 && RaceGeography.IsCatHomeland(RaceType.cats, country.Name));

    private bool HaveMachinesFoundEveryPiece() =>
        stats.raceType == RaceType.machines
        && Array.TrueForAll(world.Countries, country => !country.HasOriginalPiece || country.IsTaken);

    private bool CheckConditions(IReadOnlyList<Condition>? conditions)
    {
        if (conditions is null)
            return false;

        LoseName = "";
        for (int index = 0; index < conditions.Count; index++)
        {
            if (conditions[index].Holds(stats, world))
                LoseName = conditions[index].leftValue;
        }

        return LoseName.Length > 0;
    }
}
