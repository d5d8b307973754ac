using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Tools.Balance;

/// <summary>Prints the measured games: win rate, median length and results by race, player and difficulty.</summary>
internal static class BalanceReport
{
    private const string Legend =
        "Each cell: wins, median length of all games and of the wins in minutes at normal speed, and the results as "
        + "simple/race/super wins - weapon/race losses (+ unfinished).";

    public static void Print(IReadOnlyList<GameRecord> games, TextWriter output)
    {
        DifficultyType[] difficulties = Enum.GetValues<DifficultyType>();
        output.WriteLine(Legend);
        output.WriteLine($"{"race",-18}{"player",-16}" + string.Concat(difficulties.Select(difficulty => $"{difficulty,-36}")));
        foreach (var race in games.GroupBy(game => game.Race))
        {
            foreach (var player in race.GroupBy(game => game.Player))
            {
                output.Write($"{race.Key,-18}{player.Key,-16}");
                foreach (DifficultyType difficulty in difficulties)
                    output.Write($"{Cell([.. player.Where(game => game.Difficulty == difficulty)]),-36}");
                output.WriteLine();
            }
        }

        output.WriteLine();
        foreach (var player in games.GroupBy(game => game.Player.Split('/')[0]))
        {
            output.Write($"{"all races",-18}{player.Key,-16}");
            foreach (DifficultyType difficulty in difficulties)
                output.Write($"{Cell([.. player.Where(game => game.Difficulty == difficulty)]),-36}");
            output.WriteLine();
        }
    }

    private static string Cell(IReadOnlyList<GameRecord> games)
    {
        if (games.Count == 0)
            return "-";

        int Count(GameEndResult result) => games.Count(game => game.Result == result);
        float all = Targets.Minutes(Targets.Median(games.Select(game => game.Turns)));
        var wins = games.Where(game => game.IsWin).Select(game => game.Turns).ToList();
        string won = wins.Count == 0 ? "-" : $"{Targets.Minutes(Targets.Median(wins)):0}";
        string unfinished = Count(GameEndResult.Unknown) is > 0 and var open ? $"+{open}" : "";
        return $"{Targets.WinShare(games),4:P0} {all,3:0}/{won,-3} "
            + $"{Count(GameEndResult.SimpleWin)}/{Count(GameEndResult.RaceWin)}/{Count(GameEndResult.SuperWin)}-"
            + $"{Count(GameEndResult.SecretWeaponReadyLose)}/{Count(GameEndResult.RaceLose)}{unfinished}";
    }
}
