using Foothold.Model.Content.Races;
using Foothold.Model.Content.UpgradeTrees;

namespace Foothold.Tools.Balance;

/// <summary>
/// What a skilled player is after, as weights on what the upgrade window shows of each upgrade: its bars (killing,
/// enslaving, travel, awareness), and its lines on growth, income, secrecy and the humans' weapon.
/// </summary>
internal sealed record Plan(
    string Name, float Killing, float Enslaving, float Travel = 1, float Secrecy = 1, float Growth = 1, float Summoning = 0)
{
    private const float IncomeWorth = 1250f;
    private const float BubbleSpWorth = 4f;
    private const float SlaveCapWorth = 0.05f;
    private const float SkillWorth = 6f;
    private const float AwarenessRateWorth = 0.04f;
    private const float AwarenessPerTurnWorth = 150f;
    private const float CountryAwarenessWorth = 0.1f;
    private const float WeaponWorth = 150f;
    private const float WeaponMightWorth = 19000000f;
    private const float SacrificeSummoningWorth = 5e10f;
    private const float InsaneSummoningWorth = 12f;
    private const float PresenceSummoningWorth = 7.8e8f;
    private const float AwakeningWorth = 400f;
    private const float ObeliskWorth = 0.5f;
    private const float ConvergenceDiscountWorth = 0.3f;

    // The race's own goal, as the race description tells it: whatever wins the game outright is wanted above all.
    private const float WinWorth = 1e6f;

    public static Plan Killer { get; } = new("kill", Killing: 1, Enslaving: 0);

    public static Plan Enslaver { get; } = new("enslave", Killing: 0, Enslaving: 1);

    public static Plan Both { get; } = new("both", Killing: 0.6f, Enslaving: 0.6f);

    /// <summary>The cult wakes the Ancients by sacrifice and must not drive the world mad or alarm it.</summary>
    public static Plan Ritual { get; } = new("ritual", Killing: 20, Enslaving: -20, Secrecy: 2, Summoning: 1);

    /// <summary>The plans worth measuring for a race: gray is played both ways; the others by their goal.</summary>
    public static IReadOnlyList<Plan> For(RaceType race) => race switch
    {
        RaceType.gray => [Killer, Enslaver],
        RaceType.cultoftheancients => [Ritual],
        RaceType.reptilians or RaceType.insectoids or RaceType.biomorphs or RaceType.reich or RaceType.necro => [Killer],
        RaceType.egyptiangods or RaceType.psychotronic or RaceType.council or RaceType.energy or RaceType.tech_priest => [Enslaver],
        _ => [Both],
    };

    /// <summary>How much the player wants an upgrade, before its price.</summary>
    public float Worth(Upgrade u, RaceType race)
    {
        float worth = Killing * UpgradeBars.Points(TYPE_STATISTIC.AM, u, race)
            + Enslaving * UpgradeBars.Points(TYPE_STATISTIC.IM, u, race)
            + Travel * UpgradeBars.Points(TYPE_STATISTIC.FM_WM_EM, u, race)
            - Secrecy * UpgradeBars.Points(TYPE_STATISTIC.AW, u, race) * Math.Abs(Upgrade.GlobAwarnSpCost)
            + Growth * u.PresenseGrowth * Upgrade.PresenseGrowthSpCost;

        worth += u.IncomeFromTurns * IncomeWorth + (u.SpMin + u.SpMax) * BubbleSpWorth + u.maxSpGainFromSlaves * SlaveCapWorth;
        worth -= Secrecy * (u.GloablAwarnessPerDeath * Killing + u.GlobalAwarnessPerSlave * Enslaving) * AwarenessRateWorth;
        worth -= Secrecy * (u.GlobalAwarnessPerTurn * AwarenessPerTurnWorth
            + (u.CountryAwarnessPerPresence + u.CountryAwarnessPerDeath * Killing + u.CountryAwarnessPerSlave * Enslaving)
            * CountryAwarenessWorth);
        worth -= u.SecretWeaponAdditional * WeaponWorth + u.SecretWeaponPerCountryMightPerTurn * WeaponMightWorth;
        worth += Summoning * (u.SummoningPerSacrifice * SacrificeSummoningWorth + u.SummoningPerInsanePerson * InsaneSummoningWorth
            + u.SummoningPresence * PresenceSummoningWorth + u.AncientsAwakeningProgress * AwakeningWorth);
        worth += (u.ObeliskInvadeCd + u.SecondaryObeliskInvadeCD) * -ObeliskWorth + u.ConvergenceCost * ConvergenceDiscountWorth;
        worth += u.Win * WinWorth;
        return u.skill is null ? worth : worth + SkillWorth;
    }
}
