namespace Foothold.App.Menu.Promotion;

/// <summary>One part of a promoted game's reward: what is paid and how much. Crystals are the part named <see cref="Crystals"/>.</summary>
public readonly record struct RewardItem(string Name, int RewardValue)
{
    public const string Crystals = nameof(Crystals);
}
