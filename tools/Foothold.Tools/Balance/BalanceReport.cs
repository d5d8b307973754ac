/*
 * Groups the finished games in several ways and writes a table of fixed-width columns for each.
 * Print calls the sections in turn; they share no state but the list of difficulties, and each
 * filters the same records for itself. The tables with a column for each difficulty go through
 * Row, which takes the text of a cell from Cell or ByBand. Win shares, medians and the conversion
 * of turns to minutes come from Targets, so the report and the target check count alike.
 */
using Foothold.Model.Content.Races;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Tools.Balance;

/// <summary>
/// Prints the measured games: results by race, player and difficulty; win rates by attention; how the second half of a
/// win went; and how often the killing races annihilate.
/// </summary>
internal static class BalanceReport
{
    private const string Legend =
        "Each cell: wins, median length of all games and of the wins in minutes at normal speed, and the results as "
        + "simple/race/super wins - weapon/race losses (+ unfinished).";

    /// <summary>
    /// Headings and cells both walk this array, which keeps the columns in step.
    /// </summary>
    private static readonly DifficultyType[] Difficulties = Enum.GetValues<DifficultyType>();

    public static void Print(IReadOnlyList<GameRecord> games, TextWriter output)
    {
        PrintResults(games, output);
        PrintAttention(games, output);
        PrintClimb(games, output);
        PrintSecondHalf(games, output);
        PrintAnnihilation(games, output);
        PrintCourses(games, output);
    }

    /// <summary>
    /// GroupBy keeps the order in which keys first appear, so the rows follow the order of the
    /// schedule. The width of 36 stands both in the heading and in the calls to Row, and the two
    /// must change together.
    /// </summary>
    private static void PrintResults(IReadOnlyList<GameRecord> games, TextWriter output)
    {
        output.WriteLine(Legend);
        output.WriteLine($"{"race",-18}{"player",-16}" + string.Concat(Difficulties.Select(difficulty => $"{difficulty,-36}")));
        foreach (var race in games.GroupBy(game => game.Race))
        {
            foreach (var player in race.GroupBy(game => game.Player))
                Row(output, race.Key.ToString(), player.Key, [.. player], Cell, 36);
        }

        output.WriteLine();
        foreach (var player in games.GroupBy(game => game.Kind))
            Row(output, "all races", player.Key, [.. player], Cell, 36);
    }

    private static void PrintAttention(IReadOnlyList<GameRecord> games, TextWriter output)
    {
        output.WriteLine();
        output.WriteLine("Wins by attention: each difficulty's games split in thirds by how closely the player followed them, least first.");
        for (int band = 0; band < Attention.Bands; band++)
            output.WriteLine($"  third {band + 1}: {Attention.Describe(band)}");
        output.WriteLine($"{"race",-18}{"player",-16}" + string.Concat(Difficulties.Select(difficulty => $"{difficulty,-20}")));
        foreach (var race in games.GroupBy(game => game.Race))
        {
            // Idle players are left out of this table, here by name and in the summary below by
            // kind.
            foreach (var player in race.GroupBy(game => game.Player).Where(player => player.Key != Roster.Idle))
                Row(output, race.Key.ToString(), player.Key, [.. player], ByBand, 20);
        }

        output.WriteLine();
        foreach (var player in games.GroupBy(game => game.Kind).Where(player => player.Key != Roster.Idle))
            Row(output, "all races", player.Key, [.. player], ByBand, 20);
    }

    // The hardest difficulty is where quick hands could outweigh good choices, so its climb is set beside what the
    // bubbles paid.
    private static void PrintClimb(IReadOnlyList<GameRecord> games, TextWriter output)
    {
        output.WriteLine();
        output.WriteLine($"Skilled on {DifficultyType.HARD}: win rate by third, the climb from the least attentive third to the most, and the share of SP");
        output.WriteLine("earned that came from bubbles, in all games and in each third.");
        output.WriteLine($"{"race",-18}{"player",-16}{"thirds",-13}{"climb",6}{"bubbles",9}  {"by third",-12}");
        var hard = games.Where(game => game.Kind == Roster.Skilled && game.Difficulty == DifficultyType.HARD).ToList();
        foreach (var player in hard.GroupBy(game => (game.Race, game.Player)))
            ClimbRow(output, player.Key.Race.ToString(), player.Key.Player, [.. player]);
        // A run without skilled games on this difficulty prints the headings alone; the averages
        // in ClimbRow would throw on an empty list.
        if (hard.Count > 0)
            ClimbRow(output, "all races", Roster.Skilled, hard);
    }

    private static void ClimbRow(TextWriter output, string race, string player, IReadOnlyList<GameRecord> games)
    {
        List<GameRecord>[] bands = [.. Enumerable.Range(0, Attention.Bands).Select(band => games.Where(game => game.Attention.Band == band).ToList())];
        // The climb is in percentage points: a win share of 0.25 in the least attentive third and
        // 0.60 in the most gives 35.
        float climb = (Targets.WinShare(bands[^1]) - Targets.WinShare(bands[0])) * 100;
        // Average throws on an empty sequence, and with few games a third may well hold none, so
        // such a third shows 0.
        string shares = string.Join(" ", bands.Select(band => $"{(band.Count == 0 ? 0 : band.Average(game => game.BubbleShare)) * 100,3:0}"));
        // The bubble share is the mean of the games' own shares, so a game that earned little SP
        // weighs as much as one that earned a lot.
        output.WriteLine($"{race,-18}{player,-16}{ByBand(games),-13}{climb,6:0}{games.Average(game => game.BubbleShare),9:P0}  {shares}");
    }

    private static void PrintSecondHalf(IReadOnlyList<GameRecord> games, TextWriter output)
    {
        output.WriteLine();
        output.WriteLine("Skilled wins, second half: median SP unspent at the end and median price of the cheapest upgrade left on offer that the player wanted,");
        output.WriteLine("the share of all purchases made in the last third of the game, and the share of wins that bought late and spent down.");
        output.WriteLine($"{"race",-18}{"player",-16}{"SP left",10}{"cheapest",10}{"late buys",11}{"decided",9}");
        // A player without a skilled win forms no group and so gets no row.
        foreach (var player in games.Where(game => game.Kind == Roster.Skilled && game.IsWin).GroupBy(game => (game.Race, game.Player)))
        {
            int purchases = player.Sum(game => game.Purchases);
            // Purchases are pooled over the wins before dividing: 2 late of 10 and 10 late of 30
            // give 12 / 40 = 30%, not the mean of the two shares. The test for zero avoids a NaN
            // when nothing was bought.
            float late = purchases == 0 ? 0 : (float)player.Sum(game => game.LatePurchases) / purchases;
            // Wins with no such upgrade left are kept out of the median, not counted as a price of
            // zero; if none has a price, the column shows a dash.
            string cheapest = player.Any(game => game.CheapestUnbought is not null)
                ? $"{Targets.Median(player.Where(game => game.CheapestUnbought is not null).Select(game => game.CheapestUnbought!.Value))}"
                : "-";
            // Averaging ones and zeros gives the share of wins for which the test holds.
            float decided = player.Average(game => Targets.KeptDeciding(game) ? 1f : 0f);
            output.WriteLine($"{player.Key.Race,-18}{player.Key.Player,-16}{Targets.Median(player.Select(game => game.SpLeft)),10}"
                + $"{cheapest,10}{late,11:P0}{decided,9:P0}");
        }
    }

    private static void PrintAnnihilation(IReadOnlyList<GameRecord> games, TextWriter output)
    {
        output.WriteLine();
        output.WriteLine("Killing games: the share that left a country annihilated, and the mean count of countries annihilated and enslaved at the end.");
        foreach (var player in games.Where(Targets.IsKilling).GroupBy(game => (game.Race, game.Player)))
        {
            // Both means run over all killing games of the player, including those in which no
            // country was annihilated or enslaved.
            output.WriteLine($"{player.Key.Race,-18}{player.Key.Player,-16}{player.Average(game => Targets.Annihilates(game) ? 1f : 0f),6:P0}"
                + $"{player.Average(game => game.Annihilated),8:0.0}{player.Average(game => game.Enslaved),8:0.0}");
        }

        // Counted over all games, not just the killing ones in the rows above.
        output.WriteLine($"The news of an annihilated country showed in {games.Count(game => game.AnnihilationNews)} games.");
    }

    // The cult builds no weapon, so no course is drawn for it.
    private static void PrintCourses(IReadOnlyList<GameRecord> games, TextWriter output)
    {
        var drawing = games.Where(game => game.Race != RaceType.cultoftheancients).ToList();
        output.WriteLine();
        output.WriteLine("The weapon's course, every race but the cult: the games, those in which the humans found the aliens, those that drew a course,");
        output.WriteLine("those that found the aliens and drew none, the turns from the finding to the draw (median, 90th percentile, longest),");
        output.WriteLine("and the minute of the game at which the draw came (median) with its share of the game's length (median).");
        output.WriteLine($"{"difficulty",-12}{"games",7}{"found",7}{"drawn",7}{"found, none",13}  {"turns to the draw",-19}{"minute",7}{"share",7}");
        foreach (DifficultyType difficulty in Difficulties)
        {
            var played = drawing.Where(game => game.Difficulty == difficulty).ToList();
            // Takes the games that have both a finding and a draw. The list is sorted because the
            // percentiles below are picked by position.
            var delays = played.Where(game => game.Course is not null && game.DetectedTurn is not null)
                .Select(game => game.Course!.Turn - game.DetectedTurn!.Value).Order().ToList();
            var drawn = played.Where(game => game.Course is not null).ToList();
            // With 20 delays the positions are 10, 18 and 19, counted from zero; an even count
            // thus takes the upper of the two middle values. The 90th percentile stays inside the
            // list, as 0.9 * Count is less than Count.
            string delay = delays.Count == 0 ? "-" : $"{delays[delays.Count / 2]}/{delays[(int)(delays.Count * 0.9)]}/{delays[^1]}";
            string minute = drawn.Count == 0 ? "-" : $"{Targets.Minutes(Targets.Median(drawn.Select(game => game.Course!.Turn))):0}";
            // The share is worked out for each game before the median is taken, so it need not
            // equal the median draw divided by the median length.
            string share = drawn.Count == 0 ? "-" : $"{Targets.Median(drawn.Select(game => (float)game.Course!.Turn / game.Turns)):P0}";
            output.WriteLine($"{difficulty,-12}{played.Count,7}{played.Count(game => game.DetectedTurn is not null),7}"
                + $"{drawn.Count,7}{played.Count(IsUndrawn),13}  {delay,-19}{minute,7}{share,7}");
        }

        // Breaks the "found, none" column down by race and player; with no such games nothing is
        // printed.
        foreach (var race in drawing.Where(IsUndrawn).GroupBy(game => game.Race))
            output.WriteLine($"  found and undrawn: {race.Key} {race.Count()} ({string.Join(", ", race.GroupBy(game => game.Player).Select(player => $"{player.Key} {player.Count()}"))})");

        output.WriteLine();
        output.WriteLine("Wins by the weapon's course, every race but the cult: each cell the win rate and the games it holds.");
        // A game without a course yields null, which Distinct keeps as one value and Order puts
        // first, so the undrawn games get the leading column. The columns come from all games in
        // this section, idle ones too, so a factor may show dashes in the rows below.
        float?[] courses = [.. drawing.Select(game => game.Course?.Factor).Distinct().Order()];
        output.WriteLine($"{"player",-10}{"difficulty",-12}" + string.Concat(courses.Select(factor => $"{WeaponCourse.Describe(factor),-14}")));
        foreach (string kind in new[] { Roster.Casual, Roster.Skilled })
        {
            foreach (DifficultyType difficulty in Difficulties)
            {
                var played = drawing.Where(game => game.Kind == kind && game.Difficulty == difficulty).ToList();
                // A run narrowed to some difficulties or players leaves combinations without
                // games; their rows are skipped.
                if (played.Count == 0)
                    continue;
                output.Write($"{kind,-10}{difficulty,-12}");
                foreach (float? factor in courses)
                {
                    // Null equals null in this comparison, so the null column collects the games
                    // without a course.
                    var taken = played.Where(game => game.Course?.Factor == factor).ToList();
                    output.Write((taken.Count == 0 ? "-" : $"{Targets.WinShare(taken),4:P0} ({taken.Count})").PadRight(14));
                }

                output.WriteLine();
            }
        }
    }

    private static bool IsUndrawn(GameRecord game) => game.DetectedTurn is not null && game.Course is null;

    /// <summary>
    /// The cell function is called even for a difficulty without games, so it must accept an empty
    /// list. PadRight does not cut, so a text longer than the width pushes the later columns to the
    /// right.
    /// </summary>
    private static void Row(TextWriter output, string race, string player, IReadOnlyList<GameRecord> games, Func<IReadOnlyList<GameRecord>, string> cell, int width)
    {
        output.Write($"{race,-18}{player,-16}");
        foreach (DifficultyType difficulty in Difficulties)
            output.Write(cell([.. games.Where(game => game.Difficulty == difficulty)]).PadRight(width));
        output.WriteLine();
    }

    /// <summary>
    /// Gives the win rates of the thirds as whole percentages, least attentive first: shares of
    /// 0.25, 0.4 and 0.6 give 25, 40 and 60, each padded to three places. The dash covers a cell
    /// without any games; a single empty third still goes to WinShare.
    /// </summary>
    private static string ByBand(IReadOnlyList<GameRecord> games) => games.Count == 0
        ? "-"
        : string.Join(" ", Enumerable.Range(0, Attention.Bands).Select(band => $"{Targets.WinShare(games.Where(game => game.Attention.Band == band)) * 100,3:0}"));

    /// <summary>
    /// Builds the cell the legend describes. Five simple, three race and one super win, two weapon
    /// and one race loss and four unfinished games end the cell with "5/3/1-2/1+4".
    /// </summary>
    private static string Cell(IReadOnlyList<GameRecord> games)
    {
        if (games.Count == 0)
            return "-";

        int Count(GameEndResult result) => games.Count(game => game.Result == result);
        // This median includes losses and unfinished games; the wins get their own below, as the
        // two can lie far apart.
        float all = Targets.Minutes(Targets.Median(games.Select(game => game.Turns)));
        var wins = games.Where(game => game.IsWin).Select(game => game.Turns).ToList();
        string won = wins.Count == 0 ? "-" : $"{Targets.Minutes(Targets.Median(wins)):0}";
        // An Unknown result counts as unfinished, and the plus sign appears just when there are
        // such games.
        string unfinished = Count(GameEndResult.Unknown) is > 0 and var open ? $"+{open}" : "";
        return $"{Targets.WinShare(games),4:P0} {all,3:0}/{won,-3} "
            + $"{Count(GameEndResult.SimpleWin)}/{Count(GameEndResult.RaceWin)}/{Count(GameEndResult.SuperWin)}-"
            + $"{Count(GameEndResult.SecretWeaponReadyLose)}/{Count(GameEndResult.RaceLose)}{unfinished}";
    }
}
