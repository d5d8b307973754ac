using Foothold.Model.Content.UpgradeTrees;

namespace Foothold.Tools.Balance.Players;

/// <summary>What the upgrade window offers.</summary>
internal static class Shop
{
    /// <summary>Every upgrade not yet bought whose parents are, whether or not the SP are there.</summary>
    public static IEnumerable<ISafeUpgrade> Offers(ISafeUpgrades upgrades) =>
        All(upgrades).Where(upgrade => upgrades.CanEnable(upgrade.TreeId, upgrade.Id)
            is ActivationState.CanActivateHavePoints or ActivationState.CanActivateNoPoints);

    public static IEnumerable<ISafeUpgrade> All(ISafeUpgrades upgrades) =>
        Enumerable.Range(1, Upgrades.TreeCount).SelectMany(tree => upgrades.GetUpgrades(tree) ?? []);

    /// <summary>The offers that the SP are there for.</summary>
    public static IEnumerable<ISafeUpgrade> Affordable(ISafeUpgrades upgrades) =>
        All(upgrades).Where(upgrade => upgrades.CanEnable(upgrade.TreeId, upgrade.Id) == ActivationState.CanActivateHavePoints);
}
