using Foothold.App.Game.Languages;
using Foothold.App.Screen.Upgrades;
using Foothold.Model.Content.Races;
using Foothold.Model.Content.Skills;
using Foothold.Model.Content.UpgradeTrees;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Countries;

namespace Foothold.Tools.Balance.Sight;

/// <summary>
/// What a person at the screen sees of a game and can do in it: the HUD, the map, the skill bar and the upgrade window
/// with its texts. A balance player holds only this, so a figure that no screen shows is out of its reach.
/// </summary>
internal sealed class ScreenView
{
    private readonly IInfoController game;
    private readonly LanguagePack texts;
    private readonly List<int> _purchaseTurns = [];

    public ScreenView(IInfoController game, LanguagePack texts)
    {
        this.game = game;
        this.texts = texts;
        // The map marks the Machines' pieces the first time they show and keeps the marks.
        game.Statistics.UpdateStatsEvent += stats => PiecesMarked |= stats.OriginalPiecesVisible;
    }

    /// <summary>The English texts as the shipped pack has them.</summary>
    public static LanguagePack English { get; } = ReadEnglish();

    public int Sp => game.GetUpgrades().GetPoint;

    public int Turn => game.Statistics.Turn;

    /// <summary>The upgrade window's awareness bar, 0 to 1.</summary>
    public float Awareness => game.Statistics.GlobalAwarness / FullAwareness(Race);

    public RaceType Race => game.Statistics.raceType;

    /// <summary>How far the game has come toward its win, 0 to 1, as the HUD's world figures show it.</summary>
    public float Goal => GoalProgress.Read(game, PiecesMarked);

    /// <summary>Whether the map marks the countries that hold the Machines' pieces.</summary>
    public bool PiecesMarked { get; private set; }

    /// <summary>The turns on which the player bought something, in order.</summary>
    public IReadOnlyList<int> PurchaseTurns => _purchaseTurns;

    /// <summary>
    /// The SP paid back by a purchase whose price had fallen below nothing, as the necromorphs' Convergence does once
    /// enough of the world is dead. That purchase wins the game, so these SP were never the player's to spend or save.
    /// </summary>
    public int PaidBack { get; private set; }

    /// <summary>Whether the player has bought an upgrade whose page says it wins the game; the window sells nothing after it.</summary>
    public bool BoughtTheWin { get; private set; }

    public IEnumerable<SeenCountry> Countries() => game.GetCountryList().Select(country => new SeenCountry(
        country.OriginalName,
        country.State,
        country.PresencePercent,
        country.TotalPopulation,
        country.FreePopulation,
        country.Neighbours.Length,
        country.AiroportStatus != PortStatus.Void,
        country.WaterPortStatus != PortStatus.Void));

    /// <summary>Every upgrade not yet bought, as its page would show it.</summary>
    public IEnumerable<UpgradeCard> Upgrades()
    {
        ISafeUpgrades upgrades = game.GetUpgrades();
        for (int tree = 1; tree <= Model.Content.UpgradeTrees.Upgrades.TreeCount; tree++)
        {
            foreach (ISafeUpgrade upgrade in upgrades.GetUpgrades(tree) ?? [])
            {
                if (!upgrade.Enabled)
                    yield return Card(upgrades, upgrade);
            }
        }
    }

    /// <summary>The upgrades on the player's SP that the window would sell now.</summary>
    public IEnumerable<UpgradeCard> Affordable() => Upgrades().Where(card => card.CanBuy);

    /// <summary>Buys the upgrade if the window sells it; false if it does not.</summary>
    public bool Buy(UpgradeCard card)
    {
        ISafeUpgrades upgrades = game.GetUpgrades();
        if (BoughtTheWin || upgrades.CanEnable(card.Tree, card.Id) != ActivationState.CanActivateHavePoints)
            return false;

        upgrades.EnableUpgrade(card.Tree, card.Id, true);
        _purchaseTurns.Add(Turn);
        PaidBack += Math.Max(0, -card.Price);
        BoughtTheWin = TextCues.Read(card.Text).ContainsKey(Cue.Win);
        return true;
    }

    /// <summary>
    /// Presses every skill button that is lit, aiming those that need a country at <paramref name="aim"/>'s choice. An
    /// automatic skill needs no press: the skill bar fires it as soon as it shows, and so does this.
    /// </summary>
    public void FireSkills(Func<SkillType, SeenCountry?> aim)
    {
        foreach (Skill skill in game.Statistics.SafeSkills.Values.ToList())
        {
            if (!skill.CanActivate)
                continue;

            if (skill.skillUseType is SkillUseType.NonTargetPlayer or SkillUseType.NonTargetAuto)
                skill.Activate();
            else if (aim(skill.skillType) is { } target)
                skill.Activate(target.Name);
        }
    }

    private UpgradeCard Card(ISafeUpgrades upgrades, ISafeUpgrade upgrade)
    {
        // An upgrade is drawn by the race it was written for, which for the cult's own trees is the cult.
        RaceType race = upgrade._raceType;
        return new UpgradeCard(
            upgrade.TreeId,
            upgrade.Id,
            texts.GetString(upgrade.Description + "L"),
            texts.GetString(upgrade.Description),
            upgrade.EnableAmount,
            upgrades.CanEnable(upgrade.TreeId, upgrade.Id),
            upgrade.ParentsId,
            Share(UpgradeBars.Points(TYPE_STATISTIC.FM_WM_EM, upgrade, race), upgrades.GetMobilityPoint()),
            Share(UpgradeBars.Points(TYPE_STATISTIC.AM, upgrade, race), upgrades.GetArmyMightPoint()),
            Share(UpgradeBars.Points(TYPE_STATISTIC.IM, upgrade, race), upgrades.GetInfluenceMightPoint()),
            upgrade.GlobalAwarnessFromUpgrades / FullAwareness(race));
    }

    private static float FullAwareness(RaceType race) =>
        race == RaceType.cultoftheancients ? UpgradesStatsWidget.CultFullAwareness : UpgradesStatsWidget.FullAwareness;

    private static float Share(float part, float length) => length == 0 ? 0 : part / length;

    private static LanguagePack ReadEnglish()
    {
        var pack = new LanguagePack();
        string folder = Path.Combine(Repository.Assets, "Languages");
        pack.Read(File.ReadAllText(Path.Combine(folder, $"{Language.English}.txt")));
        pack.Read(File.ReadAllText(Path.Combine(folder, $"{Language.English}_up.txt")));
        return pack;
    }
}
