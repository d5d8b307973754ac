namespace Foothold.Tools.Balance.Sight;

/// <summary>A promise that an upgrade's text makes and its bars do not show.</summary>
internal enum Cue
{
    Income,
    Secrecy,
    Alarm,
    Weapon,
    Growth,
    Landing,
    Skill,
    Climate,
    FinishesKilling,
    FinishesEnslaving,
    Summoning,
    Madness,
    Obelisk,
    Convergence,
    Win,
}
