using Foothold.Model.Content.Races;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Tools.Balance;

/// <summary>What the measured games must show for the game to count as balanced, and which of it they miss.</summary>
internal static class Targets
{
    public const float SecondsPerTurn = 0.6f;

    private const int IdleLossTurns = 6000;
    private const float CasualEasyWins = 0.5f;
    private const float CasualHardWins = 0.3f;
    private const float SkilledEasyWins = 0.9f;
    private const float SkilledNormalWins = 0.65f;
    private const float SkilledHardLeast = 0.25f;
    private const float SkilledHardMost = 0.85f;
    private const int ShortestWinMinutes = 10;
    private const int LongestWinMinutes = 25;
    private const int FirstPurchaseTurns = (int)(30 / SecondsPerTurn);

    /// <summary>One line for each target missed.</summary>
    public static IEnumerable<string> Misses(IReadOnlyList<GameRecord> games)
    {
        foreach (var race in games.GroupBy(game => game.Race))
        {
            foreach (var player in race.GroupBy(game => game.Player))
            {
                foreach (string miss in PlayerMisses(race.Key, player.Key, [.. player]))
                    yield return $"{race.Key} {player.Key}: {miss}";
            }
        }

        var missing = Enum.GetValues<GameEndResult>().Where(result => result != GameEndResult.Unknown)
            .Except(games.Select(game => game.Result)).ToList();
        if (missing.Count > 0)
            yield return $"results that never occur: {string.Join(", ", missing)}";
    }

    public static float WinShare(IEnumerable<GameRecord> games) => games.Any() ? games.Average(game => game.IsWin ? 1f : 0f) : 0;

    public static float Minutes(int turns) => turns * SecondsPerTurn / 60;

    private static IEnumerable<string> PlayerMisses(RaceType race, string player, IReadOnlyList<GameRecord> games)
    {
        float Wins(DifficultyType difficulty) => WinShare(games.Where(game => game.Difficulty == difficulty));
        bool Has(DifficultyType difficulty) => games.Any(game => game.Difficulty == difficulty);

        if (player == Roster.Idle)
        {
            if (games.Count(game => game.IsWin || !game.IsOver || game.Turns > IdleLossTurns) is > 0 and var slow)
                yield return $"{slow} games not lost within {IdleLossTurns} turns";
            yield break;
        }

        if (games.Count(game => game.FirstAffordableTurn is not <= FirstPurchaseTurns) is > 0 and var poor)
            yield return $"{poor} games with nothing affordable in the first 30 s";

        if (player == Roster.Casual)
        {
            if (Has(DifficultyType.EASY) && Wins(DifficultyType.EASY) < CasualEasyWins)
                yield return $"EASY wins {Wins(DifficultyType.EASY):P0}, below {CasualEasyWins:P0}";
            if (Has(DifficultyType.HARD) && Wins(DifficultyType.HARD) > CasualHardWins)
                yield return $"HARD wins {Wins(DifficultyType.HARD):P0}, above {CasualHardWins:P0}";
            float normal = Wins(DifficultyType.NORMAL);
            if (Has(DifficultyType.NORMAL) && (normal > Wins(DifficultyType.EASY) || normal < Wins(DifficultyType.HARD)))
                yield return $"NORMAL wins {normal:P0}, not between HARD and EASY";
            yield break;
        }

        if (Has(DifficultyType.EASY) && Wins(DifficultyType.EASY) < SkilledEasyWins)
            yield return $"EASY wins {Wins(DifficultyType.EASY):P0}, below {SkilledEasyWins:P0}";
        if (Has(DifficultyType.NORMAL) && Wins(DifficultyType.NORMAL) < SkilledNormalWins)
            yield return $"NORMAL wins {Wins(DifficultyType.NORMAL):P0}, below {SkilledNormalWins:P0}";
        float hard = Wins(DifficultyType.HARD);
        if (Has(DifficultyType.HARD) && hard is < SkilledHardLeast or > SkilledHardMost)
            yield return $"HARD wins {hard:P0}, outside {SkilledHardLeast:P0} to {SkilledHardMost:P0}";

        var wins = games.Where(game => game.IsWin).ToList();
        float median = Minutes(Median(wins.Select(game => game.Turns)));
        if (wins.Count > 0 && median is < ShortestWinMinutes or > LongestWinMinutes)
            yield return $"median win takes {median:0.0} min, outside {ShortestWinMinutes} to {LongestWinMinutes}";
        if (wins.Count(game => game.Unbought == 0) is > 0 and var complete)
            yield return $"{complete} wins with every upgrade bought";
    }

    public static int Median(IEnumerable<int> values)
    {
        int[] sorted = [.. values.Order()];
        return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
    }
}
