using Foothold.Model.Content.Races;
using Foothold.Model.Hosting;
using Foothold.Tools.Balance.Players;

namespace Foothold.Tools.Balance;

/// <summary>The kinds of player measured for a race: the idle and the casual one, and a skilled one for each of its plans.</summary>
internal static class Roster
{
    public const string Idle = "idle";
    public const string Casual = "casual";
    public const string Skilled = "skilled";

    public static IEnumerable<(string Name, Func<IRandomSource, Attention, Player> Create)> For(RaceType race)
    {
        yield return (Idle, (random, attention) => new IdlePlayer(random, attention));
        yield return (Casual, (random, attention) => new CasualPlayer(random, attention));
        IReadOnlyList<Plan> plans = Plan.For(race);
        foreach (Plan plan in plans)
            yield return (plans.Count == 1 ? Skilled : $"{Skilled}/{plan.Name}", (random, attention) => new SkilledPlayer(random, attention, plan));
    }

    /// <summary>The kind of player without its plan.</summary>
    public static string Kind(string player) => player.Split('/')[0];
}
