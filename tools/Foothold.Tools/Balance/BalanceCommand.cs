/*
 * Builds the command line and runs the balance check behind it. Run loads the content, times one
 * game on its own, draws up the schedule, plays it in parallel and prints the report; a run not
 * narrowed by difficulty or player is then held against the targets, which decides the exit code.
 * Each game's seed is derived from what the game is, not from its place in the schedule, so a
 * narrowed run plays the same games as the full one.
 */
using System.CommandLine;
using System.Diagnostics;
using Foothold.Model.Content;
using Foothold.Model.Content.Races;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Statistics;
using Foothold.Tools.Balance.Players;

namespace Foothold.Tools.Balance;

/// <summary>The `balance` command: plays seeded games of every race, difficulty and kind of player, and checks the targets.</summary>
internal static class BalanceCommand
{
    private const int MeasuredTurns = 2000;
    private const int MeasuredRuns = 5;

    public static Command Create()
    {
        var games = new Option<int>("--games") { Description = "Games for each race, difficulty and player.", DefaultValueFactory = _ => 100 };
        var seed = new Option<long>("--seed") { Description = "The seed of the first game.", DefaultValueFactory = _ => 1 };
        var races = new Option<RaceType[]>("--race") { Description = "Only these races.", AllowMultipleArgumentsPerToken = true };
        var threads = new Option<int>("--threads") { Description = "Games played at once.", DefaultValueFactory = _ => Environment.ProcessorCount };
        var difficulties = new Option<DifficultyType[]>("--difficulty") { Description = "Only these difficulties.", AllowMultipleArgumentsPerToken = true };
        var players = new Option<string[]>("--player") { Description = "Only these kinds of player (idle, casual, skilled).", AllowMultipleArgumentsPerToken = true };
        var command = new Command("balance", "Plays seeded games on the shipped data and checks the balance targets.")
        {
            games, seed, races, threads, difficulties, players,
        };
        // Without --race all races are played except none, which is an enum value but no race to
        // play. Difficulties and players fall back to empty lists, which Run takes as no filter.
        // The number Run returns becomes the exit code.
        command.SetAction(given => Run(
            given.GetValue(games), given.GetValue(seed), given.GetValue(races) is { Length: > 0 } chosen ? chosen : AllRaces(),
            given.GetValue(threads), given.GetValue(difficulties) ?? [], given.GetValue(players) ?? []));
        return command;
    }

    /// <summary>Every game of the run, in a fixed order whatever the seed.</summary>
    public static IReadOnlyList<Match> Schedule(IEnumerable<RaceType> races, int games, long seed) =>
    [
        .. from race in races
           from difficulty in Enum.GetValues<DifficultyType>()
           from player in Roster.For(race)
           from index in Enumerable.Range(0, games)
           select new Match(race, difficulty, player.Name, GameSeed(seed, race, difficulty, player.Name, index), player.Create),
    ];

    /// <summary>
    /// AsOrdered hands the records back in the order of the matches, whichever game finishes first,
    /// so the report comes out the same for any number of threads. Zero or fewer threads means one
    /// for each processor. The content and tuning are shared by games running at once, so playing
    /// must not change them.
    /// </summary>
    public static IReadOnlyList<GameRecord> PlayAll(
        IReadOnlyList<Match> matches, GameContent content, ModelTestForGameScene tuning, int threads = 0) =>
        [.. matches.AsParallel().AsOrdered().WithDegreeOfParallelism(threads > 0 ? threads : Environment.ProcessorCount)
            .Select(match => match.Play(content, tuning, Timetable.Shipped))];

    // A run cut down to some difficulties or players measures only what it played: the targets that compare cells
    // need the whole run, so only its report is printed.
    private static int Run(int games, long seed, RaceType[] races, int threads, DifficultyType[] difficulties, string[] players)
    {
        var content = new GameContent(new FolderTextAssets(Repository.Assets));
        var tuning = new ModelTestForGameScene();
        MeasureOneGame(content, tuning, seed);

        // The clock covers drawing up the schedule as well as playing it. The full schedule is
        // built first and then filtered, which leaves the seeds of the remaining games as they
        // were.
        var clock = Stopwatch.StartNew();
        IReadOnlyList<Match> schedule =
        [
            .. Schedule(races, games, seed).Where(match =>
                (difficulties.Length == 0 || difficulties.Contains(match.Difficulty))
                && (players.Length == 0 || players.Contains(Roster.Kind(match.PlayerName)))),
        ];
        IReadOnlyList<GameRecord> records = PlayAll(schedule, content, tuning, threads);
        Console.WriteLine($"{records.Count} games from seed {seed} in {clock.Elapsed.TotalSeconds:0} s.");
        BalanceReport.Print(records, Console.Out);
        // Narrowing by race alone does not stop here: the targets are still checked on the races
        // played.
        if (difficulties.Length > 0 || players.Length > 0)
            return 0;

        List<string> misses = [.. Targets.Misses(records)];
        Console.WriteLine();
        Console.WriteLine(misses.Count == 0 ? "Every target holds." : $"{misses.Count} targets missed:");
        misses.ForEach(miss => Console.WriteLine($"  {miss}"));
        return misses.Count == 0 ? 0 : 1;
    }

    private static RaceType[] AllRaces() => [.. Enum.GetValues<RaceType>().Where(race => race != RaceType.none)];

    // An idle gray lasts long enough to be timed on its own, before the parallel run. The game runs on one thread, so
    // the fastest of a few runs is the time of one core, without the compiler and collector threads beside it.
    private static void MeasureOneGame(GameContent content, ModelTestForGameScene tuning, long seed)
    {
        var match = new Match(RaceType.gray, DifficultyType.NORMAL, Roster.Idle, seed, (random, attention) => new IdlePlayer(random, attention));
        int turns = 0;
        double fastest = double.MaxValue;
        for (int run = 0; run < MeasuredRuns; run++)
        {
            var clock = Stopwatch.StartNew();
            // The turn count of the last run is the one printed, beside the shortest of the five
            // times.
            turns = match.Play(content, tuning, Timetable.Shipped, MeasuredTurns).Turns;
            fastest = Math.Min(fastest, clock.Elapsed.TotalSeconds);
        }

        Console.WriteLine($"One game of {turns} turns took {fastest:0.000} s of one core.");
    }

    /// <summary>
    /// The index is added last, so the games of one race, difficulty and player have consecutive
    /// seeds. With seed 1, race * 7 + difficulty = 8, a hash of 100 and index 4, it is 1,000,003 +
    /// (8 * 31 + 100) * 100,003 + 4 = 35,801,051. Renumbering the enums or renaming a player
    /// changes the games that are played.
    /// </summary>
    private static long GameSeed(long seed, RaceType race, DifficultyType difficulty, string player, int index) =>
        seed * 1_000_003 + ((((long)race * 7 + (long)difficulty) * 31 + StableHash(player)) * 100_003) + index;

    /// <summary>
    /// string.GetHashCode differs from process to process in .NET, which would make a seed
    /// unrepeatable. Here "ab" gives (17 * 31 + 97) * 31 + 98 = 19442 in every run. The mask keeps
    /// the result between 0 and 65535, even after the sum has overflowed.
    /// </summary>
    private static int StableHash(string text) => text.Aggregate(17, (hash, letter) => unchecked((hash * 31) + letter)) & 0xFFFF;
}
