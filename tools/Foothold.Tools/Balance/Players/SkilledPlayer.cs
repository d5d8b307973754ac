using Foothold.Model.Content.Skills;
using Foothold.Model.Content.UpgradeTrees;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Vehicles;

namespace Foothold.Tools.Balance.Players;

/// <summary>
/// Follows a plan: lands in a big country with open ports, saves for the upgrade that serves the plan best for its
/// price, fires every skill it holds, and takes most bubbles and red planes.
/// </summary>
internal sealed class SkilledPlayer(IRandomSource random, Plan plan) : Player(random)
{
    private const int TurnsBetweenLooks = 25;
    private const float BubbleShare = 0.9f;
    private const float RedPlaneShare = 0.8f;

    // What a child promises counts for this share when its parent is weighed.
    private const float Foresight = 0.5f;

    public override string ChooseStart(IInfoController game) => game.GetCountryList()
        .Where(country => country.AiroportStatus == PortStatus.Open && country.WaterPortStatus == PortStatus.Open)
        .OrderByDescending(country => country.TotalPopulation * (1 + country.Neighbours.Length))
        .Skip(Random.Range(0, 3))
        .Select(country => country.OriginalName)
        .FirstOrDefault() ?? base.ChooseStart(game);

    public override bool TakesBubble() => Chance(BubbleShare);

    public override bool ShootsDown(VehicleTrip trip) => trip.IsRed && Chance(RedPlaneShare);

    public override void Play(Controller game, int turn)
    {
        if (turn % TurnsBetweenLooks != 0)
            return;

        FireSkills(game);
        if (Wanted(game) is { } wanted)
            game.Upgrades.EnableUpgrade(wanted.TreeId, wanted.Id, true);
    }

    /// <summary>The offer with the most worth for its price, counting a share of what it opens.</summary>
    private Upgrade? Wanted(Controller game)
    {
        Upgrades upgrades = game.Upgrades;
        Upgrade? best = null;
        float bestValue = 0;
        foreach (ISafeUpgrade offer in Shop.Offers(upgrades))
        {
            var upgrade = (Upgrade)offer;
            float value = Promise(upgrades, upgrade, game) / Math.Max(1, upgrade.EnableAmount);
            if (value > bestValue)
                (best, bestValue) = (upgrade, value);
        }

        return best;
    }

    private float Promise(Upgrades upgrades, Upgrade upgrade, Controller game)
    {
        float ahead = upgrades.GetPUpgrades()
            .Where(child => child.TreeId == upgrade.TreeId && child.ParentsId.Contains(upgrade.Id) && !child.Enabled)
            .Select(child => plan.Worth(child, game.Statistics.raceType))
            .DefaultIfEmpty(0)
            .Max();
        return plan.Worth(upgrade, game.Statistics.raceType) + Foresight * Math.Max(0, ahead);
    }

    /// <summary>A landing goes to the largest free country; everything else to the country with the most free people.</summary>
    protected override ICountry? Target(IInfoController game, SkillType type) => game.GetCountryList()
        .Where(country => type == SkillType.Invade ? country.State == CountryState.Free : country.FreePopulation > 0)
        .MaxBy(country => country.FreePopulation);
}
