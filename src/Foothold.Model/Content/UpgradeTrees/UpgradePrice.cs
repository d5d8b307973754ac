/*
 * Sets SP prices in two steps. Stored runs once for each copy that Upgrade.CopyFor makes and picks
 * the written price, the worth summed from the effects, or the cult's own sum. Present runs
 * whenever a copy's EnableAmount is read and adjusts the Convergence upgrade to the state of the
 * game. Worth and CultWorth multiply effects by the rates in Upgrade, and CultWorth applies
 * further weights from CultWeight.
 */
using Foothold.Model.Content.Races;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Model.Content.UpgradeTrees;

/// <summary>The rules that price an upgrade by what it does.</summary>
/// <remarks>Fractions are dropped, so the precision and the order of the terms decide prices: do not rearrange them.</remarks>
internal static class UpgradePrice
{
    private const string ConvergenceKey = "Convergence";
    /// <summary>
    /// With a stored price of 100, a DeadPercent of 0.25 and a ConvergenceCost of 5, the discount
    /// is 0.25 * 100 * 3 + 5 = 80, and the present price is 20.
    /// </summary>
    private const float ConvergenceDiscountPerDeadShare = 3f;
    private const int TechPriestFactor = 3;
    /// <summary>
    /// A written price of exactly 1 on an upgrade limited to the cult asks for a computed price;
    /// another number there is taken as written.
    /// </summary>
    private const int ComputedCultPriceMarker = 1;
    private const int CultSurcharge = 3;

    // Keeps a sum that should be a whole number from dropping to the one below.
    private const float RoundingGuard = 0.1f;

    /// <summary>
    /// An upgrade open to every race and without a skill takes its worth if at least 1 is left once
    /// the fraction is dropped: a WM1Base of 0.1 gives 50.1, so 50. Otherwise the written price
    /// stands, as it does for upgrades with a skill and those limited to other races than the cult.
    /// A computed cult price drops the fraction before the surcharge: 41.7 becomes 41 + 3 = 44.
    /// </summary>
    public static int Stored(Upgrade upgrade, int writtenPrice, RaceType playedRace)
    {
        int price = writtenPrice;
        if (upgrade._raceType == RaceType.cultoftheancients && writtenPrice == ComputedCultPriceMarker)
            price = (int)CultWorth(upgrade) + CultSurcharge;
        else if (upgrade._raceType == RaceType.none && upgrade.skill is null && (int)Worth(upgrade) is > 0 and var worth)
            price = worth;

        // Applied last, so written and computed prices are tripled alike: 50 becomes 150. It
        // depends on the race being played, not on the race the upgrade is limited to.
        return playedRace == RaceType.tech_priest ? price * TechPriestFactor : price;
    }

    /// <summary>Convergence gets cheaper as the world dies; every other price stands.</summary>
    public static int Present(Upgrade upgrade, int stored, SafeStats stats) =>
        upgrade.Description == ConvergenceKey
            ? (int)(stored - (stats.DeadPercent * stored * ConvergenceDiscountPerDeadShare + stats.ConvergenceCost))
            : stored;

    /// <summary>
    /// Effects missing from this sum, such as SP or Feast, do not count. An upgrade with nothing
    /// else comes to just the guard of 0.1, which is cut to 0, and so keeps its written price.
    /// </summary>
    private static float Worth(Upgrade u) =>
        u.PresenseGrowth * Upgrade.PresenseGrowthSpCost
        + u.PR1 * Upgrade.PR1SpCost + u.PR2 * Upgrade.PR2SpCost + u.PR3 * Upgrade.PR3SpCost
        + u.AM1 * Upgrade.AM1SpCost + u.AM2 * Upgrade.AM2SpCost
        + u.IM1 * Upgrade.IM1SpCost + u.IM2 * Upgrade.IM2SpCost
        + u.ColdK * Upgrade.ColdKSpCost + u.HotK * Upgrade.HotKSpCost
        + u.T0 * Upgrade.T0SpCost + u.T1 * Upgrade.T1SpCost + u.T2 * Upgrade.T2SpCost + u.T3 * Upgrade.T3SpCost
        + u.GMBase * Upgrade.GMSpCost
        + u.FM1Base * Upgrade.FM1SpCost + u.FM2Base * Upgrade.FM2SpCost
        + u.WM1Base * Upgrade.WM1SpCost + u.WM2Base * Upgrade.WM2SpCost
        + u.GM1Base * Upgrade.GM1SpCost
        + u.GlobalAwarnessFromUpgrades * Upgrade.GlobAwarnSpCost
        + RoundingGuard
        + u.Mobility * Upgrade.MobilityCost
        + u.GlobalAwarnessPerPresence * Upgrade.GlobalAwarnessPerPresenceCost
        + u.SecretWeaponAdditional * Upgrade.SecretWeaponAdditionalCost
        + u.SecretWeaponPerCountryMightPerTurn * Upgrade.SecretWeaponPerCountryMightPerTurnCost;

    private static double CultWorth(Upgrade u)
    {
        // Unlike Worth, this subtracts IM1 and IM2, so they make a cult upgrade cheaper: an IM1 of
        // 0.01 takes off 0.01 * 7000 * 0.1 = 7. It leaves out PR1 to PR3, ColdK, HotK, T0 to T3,
        // FM1Base, FM2Base and the secret weapon effects.
        float lasting = u.PresenseGrowth * Upgrade.PresenseGrowthSpCost
            + u.AM1 * Upgrade.AM1SpCost * CultWeight.Killing + u.AM2 * Upgrade.AM2SpCost * CultWeight.Killing
            - u.IM1 * Upgrade.IM1SpCost * CultWeight.Madness - u.IM2 * Upgrade.IM2SpCost * CultWeight.Madness
            + u.GMBase * Upgrade.GMSpCost
            + u.WM1Base * Upgrade.WM1SpCost + u.WM2Base * Upgrade.WM2SpCost
            + u.GM1Base * Upgrade.GM1SpCost
            + u.GlobalAwarnessFromUpgrades * Upgrade.GlobAwarnSpCost
            + RoundingGuard
            + u.Mobility * Upgrade.MobilityCost
            + u.GlobalAwarnessPerPresence * Upgrade.GlobalAwarnessPerPresenceCost * CultWeight.AwarenessPerPresence
            + u.SP * CultWeight.Sp
            + u.SummoningPerInsanePerson * CultWeight.SummoningPerInsane
            + u.SummoningPerSacrifice * CultWeight.SummoningPerSacrifice
            + u.SummoningPresence * CultWeight.SummoningPresence
            + u.Sacifice * CultWeight.Sacrifice;

        // The first part has been rounded to float by now. The Feast weight is a double, so from
        // here on the terms are added in double; changing the type of either part can move a price
        // by one.
        return lasting
            + u.Feast * CultWeight.Feast
            + u.Enslavement * CultWeight.Enslavement
            + u.AncientsAwakeningProgress * CultWeight.Awakening
            + u.GlobalAwarnessPerSlave * CultWeight.AwarenessPerSlave
            + u.IncomeFromTurns * CultWeight.Income;
    }

    private static class CultWeight
    {
        /// <summary>
        /// Comes on top of the rate in Upgrade: an AM1 of 0.000001 costs 0.000001 * 7000 * 6000 =
        /// 42.
        /// </summary>
        public const float Killing = 6000f;
        public const float Madness = 0.1f;
        public const float AwarenessPerPresence = 0.2f;
        public const float Sp = 0.5f;
        public const float SummoningPerInsane = 12f;
        public const float SummoningPerSacrifice = 50000000f;
        public const float SummoningPresence = 120000f;
        /// <summary>
        /// Negative, so a Sacifice of -2 adds 30 to the price.
        /// </summary>
        public const float Sacrifice = -15f;
        public const double Feast = 0.2;
        public const double Enslavement = -0.06;
        public const float Awakening = 400f;
        public const float AwarenessPerSlave = -0.06f;
        public const float Income = 1250f;
    }
}
