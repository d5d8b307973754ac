/*
 * Run first releases and invades countries drawn at random, then swaps upgrades through a
 * ReshufflePlan. Choose fills the plan's two lists before anything is switched, and CarryOut
 * switches them only when both could be filled. ChaosInUpgrades is separate: an iterator that
 * flips upgrades and SP a step at a time as its caller advances it.
 */
using Foothold.Model.Content.UpgradeTrees;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Model.Simulation.Effects;

/// <summary>The Chaos skill: moves the invasion about and swaps some bought upgrades for others, free of charge.</summary>
internal sealed class ChaosReshuffle(Stats stats, World world, Upgrades trees, IRandomSource random, IGameLog log)
{
    private const int CountriesLost = 2;
    private const int FlickerBudget = 300;
    private const int FlickerSpSpread = 10;

    private static readonly (int Min, int Max) CountriesGained = (2, 4);
    private static readonly (int Min, int Max) UpgradesLost = (2, 3);
    private static readonly (int Min, int Max) UpgradesGained = (3, 7);

    /// <summary>Upgrades that grant a skill or add to the killing are left alone.</summary>
    public static bool IsNotAffected(Upgrade upgrade) => upgrade.skill is not null || upgrade.AM1 > 0;

    public void Run()
    {
        // Draw returns fewer countries when fewer are in these states, so the counts are upper
        // limits.
        foreach (Country country in world.Draw(CountriesLost, CountryState.SecretInvasion, CountryState.Invasion))
            country.Release();
        foreach (Country country in world.Draw(random.Between(CountriesGained.Min, CountriesGained.Max), CountryState.Free))
            country.Invade();

        log.Info("started Chaos");
        int owned = trees.GetPUpgrades().Count(upgrade => upgrade.Enabled && !IsNotAffected(upgrade));
        // Capped so that Choose is not asked for more losses than there are eligible upgrades: 3
        // drawn with 1 owned gives 1. With none owned, the loss step succeeds at once and the
        // gains still go ahead.
        int toLose = Math.Min(random.Between(UpgradesLost.Min, UpgradesLost.Max), owned);
        int toGain = random.Between(UpgradesGained.Min, UpgradesGained.Max);
        log.Info($"numToDisappear: {toLose} numToAppear: {toGain}");

        var plan = new ReshufflePlan(trees);
        if (Choose(toLose, plan.GetRealLeaves, plan.upgradesToDisappear)
            && Choose(toGain, plan.GetImagenaryLeaves, plan.upgradesToAppear))
        {
            CarryOut(plan);
        }
    }

    /// <summary>A slow reshuffle for show: upgrades and SP flicker, then settle. Yields the real seconds to wait.</summary>
    public IEnumerable<float> ChaosInUpgrades(IReadOnlyDictionary<Upgrade, bool> targets, float delay, int sp)
    {
        List<Upgrade> enabled = [.. targets.Keys.Where(upgrade => upgrade.Enabled)];
        List<Upgrade> disabled = [.. targets.Keys.Except(enabled)];
        // A flip costs 1 for an upgrade that is to end switched on and 2 for one that is to end
        // off, so the show takes between 150 and 300 flips. The count test keeps an empty set from
        // reaching the draw.
        for (int spent = 0; spent < FlickerBudget && targets.Count > 0;)
        {
            // An empty list forces the direction; the coin is tossed only when both lists have
            // something to offer.
            bool switchOn = enabled.Count == 0 || (disabled.Count > 0 && random.NextFloat() > 0.5f);
            Upgrade upgrade = random.Take(switchOn ? disabled : enabled);
            (switchOn ? enabled : disabled).Add(upgrade);
            upgrade.Enabled = switchOn;
            spent += targets[upgrade] ? 1 : 2;
            // The upper bound is excluded, so an sp of 50 shows as 40 to 59.
            stats.SP = random.Range(sp - FlickerSpSpread, sp + FlickerSpSpread);
            yield return delay;
        }

        foreach ((Upgrade upgrade, bool target) in targets)
        {
            upgrade.Enabled = target;
            yield return delay;
        }

        stats.SP = random.Range(sp - FlickerSpSpread, sp + FlickerSpSpread);
    }

    private bool Choose(int count, Func<IEnumerable<Upgrade>> leaves, List<Upgrade> chosen)
    {
        while (chosen.Count < count)
        {
            // The leaves are asked for again in each round because the last pick has joined the
            // plan's own list, which can change the answer. Earlier picks are not filtered out
            // here, so that is left to the plan.
            Upgrade[] candidates = [.. leaves().Where(upgrade => !IsNotAffected(upgrade))];
            if (candidates.Length == 0)
                return false;
            chosen.Add(random.Pick(candidates));
        }

        return true;
    }

    private void CarryOut(ReshufflePlan plan)
    {
        // Switching an upgrade moves SP by its price, so the old amount is put back to keep the
        // swap free: 40 may go to 55 and then 35, and ends at 40. The finally block also turns
        // ShouldUpdateStats on again if a switch throws.
        int sp = stats.SP;
        stats.ShouldUpdateStats = false;
        try
        {
            plan.upgradesToDisappear.ForEach(upgrade => Switch(upgrade, on: false));
            plan.upgradesToAppear.ForEach(upgrade => Switch(upgrade, on: true));
        }
        finally
        {
            stats.SP = sp;
            stats.ShouldUpdateStats = true;
        }
    }

    private void Switch(Upgrade upgrade, bool on)
    {
        upgrade.Enabled = on;
        log.Info(upgrade.ActiveSpriteName);
    }
}
