/*
 * Builds the upgrade trees of one game and decides what may be bought or sold. The constructor
 * gets the files named after the race's three resources, copies the definitions that fit the race,
 * and links the copies once all trees are stored. From then on the nodes and links stay fixed and
 * just Enabled changes. EnableUpgrade asks CanEnable or CanDisable, switches the node at once and
 * raises OnActivate later through the clock. The SP in the shared statistics is read here but not
 * changed.
 */
using Foothold.Model.Content.Races;
using Foothold.Model.Content.Skills;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Model.Content.UpgradeTrees;

/// <summary>The three upgrade trees of one game and the rules for buying and selling.</summary>
public sealed class Upgrades : ISafeUpgrades
{
    public const int TreeCount = 3;

    private const float AnnouncementDelay = 0.5f;

    /// <summary>
    /// Keeps the order in which the files were added, which need not be the order of the keys; _all
    /// is the list in key order.
    /// </summary>
    private readonly OrderedDictionary<int, Upgrade[]> _trees = [];
    private readonly Upgrade[] _all;
    private readonly SafeStats _stats;
    private readonly IGameClock _clock;

    internal Upgrades(GameContent content, SafeStats stats, SkillFactory skills, IGameClock clock)
    {
        _stats = stats;
        _clock = clock;

        RaceType race = stats.raceType;
        string[] names = [Race.GetPeacefullResouceName(race), Race.GetAgressionResouceName(race), Race.GetMobilResouceName(race)];
        foreach (UpgradeTreeFile file in names.Select(content.GetTree).OfType<UpgradeTreeFile>())
        {
            // Copies are needed because Enabled, links, skill and price belong to one game, while
            // the definitions stay with the content.
            Upgrade[] tree = [.. file.DefinitionsFor(race).Select(definition => definition.CopyFor(stats, skills))];
            // A file with nothing for this race does not take up its key. Of two files with the
            // same key the first is kept.
            if (tree.Length > 0)
                _trees.TryAdd(file.Key, tree);
        }

        // Link also joins parents and children, so this runs after the loop has filled _trees. It
        // demands keys 1, 2 and 3, and a missing one throws.
        _all = [.. Enumerable.Range(1, TreeCount).SelectMany(Link)];
    }

    /// <summary>Raised with the upgrade and its id half a second of game time after it was bought or sold.</summary>
    public event Action<Upgrade, int>? OnActivate;

    public int GetPoint => _stats.SP;

    internal IReadOnlyDictionary<int, Upgrade[]> Trees => _trees;

    public void EnableUpgrade(int treeType, int id, bool isEnable)
    {
        bool allowed = isEnable
            ? CanEnable(treeType, id) == ActivationState.CanActivateHavePoints
            : CanDisable(treeType, id) == DeactivationState.CanDeactivate;
        if (!allowed)
            return;

        // Cannot be null here, because an unknown id gives NotFound above and has already
        // returned.
        Upgrade upgrade = GetPUpgrade(treeType, id)!;
        upgrade.Enabled = isEnable;
        // The event carries the node, not the state it was switched to. When an upgrade is bought
        // and then sold 0.3 seconds later, the event comes twice, and both times Enabled is
        // already false.
        _clock.After(AnnouncementDelay, () => OnActivate?.Invoke(upgrade, id));
    }

    /// <summary>
    /// The order of the arms decides the answer: a bought upgrade is reported as such before its
    /// parents are looked at, and missing parents come before missing SP. Having exactly the price
    /// is enough.
    /// </summary>
    public ActivationState CanEnable(int tree, int id) => GetPUpgrade(tree, id) switch
    {
        null => ActivationState.NotFound,
        { Enabled: true } => ActivationState.Activated,
        { CanEnable: false } => ActivationState.CanNotActivate,
        var upgrade when _stats.SP < upgrade.EnableAmount => ActivationState.CanActivateNoPoints,
        _ => ActivationState.CanActivateHavePoints,
    };

    public DeactivationState CanDisable(int tree, int id) => GetPUpgrade(tree, id) switch
    {
        null => DeactivationState.NotFound,
        { Enabled: false } => DeactivationState.NotActivated,
        { CanDisable: false } => DeactivationState.CanNotDeactivate,
        _ => DeactivationState.CanDeactivate,
    };

    public ISafeUpgrade? GetUpgrade(int tree, int id) => GetPUpgrade(tree, id);

    /// <summary>
    /// The array is new, but it holds the game's own nodes, so their later changes show through it.
    /// </summary>
    public ISafeUpgrade[]? GetUpgrades(int tree) => _trees.TryGetValue(tree, out Upgrade[]? upgrades) ? [.. upgrades] : null;

    /// <summary>
    /// An unknown key counts as an empty tree and gives 0, where GetUpgrades gives null.
    /// </summary>
    public int GetLength(int topick) => Tree(topick).Length;

    /// <summary>
    /// Gives null for an unknown key as well as an unknown id. Ids are unique within a tree because
    /// DefinitionsFor keeps the first of each.
    /// </summary>
    public Upgrade? GetPUpgrade(int tree, int id)
    {
        foreach (Upgrade upgrade in Tree(tree))
        {
            if (upgrade.Id == id)
                return upgrade;
        }

        return null;
    }

    /// <summary>Trees 1, 2 and 3, one after the other.</summary>
    public IReadOnlyList<Upgrade> GetPUpgrades() => _all;

    /// <summary>Whether no upgrade (with <paramref name="activeTree"/>: no bought one) has this one as a parent.</summary>
    public bool IsLeaf(int treeType, int id, bool activeTree) =>
        !Tree(treeType).Any(upgrade => upgrade.HaveParent(id) && (upgrade.Enabled || !activeTree));

    public float GetArmyMightPoint() => BarLength(TYPE_STATISTIC.AM);

    public float GetInfluenceMightPoint() => BarLength(TYPE_STATISTIC.IM);

    public float GetMobilityPoint() => BarLength(TYPE_STATISTIC.FM_WM_EM);

    public float GetAwarenessPoint() => BarLength(TYPE_STATISTIC.AW);

    /// <summary>What the upgrades not yet bought would add to a bar.</summary>
    public float GetPointsInEnableUpgrade(TYPE_STATISTIC group)
    {
        float sum = 0;
        foreach (Upgrade upgrade in _all)
        {
            // The effects of a bought upgrade are already in the statistics, and BarLength adds
            // those separately, so counting it here would count it twice.
            if (!upgrade.Enabled)
                sum += UpgradeBars.Points(group, upgrade, _stats.raceType);
        }

        return sum;
    }

    private float BarLength(TYPE_STATISTIC group) => UpgradeBars.Points(group, _stats) + GetPointsInEnableUpgrade(group);

    private Upgrade[] Tree(int key) => _trees.TryGetValue(key, out Upgrade[]? tree) ? tree : [];

    private Upgrade[] Link(int key)
    {
        if (!_trees.TryGetValue(key, out Upgrade[]? tree))
            throw new InvalidDataException($"The race {_stats.raceType} has no upgrade tree {key}.");

        foreach (Upgrade upgrade in tree)
        {
            foreach (int parentId in upgrade.ParentsId)
            {
                // The search covers just this tree as filtered for the race, so a parent in
                // another tree, or one limited to another race, counts as missing and stops the
                // game from being built.
                Upgrade parent = GetPUpgrade(key, parentId)
                    ?? throw new InvalidDataException($"Upgrade {upgrade.Id} of tree {key} lacks its parent {parentId}.");
                // Both directions are set together: the parent list serves buying, the child list
                // serves selling.
                upgrade.addParent(parent);
                parent.addChild(upgrade);
            }
        }

        return tree;
    }
}
