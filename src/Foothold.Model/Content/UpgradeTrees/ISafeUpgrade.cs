/*
 * Shows an upgrade's identity, texts, place in the tree, purchase state and modifiers through
 * getters alone, so a screen can display an upgrade but has no member here to buy or sell it.
 * Changes are announced through StateChanged, which passes the upgrade itself, so one handler can
 * serve several upgrades.
 */
using Foothold.Model.Content.Races;
using Foothold.Model.Content.Skills;

namespace Foothold.Model.Content.UpgradeTrees;

/// <summary>An upgrade as the screens see it.</summary>
public interface ISafeUpgrade
{
    /// <summary>
    /// The upgrade keeps a reference to each subscriber, so a screen that closes has to
    /// unsubscribe, or it stays in memory and goes on being called.
    /// </summary>
    event Action<ISafeUpgrade>? StateChanged;

    int Id { get; }
    int TreeId { get; }
    RaceType _raceType { get; }
    string Description { get; }
    string ShortDescription { get; }
    string ActiveSpriteName { get; }
    string NonactiveSpriteName { get; }
    string Power { get; }
    float Column { get; }
    float Row { get; }

    bool Enabled { get; }
    bool CanEnable { get; }
    bool CanDisable { get; }
    int EnableAmount { get; }
    int DisableAmount { get; }
    /// <summary>
    /// An array is writable to whoever receives it. Treat it as read-only, since a write may reach
    /// the upgrade's own data.
    /// </summary>
    int[] ParentsId { get; }
    ISafeUpgrade[] SafeParents { get; }

    /// <summary>
    /// Null when the upgrade brings no skill. The skill itself is not read-only: its charges can be
    /// set and it can be fired through this reference.
    /// </summary>
    Skill? skill { get; }
    int SP { get; }
    int SpMin { get; }
    int SpMax { get; }
    int maxSpGainFromSlaves { get; }
    int ObeliskInvadeCd { get; }
    int SecondaryObeliskInvadeCD { get; }
    float minIncomeFromSlaves { get; }
    float SummoningPerInsanePerson { get; }
    float SummoningPerSacrifice { get; }
    float SummoningPresence { get; }
    float Feast { get; }
    float AncientsAwakeningProgress { get; }
    float Enslavement { get; }
    float Sacifice { get; }
    float PresenseGrowth { get; }
    float PR1 { get; }
    float PR2 { get; }
    float PR3 { get; }
    float AM1 { get; }
    float AM2 { get; }
    float IM1 { get; }
    float IM2 { get; }
    float ColdK { get; }
    float HotK { get; }
    float T0 { get; }
    float T1 { get; }
    float T2 { get; }
    float T3 { get; }
    float Mobility { get; }
    float GMBase { get; }
    float GM1Base { get; }
    float FM1Base { get; }
    float FM2Base { get; }
    float WM1Base { get; }
    float WM2Base { get; }
    float GlobalAwarnessFromUpgrades { get; }
    float GloablAwarnessPerDeath { get; }
    float GlobalAwarnessPerSlave { get; }
    float GlobalAwarnessPerOverflow { get; }
    float GlobalAwarnessPerPresence { get; }
    float GlobalAwarnessBonus { get; }
    float GlobalAwarnessPerTurn { get; }
    float CountryAwarnessPerPresence { get; }
    float CountryAwarnessPerSlave { get; }
    float CountryAwarnessPerDeath { get; }
    float SecretWeaponAdditional { get; }
    float SecretWeaponPerCountryMightPerTurn { get; }
    float SecretWeaponConstant { get; }
}
