using Foothold.Model.Simulation.Statistics;
using Foothold.Model.Simulation.Vehicles;

namespace Foothold.Model.Simulation;

/// <summary>A developer's copy of the tuning that follows a running game. It changes the game only when told to.</summary>
public sealed class TuningMirror(Controller game, ModelTestForGameScene tuning)
{
    public ModelTestForGameScene Values { get; } = tuning with { };

    public int Turn => game.stats.Turn;

    public float EnslavePercent => game.stats.EnslavedPercent;

    public bool gameEnded => game.GameResult != GameEndResult.Unknown;

    /// <summary>Copies every seed back from its statistic, and the timings from the traffic.</summary>
    public void Refresh()
    {
        foreach (var (seed, statistic) in PropertyBundle<ModelTestForGameScene>.Namesakes)
            seed.SetNumber(Values, statistic.GetNumber(game.stats));

        Values.raceType = game.stats.raceType;
        var traffic = (AdditionalObjectsManager)game.AddManager;
        Values.timeBetweenPlanes = traffic.timeBetweenPlanes;
        Values.timeBetweenShips = traffic.timeBetweenShips;
        Values.timeDeviationForPlanes = traffic.timeDeviationForPlanes;
        Values.timeDeviationForShips = traffic.timeDeviationForShips;
    }

    /// <summary>Writes the seeds into the statistics, leaving the race and the difficulty as they are.</summary>
    public void applyStartingStats() => StatsSetup.CopySeeds(game.stats, Values);

    public void applyRaceStats()
    {
        if (Values.raceType != game.stats.raceType)
            game.stats.raceType = Values.raceType;
    }

    public void Invade(string countryName) => game.Invade(countryName);

    public void CaptureAll()
    {
        foreach (var country in game.Countries)
            country.Invade();
    }
}
