using Foothold.App.Game;
using Foothold.Model.Content.UpgradeTrees;

namespace Foothold.App.Screen.Upgrades;

/// <summary>
/// The four bars under the upgrade trees: how much of all there is to buy the player has in mobility, army might and influence,
/// how aware the world is, and, fainter, what the selected upgrade would add.
/// </summary>
public sealed class UpgradesStatsWidget : Panel
{
    // The share of the cult's starting mobility that its bar leaves out, so that the bar does not start nearly full.
    private const float CultInnateShare = 0.85f;

    /// <summary>The global awareness at which the awareness bar is full.</summary>
    public const float CultFullAwareness = 400;

    /// <inheritdoc cref="CultFullAwareness"/>
    public const float FullAwareness = 600;

    private const int BarCount = 4;
    private const float CaptionHeight = 34;
    private const float BarGap = 56;

    private readonly ISafeUpgrades _upgrades;
    private readonly float innateMobility;
    private readonly Meter MobilitySprite = new(Theme.Accent);
    private readonly Meter AMSprite = new(Theme.Threat);
    private readonly Meter IMSprite = new(Theme.Violet);
    private readonly Meter AWSprite = new(Theme.Amber);
    private readonly Node _columns = new() { Stretch = Axes.Both, Margin = Edges.Symmetric(Theme.Padding, 22) };
    private readonly Node[] _bars = new Node[BarCount];
    private float mobility;
    private float armyMight;
    private float influenceMight;
    private float awareness;

    public UpgradesStatsWidget(Main main, ISafeUpgrades upgrades)
    {
        _upgrades = upgrades;
        Name = nameof(UpgradesStatsWidget);
        var isCult = main.GetRace() == RaceType.cultoftheancients;
        var captions = isCult
            ? new[] { "CultMobility", "CultMilitaryPower", "CultInfluence", "Cultawareness" }
            : ["Mobility", "MilitaryPower", "Influence", "awareness"];
        Meter[] bars = [MobilitySprite, AMSprite, IMSprite, AWSprite];
        foreach (var (i, bar) in bars.Index())
        {
            var column = new Node
            {
                Anchor = new Vector2((float)i / (BarCount - 1), 0),
                Pivot = new Vector2((float)i / (BarCount - 1), 0),
                Stretch = Axes.Y,
                Children =
                {
                    new Label
                    {
                        Source = main.App.Capitals(captions[i]),
                        Stretch = Axes.X,
                        Height = CaptionHeight,
                        Font = Theme.Caption,
                        Color = Theme.QuietText,
                    },
                    bar,
                },
            };
            bar.Stretch = Axes.X;
            bar.Anchor = bar.Pivot = Align.BottomLeft;
            bar.Height = 14;
            bar.Position = new Vector2(0, -6);
            _bars[i] = _columns.Children.Add(column);
        }

        Children.Add(_columns);
        var stats = main.ModelController.Statistics;
        stats.UpdateStatsEvent += StatsUpdate;
        innateMobility = UpgradeBars.Points(TYPE_STATISTIC.FM_WM_EM, stats);
        StatsUpdate(stats);
    }

    public float Mobility
    {
        get => mobility;
        set => MobilitySprite.Value = MobilitySprite.Preview = mobility = value;
    }

    /// <summary>The share of all the army might there is to buy that the player has; the bar shows it on its own scale.</summary>
    public float ArmyMight
    {
        get => armyMight;
        set
        {
            armyMight = value;
            AMSprite.Value = OnMightScale(value);
            AMSprite.Preview = 0;
        }
    }

    /// <summary>The same for influence.</summary>
    public float InfluenceMight
    {
        get => influenceMight;
        set => IMSprite.Value = IMSprite.Preview = OnMightScale(influenceMight = value);
    }

    public float Awareness
    {
        get => awareness;
        set => AWSprite.Value = AWSprite.Preview = awareness = value;
    }

    /// <summary>What the bars show of the selected upgrade.</summary>
    public float InfluencePreview => IMSprite.Preview;

    public float InfluenceShown => IMSprite.Value;

    public float ArmyMightPreview => AMSprite.Preview;

    public float ArmyMightShown => AMSprite.Value;

    public float AwarenessShown => AWSprite.Value;

    public float AwarenessPreview => AWSprite.Preview;

    public void StatsUpdate(SafeStats s)
    {
        var isCult = s.raceType == RaceType.cultoftheancients;
        var mobilityPoint = _upgrades.GetMobilityPoint();
        var innate = isCult ? CultInnateShare * innateMobility : 0;
        Mobility = Share(UpgradeBars.Points(TYPE_STATISTIC.FM_WM_EM, s) - innate, mobilityPoint - innate, mobilityPoint);

        // A bought upgrade adds its might times the race's factor to the statistics, while the sums count the might that the
        // upgrades hold. Read back in the upgrades' own measure, a purchase lengthens the bar by just what its preview showed.
        ArmyMight = Share(Scaled(s.AM1, s.AM1Factor) * Upgrade.AM1SpCost + Scaled(s.AM2, s.AM2Factor) * Upgrade.AM2SpCost, _upgrades.GetArmyMightPoint());
        InfluenceMight = Share(
            Scaled(s.IM1, s.IM1Factor) * Upgrade.IM1SpCost + Scaled(s.IM2, s.IM2Factor) * Upgrade.IM2SpCost, _upgrades.GetInfluenceMightPoint());
        Awareness = _upgrades.GetAwarenessPoint() == 0 ? 0 : s.GlobalAwarness / (isCult ? CultFullAwareness : FullAwareness);
    }

    protected override void OnUpdate()
    {
        foreach (var bar in _bars)
            bar.Width = (_columns.Width - (BarCount - 1) * BarGap) / BarCount;
    }

    /// <summary>Shows, fainter, what an upgrade not yet bought would add; a bought one shows nothing more.</summary>
    public void SelectUpgrade(ISafeUpgrade upgrade)
    {
        if (upgrade.Enabled)
        {
            MobilitySprite.Preview = mobility;
            AMSprite.Preview = OnMightScale(armyMight);
            IMSprite.Preview = OnMightScale(influenceMight);
            AWSprite.Value = AWSprite.Preview = awareness;
            return;
        }

        // An upgrade is weighed by the race it was written for, which for the cult's own trees is the cult.
        var race = upgrade._raceType;
        MobilitySprite.Preview = mobility + Share(UpgradeBars.Points(TYPE_STATISTIC.FM_WM_EM, upgrade, race), _upgrades.GetMobilityPoint());
        AMSprite.Preview = OnMightScale(armyMight + Share(UpgradeBars.Points(TYPE_STATISTIC.AM, upgrade, race), _upgrades.GetArmyMightPoint()));
        IMSprite.Preview = OnMightScale(
            influenceMight + Share(UpgradeBars.Points(TYPE_STATISTIC.IM, upgrade, race), _upgrades.GetInfluenceMightPoint()));

        var change = upgrade.GlobalAwarnessFromUpgrades / (race == RaceType.cultoftheancients ? CultFullAwareness : FullAwareness);
        AWSprite.Value = change < 0 ? awareness + change : awareness;
        AWSprite.Preview = change < 0 ? awareness : awareness + change;
    }

    // Some thirty upgrades share each might bar, the smallest worth under a hundredth of it. On a square-root scale the first
    // ones take a tenth of the bar each, later ones still show, and only everything bought fills it.
    private static float OnMightScale(float share) => MathF.Sqrt(Math.Clamp(share, 0, 1));

    /// <summary>A part of a bar's length; a bar of no length (<paramref name="sum"/>, or <paramref name="length"/> if given) shows nothing.</summary>
    private static float Share(float part, float length, float? sum = null) => (sum ?? length) == 0 || length == 0 ? 0 : part / length;

    // A factor of 0 means that nothing scales the value.
    private static float Scaled(float value, float factor) => factor == 0 ? value : value / factor;
}
