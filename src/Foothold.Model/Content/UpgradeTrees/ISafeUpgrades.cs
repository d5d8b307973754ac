namespace Foothold.Model.Content.UpgradeTrees;

/// <summary>The three upgrade trees, keyed 1 to 3, as the screens see them.</summary>
public interface ISafeUpgrades
{
    /// <summary>The player's SP.</summary>
    int GetPoint { get; }

    /// <summary>Buys or sells an upgrade when the rules allow it, and does nothing otherwise.</summary>
    void EnableUpgrade(int treeType, int id, bool isEnable);

    /// <summary>A copy of a tree in file order, or null for a key without a tree.</summary>
    ISafeUpgrade[]? GetUpgrades(int tree);

    ISafeUpgrade? GetUpgrade(int tree, int id);

    int GetLength(int topick);

    ActivationState CanEnable(int tree, int id);

    DeactivationState CanDisable(int tree, int id);

    // The full length of each bar: what the player has now, plus every upgrade not yet bought.
    float GetArmyMightPoint();

    float GetInfluenceMightPoint();

    float GetMobilityPoint();

    float GetAwarenessPoint();
}
