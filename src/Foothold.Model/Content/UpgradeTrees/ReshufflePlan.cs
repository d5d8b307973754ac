namespace Foothold.Model.Content.UpgradeTrees;

/// <summary>The trees as they would stand once the Chaos skill has made the switches chosen so far.</summary>
internal sealed class ReshufflePlan(Upgrades trees)
{
    public List<Upgrade> upgradesToDisappear { get; } = [];

    public List<Upgrade> upgradesToAppear { get; } = [];

    public bool isEnabled(Upgrade upgrade) =>
        (upgrade.Enabled && !upgradesToDisappear.Contains(upgrade)) || upgradesToAppear.Contains(upgrade);

    public bool CanDisable(Upgrade upgrade) => upgrade.CanDisable || !upgrade.Children.Any(isEnabled);

    public bool CanEnable(Upgrade upgrade) => upgrade.CanEnable || upgrade.Parents.All(isEnabled);

    /// <summary>The upgrades that could be switched off next.</summary>
    public IEnumerable<Upgrade> GetRealLeaves() => trees.GetPUpgrades().Where(each => isEnabled(each) && CanDisable(each));

    /// <summary>The upgrades that could be switched on next.</summary>
    public IEnumerable<Upgrade> GetImagenaryLeaves() => trees.GetPUpgrades().Where(each => !isEnabled(each) && CanEnable(each));
}
