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

    public static IEnumerable<(string Name, Func<IRandomSource, Player> Create)> For(RaceType race)
    {
        yield return (Idle, random => new IdlePlayer(random));
        yield return (Casual, random => new CasualPlayer(random));
        IReadOnlyList<Plan> plans = Plan.For(race);
        foreach (Plan plan in plans)
            yield return (plans.Count == 1 ? Skilled : $"{Skilled}/{plan.Name}", random => new SkilledPlayer(random, plan));
    }
}
