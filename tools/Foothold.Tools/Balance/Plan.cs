using Foothold.Model.Content.Races;
using Foothold.Tools.Balance.Sight;

namespace Foothold.Tools.Balance;

/// <summary>
/// What a skilled player is after, as weights on what the upgrade window shows of an upgrade: the share of each bar it
/// fills and the promises of its text. Worth is counted in SP, so that it can be set against the price.
/// </summary>
/// <param name="Wariness">How much more secrecy counts as the awareness bar fills: the cult loses when it is full.</param>
internal sealed record Plan(
    string Name, float Killing, float Enslaving, float Travel = 0.4f, float Secrecy = 1, float Wariness = 1, float Summoning = 0, float Obelisks = 0)
{
    // What a player reckons a whole bar is worth: about what the upgrades that fill it cost together.
    private const float BarWorth = 300f;
    private const float AwarenessBarWorth = 60f;

    // What a player reckons one plain promise of a text is worth; "much" doubles it and "a little" halves it.
    private const float IncomeWorth = 8f;
    private const float SecrecyWorth = 4f;
    private const float AlarmWorth = 1f;
    private const float WeaponWorth = 10f;
    private const float GrowthWorth = 5f;
    private const float LandingWorth = 5f;
    private const float SkillWorth = 6f;
    private const float ClimateWorth = 4f;
    private const float FinishingWorth = 5f;
    private const float SummoningWorth = 40f;
    private const float MadnessWorth = 4f;
    private const float ObeliskWorth = 10f;
    private const float ConvergenceWorth = 6f;
    private const float WinWorth = 1e6f;

    public static Plan Killer { get; } = new("kill", Killing: 1, Enslaving: 0);

    public static Plan Enslaver { get; } = new("enslave", Killing: 0, Enslaving: 1);

    public static Plan Both { get; } = new("both", Killing: 0.6f, Enslaving: 0.6f);

    /// <summary>The cult wakes the Ancients by sacrifice and must not drive the world mad or alarm it.</summary>
    public static Plan Ritual { get; } = new("ritual", Killing: 1, Enslaving: -0.5f, Travel: 0.5f, Secrecy: 1, Wariness: 1, Summoning: 1);

    /// <summary>The necromorphs spread from obelisk to obelisk, kill, and buy the Convergence.</summary>
    public static Plan Graves { get; } = new("graves", Killing: 1, Enslaving: 0, Obelisks: 1);

    /// <summary>The plans worth measuring for a race, as its description tells its goal: gray is played both ways.</summary>
    public static IReadOnlyList<Plan> For(RaceType race) => race switch
    {
        RaceType.gray => [Killer, Enslaver],
        RaceType.cultoftheancients => [Ritual],
        RaceType.necro => [Graves],
        RaceType.reptilians or RaceType.insectoids or RaceType.biomorphs or RaceType.reich => [Killer],
        RaceType.egyptiangods or RaceType.psychotronic or RaceType.council or RaceType.energy or RaceType.tech_priest => [Enslaver],
        _ => [Both],
    };

    /// <summary>How much the player wants an upgrade, before its price, with the awareness bar filled to <paramref name="awareness"/>.</summary>
    public float Worth(UpgradeCard card, float awareness)
    {
        float secrecy = Secrecy * (1 + Wariness * Math.Clamp(awareness, 0, 1));
        float worth = BarWorth * (Killing * card.Army + Enslaving * card.Influence + Travel * card.Mobility)
            - secrecy * AwarenessBarWorth * card.Awareness;
        foreach ((Cue cue, float strength) in TextCues.Read(card.Text))
            worth += strength * CueWorth(cue, secrecy);
        return worth;
    }

    private float CueWorth(Cue cue, float secrecy) => cue switch
    {
        Cue.Income => IncomeWorth,
        Cue.Secrecy => secrecy * SecrecyWorth,
        Cue.Alarm => -secrecy * AlarmWorth,
        Cue.Weapon => WeaponWorth,
        Cue.Growth => GrowthWorth,
        Cue.Landing => LandingWorth,
        Cue.Skill => SkillWorth,
        Cue.Climate => ClimateWorth * Math.Max(Killing, Enslaving),
        Cue.FinishesKilling => FinishingWorth * Killing,
        Cue.FinishesEnslaving => FinishingWorth * Enslaving,
        Cue.Summoning => Summoning * SummoningWorth,
        Cue.Madness => -Summoning * MadnessWorth,
        Cue.Obelisk => Obelisks * ObeliskWorth,
        Cue.Convergence => Obelisks * ConvergenceWorth,
        Cue.Win => WinWorth,
        _ => 0,
    };
}
