/*
 * Draws distinct turns at random and gives each a random mini-game, redrawing whenever a turn is
 * already taken.
 */
using Foothold.Model.Hosting;

namespace Foothold.Model.Simulation.Statistics;

/// <summary>Draws the turns on which mini-game bubbles appear.</summary>
internal static class MiniGameSchedule
{
    public static Dictionary<int, MiniGameType> Draw(IRandomSource random, int minGames, int maxGames, int minTurn, int maxTurn)
    {
        MiniGameType[] games = Enum.GetValues<MiniGameType>();
        // The cap lets the loop below end: turns 10 to 13 allow at most 3 entries, even if 5 games
        // were drawn. A count of zero or less gives an empty schedule.
        int count = Math.Min(random.Between(minGames, maxGames), maxTurn - minTurn);
        var schedule = new Dictionary<int, MiniGameType>();
        while (schedule.Count < count)
        {
            int turn = random.Range(minTurn, maxTurn);
            if (!schedule.ContainsKey(turn))
                schedule[turn] = random.Pick(games);
        }

        return schedule;
    }
}
