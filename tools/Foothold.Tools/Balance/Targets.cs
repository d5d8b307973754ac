/*
 * Judges a batch of finished match records against fixed balance limits and words each miss as a
 * line of text. Misses splits the games by race and then by player, has PlayerMisses judge each
 * such group and SkillOverCasual compare the players within a race, and last checks the batch as a
 * whole. The lines are yielded lazily, so nothing is computed until the result is enumerated, and
 * enumerating it again repeats the work. Groups made by GroupBy are never empty, which
 * PlayerMisses relies on when it averages its games and reads the first one.
 */
using System.Numerics;
using Foothold.Model.Content.Races;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Tools.Balance;

/// <summary>What the measured games must show for the game to count as balanced, and which of it they miss.</summary>
internal static class Targets
{
    public const float SecondsPerTurn = 0.6f;

    // Two win rates of a hundred games each are taken as in order unless the second passes the first by more than this.
    public const float OrderSlack = 0.05f;

    private const float CasualNormalLeast = 0.25f;
    private const float SkilledHardLeastWhenInattentive = 0.15f;
    private const float SkilledHardMostWhenAttentive = 0.9f;
    private const int ShortestWinMinutes = 10;
    private const int LongestWinMinutes = 25;
    /// <summary>
    /// The cast drops any fraction, so this is a whole number of turns that ends no later than 30
    /// seconds in.
    /// </summary>
    private const int FirstPurchaseTurns = (int)(30 / SecondsPerTurn);
    private const float AnnihilatingGamesLeast = 1f / 3;
    private const float DecidedWinsLeast = 0.75f;

    /// <summary>The races whose killing games must end countries annihilated.</summary>
    public static readonly RaceType[] Killers = [RaceType.gray, RaceType.reptilians];

    /// <summary>One line for each target missed.</summary>
    public static IEnumerable<string> Misses(IReadOnlyList<GameRecord> games)
    {
        foreach (var race in games.GroupBy(game => game.Race))
        {
            foreach (var player in race.GroupBy(game => game.Player))
            {
                foreach (string miss in PlayerMisses(player.Key, [.. player]))
                    yield return $"{race.Key} {player.Key}: {miss}";
            }

            foreach (string miss in SkillOverCasual([.. race]))
                yield return $"{race.Key}: {miss}";
        }

        // Unknown is left out because it stands for a game with no result yet. With no games at
        // all, every other result is reported as missing.
        var missing = Enum.GetValues<GameEndResult>().Where(result => result != GameEndResult.Unknown)
            .Except(games.Select(game => game.Result)).ToList();
        if (missing.Count > 0)
            yield return $"results that never occur: {string.Join(", ", missing)}";
        // The news is demanded only if a killing game of one of the Killers was played, so a batch
        // without such games is not blamed for its absence.
        if (games.Any(game => Killers.Contains(game.Race) && IsKilling(game)) && !games.Any(game => game.AnnihilationNews))
            yield return "the news of an annihilated country never shows";
    }

    /// <summary>
    /// An empty set counts as 0 rather than throwing, so callers must decide whether having no
    /// games should read as never winning. The sequence is enumerated twice.
    /// </summary>
    public static float WinShare(IEnumerable<GameRecord> games) => games.Any() ? games.Average(game => game.IsWin ? 1f : 0f) : 0;

    /// <summary>
    /// For example, 1000 turns at 0.6 seconds are 600 seconds, or 10 minutes.
    /// </summary>
    public static float Minutes(int turns) => turns * SecondsPerTurn / 60;

    /// <summary>A killing game: the skilled player on the killing plan.</summary>
    public static bool IsKilling(GameRecord game) => Plan.For(game.Race) is var plans && plans.Contains(Plan.Killer)
        && game.Player == (plans.Count == 1 ? Roster.Skilled : $"{Roster.Skilled}/{Plan.Killer.Name}");

    /// <summary>Whether a game left some countries annihilated.</summary>
    public static bool Annihilates(GameRecord game) => game.Annihilated > 0;

    /// <summary>Whether a won game still held a decision at its end: a purchase late on and no more SP than the cheapest offer.</summary>
    public static bool KeptDeciding(GameRecord game) =>
        game.LatePurchases > 0 && (game.CheapestUnbought is not { } cheapest || game.SpLeft < cheapest);

    /// <summary>
    /// Takes the upper of the two middle values when the count is even: 10, 12, 20, 30 gives 20,
    /// not 16. An empty sequence gives zero.
    /// </summary>
    public static T Median<T>(IEnumerable<T> values)
        where T : INumber<T>
    {
        T[] sorted = [.. values.Order()];
        return sorted.Length == 0 ? T.Zero : sorted[sorted.Length / 2];
    }

    private static IEnumerable<string> PlayerMisses(string player, IReadOnlyList<GameRecord> games)
    {
        float Wins(DifficultyType difficulty) => WinShare(games.Where(game => game.Difficulty == difficulty));
        bool Has(DifficultyType difficulty) => games.Any(game => game.Difficulty == difficulty);

        // The idle player is expected to lose in time, so both a win and an unfinished game count
        // against it, and none of the later targets apply.
        if (player == Roster.Idle)
        {
            if (games.Count(game => game.IsWin || !game.IsOver) is > 0 and var slow)
                yield return $"{slow} games not lost within {Match.TurnLimit} turns";
            yield break;
        }

        // A null turn fails the inner pattern too, so a game in which nothing ever became
        // affordable is counted as well.
        if (games.Count(game => game.FirstAffordableTurn is not <= FirstPurchaseTurns) is > 0 and var poor)
            yield return $"{poor} games with nothing affordable in the first 30 s";

        // Only difficulties that were played are paired, each with the next one present, so a gap
        // is bridged instead of being read as a 0% win rate. The order is that of the enum's
        // values, which must therefore rise with difficulty.
        DifficultyType[] present = [.. Enum.GetValues<DifficultyType>().Where(Has)];
        foreach (var (easier, harder) in present.Zip(present.Skip(1)))
        {
            if (Wins(harder) > Wins(easier) + OrderSlack)
                yield return $"{harder} wins {Wins(harder):P0}, more than {easier} {Wins(easier):P0}";
        }

        if (Roster.Kind(player) == Roster.Casual)
        {
            if (Has(DifficultyType.NORMAL) && Wins(DifficultyType.NORMAL) < CasualNormalLeast)
                yield return $"NORMAL wins {Wins(DifficultyType.NORMAL):P0}, below {CasualNormalLeast:P0}";
            yield break;
        }

        var hard = games.Where(game => game.Difficulty == DifficultyType.HARD).ToList();
        // If there are HARD games but none in the lowest band, this share is 0 and the target
        // below is reported as missed.
        float inattentive = WinShare(hard.Where(game => game.Attention.Band == 0));
        float attentive = WinShare(hard.Where(game => game.Attention.Band == Attention.Bands - 1));
        if (hard.Count > 0 && inattentive < SkilledHardLeastWhenInattentive)
            yield return $"HARD wins {inattentive:P0} at the least attention, below {SkilledHardLeastWhenInattentive:P0}";
        if (hard.Count > 0 && attentive > SkilledHardMostWhenAttentive)
            yield return $"HARD wins {attentive:P0} at the most attention, above {SkilledHardMostWhenAttentive:P0}";

        var wins = games.Where(game => game.IsWin).ToList();
        float median = Minutes(Median(wins.Select(game => game.Turns)));
        // The count guards against the zero median of no wins, which would otherwise be reported
        // as too short.
        if (wins.Count > 0 && median is < ShortestWinMinutes or > LongestWinMinutes)
            yield return $"median win takes {median:0.0} min, outside {ShortestWinMinutes} to {LongestWinMinutes}";
        if (wins.Count(game => game.Unbought == 0) is > 0 and var complete)
            yield return $"{complete} wins with every upgrade bought";
        // Without wins the share is set to 1, so this target stays silent.
        float deciding = wins.Count == 0 ? 1 : wins.Average(game => KeptDeciding(game) ? 1f : 0f);
        if (deciding < DecidedWinsLeast)
            yield return $"{deciding:P0} of the wins bought late and spent down, below {DecidedWinsLeast:P0}";

        float annihilating = games.Average(game => Annihilates(game) ? 1f : 0f);
        // All games here share one race and player, so the first one answers for the group. The
        // share is taken over losses as well as wins.
        if (IsKilling(games[0]) && Killers.Contains(games[0].Race) && annihilating < AnnihilatingGamesLeast)
            yield return $"{annihilating:P0} of the games annihilate a country, below {AnnihilatingGamesLeast:P0}";
    }

    // The skilled player of every plan wins at least as often as the casual one on each difficulty.
    private static IEnumerable<string> SkillOverCasual(IReadOnlyList<GameRecord> games)
    {
        foreach (DifficultyType difficulty in Enum.GetValues<DifficultyType>())
        {
            var here = games.Where(game => game.Difficulty == difficulty).ToList();
            // With no casual games this is 0, which no skilled share can fall below, so nothing is
            // reported.
            float casual = WinShare(here.Where(game => game.Kind == Roster.Casual));
            foreach (var skilled in here.Where(game => game.Kind == Roster.Skilled).GroupBy(game => game.Player))
            {
                // Each skilled player name is judged separately against the pooled casual share:
                // with casual at 50%, 47% passes and 40% is reported.
                if (WinShare(skilled) + OrderSlack < casual)
                    yield return $"{skilled.Key} wins {WinShare(skilled):P0} on {difficulty}, less than casual {casual:P0}";
            }
        }
    }
}
