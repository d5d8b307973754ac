/*
 * Models a node of an upgrade tree in two roles: a definition parsed from XML, and the copy that
 * one game plays with. The constructor reads the attributes and lets
 * UpgradeTreeFile.ReadProperties fill the effect values by name. CopyFor then makes the game's
 * copy and fixes its stored price, after which Upgrades.Link joins the copies through addParent
 * and addChild. CanEnable and CanDisable depend on those links, so both are true on a node that
 * has not been linked. Buying and selling change just Enabled, whose setter raises StateChanged.
 */
using System.Xml.Linq;
using Foothold.Model.Content.Races;
using Foothold.Model.Content.Skills;
using Foothold.Model.Hosting;
using Foothold.Model.NamedProperties;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Model.Content.UpgradeTrees;

/// <summary>One node of an upgrade tree; its effect values act on the statistics of the same name while it is bought.</summary>
public sealed class Upgrade : ISafeUpgrade
{
    // What one unit of each effect is worth in SP, for the prices and for the bars of the upgrade screen.
    public const float PresenseGrowthSpCost = 4167f;
    public const float MobilityCost = 37.5f;
    public const float PR1SpCost = 200f;
    public const float PR2SpCost = 100f;
    public const float PR3SpCost = 100f;
    public const float AM1SpCost = 7000f;
    /// <summary>
    /// A zero rate leaves AM2 out of the price and of the army bar; the same goes for the other
    /// effects rated 0 here.
    /// </summary>
    public const float AM2SpCost = 0f;
    public const float IM1SpCost = 7000f;
    public const float IM2SpCost = 0f;
    public const float ColdKSpCost = 66f;
    public const float HotKSpCost = 66f;
    public const float T0SpCost = 1f;
    public const float T1SpCost = 1f;
    public const float T2SpCost = 1f;
    public const float T3SpCost = 1f;
    public const float GMSpCost = 5530f;
    public const float GM1SpCost = 0f;
    public const float FM1SpCost = 1500f;
    public const float FM2SpCost = 0f;
    public const float WM1SpCost = 500f;
    public const float WM2SpCost = 0f;
    /// <summary>
    /// With a negative rate a positive effect lowers the price and a negative one raises it:
    /// GlobalAwarnessFromUpgrades of -300 adds 30 SP.
    /// </summary>
    public const float GlobAwarnSpCost = -0.1f;
    public const float GlobalAwarnessPerPresenceCost = -5f;
    public const float SecretWeaponAdditionalCost = -150f;
    public const float SecretWeaponPerCountryMightPerTurnCost = -500000f;

    /// <summary>
    /// The parent ids as the file gives them. MemberwiseClone copies the reference, so a definition
    /// and its copies share this array, and ParentsId therefore hands out a fresh one.
    /// </summary>
    private readonly int[] _parentsId;
    /// <summary>
    /// On a definition this is the price written in the file; on a game's copy it is the result of
    /// UpgradePrice.Stored.
    /// </summary>
    private int _activationAmount;
    private List<Upgrade> _parents = [];
    private List<Upgrade> _children = [];
    /// <summary>
    /// Null on a definition, which makes EnableAmount return the written price; set on a copy,
    /// where the present statistics can lower the price.
    /// </summary>
    private SafeStats? _stats;

    /// <summary>The definition that an "upgrade" element gives, from which each game takes a copy.</summary>
    internal Upgrade(XElement element, int treeKey, IGameLog log)
    {
        TreeId = treeKey;
        Id = TypedValue.IntOrNull(element.Attr("id")) ?? 0;
        Description = element.Attr("description") ?? "";
        ActiveSpriteName = element.Attr("activeSprite") ?? "";
        NonactiveSpriteName = element.Attr("nonactiveSprite") ?? "";
        Power = element.Attr("power") ?? "";
        DisableAmount = TypedValue.IntOrNull(element.Attr("deactivationAmount")) ?? 0;
        Column = (float)(TypedValue.NumberOrNull(element.Attr("column")) ?? 0);
        Row = (float)(TypedValue.NumberOrNull(element.Attr("row")) ?? 0);
        // "3/7" gives the parents 3 and 7. Pieces for which IntOrNull gives null are dropped by
        // OfType. These are just numbers until Upgrades.Link looks them up.
        _parentsId = [.. (element.Attr("parents") ?? "").Split('/').Select(TypedValue.IntOrNull).OfType<int>()];
        _raceType = UpgradeTreeFile.ReadRace(element.Attr("race"));
        // Sets the effects through their internal setters. A bad number under one of the strict
        // names throws from here, so no definition is made and the load stops.
        UpgradeTreeFile.ReadProperties(element, this, log);
        _activationAmount = TypedValue.IntOrNull(element.Attr("activationAmount")) ?? 0;
    }

    /// <summary>
    /// Raised by the Enabled setter at the moment of the change, unlike Upgrades.OnActivate, which
    /// follows after a delay.
    /// </summary>
    public event Action<ISafeUpgrade>? StateChanged;

    /// <summary>The only race that has this upgrade, or none for every race.</summary>
    public RaceType _raceType { get; internal set; }

    // The effects act in this order.
    public float SummoningPerInsanePerson { get; internal set; }
    public float SummoningPerSacrifice { get; internal set; }
    public float SummoningPresence { get; internal set; }
    public float Feast { get; internal set; }
    public float AncientsAwakeningProgress { get; internal set; }
    public float Enslavement { get; internal set; }
    public float Sacifice { get; internal set; }
    public int SP { get; internal set; }
    public int maxSpGainFromSlaves { get; internal set; }
    public float minIncomeFromSlaves { get; internal set; }
    public float RedPlanesDetectRate { get; internal set; }
    public float PresenseGrowth { get; internal set; }
    public float PR1 { get; internal set; }
    public float PR2 { get; internal set; }
    public float PR3 { get; internal set; }
    public float AM1 { get; internal set; }
    public float AM2 { get; internal set; }
    public float IM1 { get; internal set; }
    public float IM2 { get; internal set; }
    public float AM1Factor { get; internal set; }
    public float AM2Factor { get; internal set; }
    public float IM1Factor { get; internal set; }
    public float IM2Factor { get; internal set; }
    public float ColdK { get; internal set; }
    public float HotK { get; internal set; }
    public float T0 { get; internal set; }
    public float T1 { get; internal set; }
    public float T2 { get; internal set; }
    public float T3 { get; internal set; }
    public float Mobility { get; internal set; }
    public float GMBase { get; internal set; }
    public float FM1Base { get; internal set; }
    public float FM2Base { get; internal set; }
    public float WM1Base { get; internal set; }
    public float WM2Base { get; internal set; }
    public float GM1Base { get; internal set; }
    public float GlobalAwarnessFromUpgrades { get; internal set; }
    public float GloablAwarnessPerDeath { get; internal set; }
    public float GlobalAwarnessPerSlave { get; internal set; }
    public float GlobalAwarnessPerOverflow { get; internal set; }
    public float GlobalAwarnessBonus { get; internal set; }
    public float GlobalAwarnessPerTurn { get; internal set; }
    public float GlobalAwarnessPerPresence { get; internal set; }
    public float CountryAwarnessPerPresence { get; internal set; }
    public float CountryAwarnessPerSlave { get; internal set; }
    public float CountryAwarnessPerDeath { get; internal set; }
    public float SecretWeaponAdditional { get; internal set; }
    public float SecretWeaponPerCountryMightPerTurn { get; internal set; }
    public float SecretWeaponConstant { get; internal set; }
    public int SpMax { get; internal set; }
    public int SpMin { get; internal set; }
    public float IncomeFromTurns { get; internal set; }
    public int ObeliskInvadeCd { get; internal set; }
    public int SecondaryObeliskInvadeCD { get; internal set; }
    public int ConvergenceCost { get; internal set; }
    public int Win { get; internal set; }
    /// <summary>
    /// Null on a definition, where GrantedSkill holds just the type. CopyFor creates the skill, so
    /// that each game has its own, and its presence keeps the written price from being replaced by
    /// the computed worth.
    /// </summary>
    public Skill? skill { get; internal set; }

    public int Id { get; }
    public int TreeId { get; }

    /// <summary>The upgrade's text key, which is also the name of the message event that announces it.</summary>
    public string Description { get; }

    public string ShortDescription { get; internal set; } = "";
    public string ActiveSpriteName { get; }
    public string NonactiveSpriteName { get; }
    public string Power { get; }

    /// <summary>With <see cref="Row"/>, the upgrade's cell on its page.</summary>
    [Unnamed]
    public float Column { get; }

    [Unnamed]
    public float Row { get; }

    /// <summary>The present price in SP.</summary>
    public int EnableAmount => _stats is null ? _activationAmount : UpgradePrice.Present(this, _activationAmount, _stats);

    public int DisableAmount { get; }

    /// <summary>
    /// The setter checks no rules: parents, children and SP are tested by Upgrades.EnableUpgrade
    /// before it gets here. Setting the value it already has raises no event.
    /// </summary>
    [Unnamed]
    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;
            // Stored before the event is raised, so that handlers that read Enabled see the new
            // state.
            field = value;
            StateChanged?.Invoke(this);
        }
    }

    /// <summary>
    /// True for a node without parents, which is how the roots of a tree can be bought first. All
    /// parents are needed, not just one. SP and whether this node is already bought are left to
    /// Upgrades.CanEnable.
    /// </summary>
    public bool CanEnable => _parents.TrueForAll(parent => parent.Enabled);
    /// <summary>
    /// Looking at direct children is enough as long as purchases follow the rules: in a chain 1, 2,
    /// 3 with all bought, 3 blocks the sale of 2, and 2 blocks the sale of 1.
    /// </summary>
    public bool CanDisable => !_children.Exists(child => child.Enabled);
    public int[] ParentsId => [.. _parentsId];
    /// <summary>
    /// This and the two properties below build a new array on each read, so callers cannot alter
    /// the links, but the nodes inside are the live ones.
    /// </summary>
    public Upgrade[] Parents => [.. _parents];
    public ISafeUpgrade[] SafeParents => [.. _parents];
    public Upgrade[] Children => [.. _children];

    /// <summary>
    /// Filled from the property named "Skill". It stays on the definition as a type because a skill
    /// itself is made per game by the SkillFactory.
    /// </summary>
    internal SkillType? GrantedSkill { get; set; }

    public bool HaveParent(int id) => _parentsId.Contains(id);

    /// <summary>
    /// Adds one side of a link. Upgrades.Link calls it together with addChild; with one side
    /// missing, the buying rule and the selling rule would disagree about the same pair.
    /// </summary>
    internal void addParent(Upgrade parent) => _parents.Add(parent);

    internal void addChild(Upgrade child) => _children.Add(child);

    /// <summary>One game's own copy of this definition: unlinked, with its own skill, priced for that game's race.</summary>
    internal Upgrade CopyFor(SafeStats stats, SkillFactory skills)
    {
        var copy = (Upgrade)MemberwiseClone();
        // The clone is shallow and still points at the definition's lists. Without new ones,
        // linking one game's copies would add nodes to the definition and to the copies of other
        // games.
        copy._parents = [];
        copy._children = [];
        copy._stats = stats;
        copy.skill = GrantedSkill is { } type ? skills.TryCreate(type) : null;
        // Must follow the line that sets the skill, because Stored checks copy.skill. The written
        // price comes from this definition, not from an earlier copy, so the tech priests' factor
        // is applied once per game and does not build up.
        copy._activationAmount = UpgradePrice.Stored(copy, _activationAmount, stats.raceType);
        return copy;
    }
}
