/*
 * Play runs each seed in four steps: it plays a game up to the save, writes it to text, rebuilds a
 * second game from that text with a copy of the random stream, then has CountInvasions play both
 * on for equally many turns. Measure spreads the seeds over parallel workers that share one
 * content and one tuning object, and the command prints the sums over all games. The save and the
 * copy must both come before the straight game plays on.
 */
using System.CommandLine;
using Foothold.Model.Content;
using Foothold.Model.Content.Races;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Saving;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Tools.Continuing;

/// <summary>
/// The `continuing` command: plays seeded games to a turn, saves each, and counts the ground invasions of the turns after,
/// in the game continued from the save and in the same game played straight on. The continued game takes the random
/// stream over from the straight one, so that any difference comes from the save.
/// </summary>
internal static class ContinuingCommand
{
    private const int FirstTurnOnly = 1;

    public static Command Create()
    {
        var games = new Option<int>("--games") { Description = "How many seeded games.", DefaultValueFactory = _ => 40 };
        var turn = new Option<int>("--turn") { Description = "The turn after which each game is saved.", DefaultValueFactory = _ => 250 };
        var turns = new Option<int>("--turns") { Description = "The turns counted after the save.", DefaultValueFactory = _ => 10 };
        var race = new Option<RaceType>("--race") { Description = "The race played.", DefaultValueFactory = _ => RaceType.gray };
        var command = new Command("continuing", "Counts ground invasions after a save, continued against straight on.")
        {
            games, turn, turns, race,
        };
        command.SetAction(given =>
        {
            Invasions[] counts = Measure(given.GetValue(race), given.GetValue(games), given.GetValue(turn), given.GetValue(turns));
            Console.WriteLine($"{counts.Length} games of {given.GetValue(race)} saved after turn {given.GetValue(turn)}:");
            Console.WriteLine($"  first turn after: continued {counts.Sum(each => each.ContinuedFirst)}, straight on {counts.Sum(each => each.StraightFirst)}");
            Console.WriteLine(
                $"  {given.GetValue(turns)} turns after: continued {counts.Sum(each => each.Continued)}, straight on {counts.Sum(each => each.Straight)}");
            return 0;
        });
        return command;
    }

    public static Invasions[] Measure(RaceType race, int games, int savedAfter, int counted)
    {
        var content = new GameContent(new FolderTextAssets(Repository.Assets));
        var tuning = new ModelTestForGameScene { raceType = race, Difficulty = DifficultyType.NORMAL };
        // Seeds run from 1 to the number of games, four at a time at most; the ordering keeps
        // result n with seed n + 1, whichever game ends first.
        return [.. Enumerable.Range(1, games).AsParallel().AsOrdered().WithDegreeOfParallelism(4).Select(seed => Play(content, tuning, seed, savedAfter, counted))];
    }

    private static Invasions Play(GameContent content, ModelTestForGameScene tuning, long seed, int savedAfter, int counted)
    {
        var random = new SeededRandom(seed);
        var straight = new HeadlessGame(tuning, new ManualClock(), clock => new Controller(content, [], tuning, new GameServices(random, clock)));
        // A race without a starting country of its own gets one picked by the controller.
        straight.Start(straight.Controller.stats.race.StartingCountry ?? straight.Controller.pickCountry());
        straight.Play(savedAfter);

        string saved = SavedGame.WriteText(straight.Controller);
        // The straight game keeps drawing from its own stream, so the copy is taken here, at the
        // very point of the save; taken after the counting, it would start the continued game
        // turns ahead.
        SeededRandom carried = random.Copy();
        var continued = new HeadlessGame(
            tuning, new ManualClock(), clock => SavedGame.ReadText(saved, content, tuning, new GameServices(carried, clock)));
        // No country is given, unlike in the straight game's start, since this game is already
        // under way.
        continued.Start(null);

        (int straightFirst, int straightAll) = CountInvasions(straight, counted);
        (int continuedFirst, int continuedAll) = CountInvasions(continued, counted);
        return new Invasions(continuedFirst, continuedAll, straightFirst, straightAll);
    }

    private static (int First, int All) CountInvasions(HeadlessGame game, int turns)
    {
        int invasions = 0;
        // Subscribing only now leaves out invasions from before the save. The handler raises the
        // captured local, so the count grows while the game plays.
        game.Controller.CountryEvent += (_, type, _) => invasions += type == CountryEventType.Invade ? 1 : 0;
        game.Play(FirstTurnOnly);
        int first = invasions;
        // The total includes the first turn: 10 turns saved after 250 play 251, note its count,
        // then play 252 to 260.
        game.Play(turns - FirstTurnOnly);
        return (first, invasions);
    }

    /// <summary>The ground invasions of one game: on the first turn after the save and over all the turns counted.</summary>
    internal readonly record struct Invasions(int ContinuedFirst, int Continued, int StraightFirst, int Straight);
}
