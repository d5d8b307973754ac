namespace Foothold.App.Menu.Promotion;

/// <summary>One promoted game of the more-games list: its package identifier and what installing it pays.</summary>
public sealed class AndroidMoreGameItem
{
    public required string PackageName { get; init; }

    public IReadOnlyList<RewardItem> RewardList { get; init; } = [];

    /// <summary>The crystals that the entry pays; 0 when its rewards name none.</summary>
    public int Crystals => RewardList.FirstOrDefault(item => item.Name == RewardItem.Crystals).RewardValue;
}
