/*
 * Turns effect values into points on the four bars of the upgrade screen. One Points overload
 * weighs the present statistics, the other the effects of one upgrade, and both use the same
 * private sums, so Upgrades can add their results into one bar length. Awareness is counted as it
 * stands, without an SP rate.
 */
using Foothold.Model.Content.Races;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Model.Content.UpgradeTrees;

/// <summary>How much the present statistics, or one upgrade, count on each bar of the upgrade screen.</summary>
public static class UpgradeBars
{
    public static float Points(TYPE_STATISTIC group, SafeStats s) => group switch
    {
        TYPE_STATISTIC.AM => Army(s.AM1, s.AM2),
        TYPE_STATISTIC.IM => Influence(s.IM1, s.IM2),
        TYPE_STATISTIC.FM_WM_EM => Travel(s.FM1Base, s.FM2Base, s.WM1Base, s.WM2Base, s.GMBase, s.GM1Base, s.Mobility)
            + CultGrowth(s.PresenseGrowth, s.raceType),
        TYPE_STATISTIC.AW => s.GlobalAwarness,
        _ => 0,
    };

    /// <summary>
    /// The played race is passed in because the upgrade's own _raceType is just a limit and may be
    /// none.
    /// </summary>
    public static float Points(TYPE_STATISTIC group, ISafeUpgrade u, RaceType race) => group switch
    {
        TYPE_STATISTIC.AM => Army(u.AM1, u.AM2),
        TYPE_STATISTIC.IM => Influence(u.IM1, u.IM2),
        TYPE_STATISTIC.FM_WM_EM => Travel(u.FM1Base, u.FM2Base, u.WM1Base, u.WM2Base, u.GMBase, u.GM1Base, u.Mobility)
            + CultGrowth(u.PresenseGrowth, race),
        TYPE_STATISTIC.AW => u.GlobalAwarnessFromUpgrades,
        _ => 0,
    };

    /// <summary>
    /// An AM1 of 0.01 counts 70 points.
    /// </summary>
    private static float Army(float am1, float am2) => am1 * Upgrade.AM1SpCost + am2 * Upgrade.AM2SpCost;

    private static float Influence(float im1, float im2) => im1 * Upgrade.IM1SpCost + im2 * Upgrade.IM2SpCost;

    private static float Travel(float fm1, float fm2, float wm1, float wm2, float gm, float gm1, float mobility) =>
        fm1 * Upgrade.FM1SpCost + fm2 * Upgrade.FM2SpCost + wm1 * Upgrade.WM1SpCost + wm2 * Upgrade.WM2SpCost
        + gm * Upgrade.GMSpCost + gm1 * Upgrade.GM1SpCost + mobility * Upgrade.MobilityCost;

    /// <summary>
    /// Growth of 0.02 counts 83.34 points for the cult and nothing for other races.
    /// </summary>
    private static float CultGrowth(float growth, RaceType race) =>
        race == RaceType.cultoftheancients ? growth * Upgrade.PresenseGrowthSpCost : 0;
}
