using System.Globalization;
using Foothold.Model.Content.Races;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Tools.Balance.Sight;

/// <summary>
/// How far a game has come toward its win, as a player reads it off the HUD's world figures (killed, enslaved, free,
/// presence), the cult's progress bar and the map: the race's goal that is nearest, or every country taken, which the
/// world's free people and the countries the map colours as taken both measure. The Machines' pieces, once the map
/// marks them, are a goal of their own.
/// </summary>
internal static class GoalProgress
{
    /// <summary>The share of the way to the nearest win, 0 at the landing and 1 when it is reached.</summary>
    public static float Read(IInfoController game, bool piecesMarked)
    {
        SafeStats stats = game.Statistics;
        IReadOnlyList<ICountry> countries = game.GetCountryList();
        float free = countries.Sum(country => (float)country.FreePopulation) / Math.Max(1, countries.Sum(country => (float)country.TotalPopulation));
        float taken = countries.Count(IsTaken) / (float)Math.Max(1, countries.Count);
        float progress = Math.Max(1 - free, taken);
        foreach (Condition condition in stats.race.VictoryConditions ?? [])
            progress = Math.Max(progress, ConditionProgress(game, condition));
        if (stats.raceType == RaceType.machines && piecesMarked)
        {
            progress = Math.Max(progress, countries.Where(country => country.HasOriginalPiece)
                .Select(country => IsTaken(country) ? 1 : TakenShare(country)).DefaultIfEmpty(0).Average());
        }

        return Math.Clamp(progress, 0, 1);
    }

    private static bool IsTaken(ICountry country) => country.State is CountryState.Anihilated or CountryState.Ensalved;

    private static float TakenShare(ICountry country) =>
        country.TotalPopulation > 0 ? 1 - country.FreePopulation / (float)country.TotalPopulation : 0;

    private static float ConditionProgress(IInfoController game, Condition condition)
    {
        if (condition.conditionType == ConditionType.CountryCondition)
        {
            return game.GetCountryList().FirstOrDefault(country => country.OriginalName == condition.countryName) is { } country
                ? TakenShare(country)
                : 0;
        }

        if (condition.conditionType != ConditionType.StatsCondition
            || Figure(game.Statistics, condition.leftValue) is not { } value
            || !float.TryParse(condition.rightValue, CultureInfo.InvariantCulture, out float goal))
        {
            return 0;
        }

        return condition.condOperator switch
        {
            CondOperator.Grather when goal > 0 => value / goal,
            CondOperator.Less when goal < 1 => (1 - value) / (1 - goal),
            _ => 0,
        };
    }

    // The world figures a player sees, by the names the goals use.
    private static float? Figure(SafeStats stats, string name) => name switch
    {
        nameof(SafeStats.DeadPercent) => stats.DeadPercent,
        nameof(SafeStats.EnslavedPercent) => stats.EnslavedPercent,
        nameof(SafeStats.FreePercent) => stats.FreePercent,
        nameof(SafeStats.PresencePercent) => stats.PresencePercent,
        nameof(SafeStats.AncientsAwakeningProgress) => stats.AncientsAwakeningProgress,
        _ => null,
    };
}
