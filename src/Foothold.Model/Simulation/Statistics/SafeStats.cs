/*
 * Gives screens and rules a view of the world statistics that is read-only but for two settable
 * figures and a few methods. Stats implements it, storing some figures and computing others at
 * each read, so a value can change between two reads in the same turn. Listeners can subscribe to
 * the events instead of polling, and colonies are counted through a pair of calls that must
 * balance.
 */
using Foothold.Model.Content.Modes;
using Foothold.Model.Content.Races;
using Foothold.Model.Content.Skills;

namespace Foothold.Model.Simulation.Statistics;

/// <summary>The world statistics as the screens and the rules read them; <see cref="Stats"/> explains the figures.</summary>
public interface SafeStats
{
    /// <summary>
    /// Stats raises it when SP, Phase or OriginalPiecesVisible takes a different value and when a
    /// skill is added or removed. Setting Turn or Presence does not raise it by itself.
    /// </summary>
    event StatsEventHandler? UpdateStatsEvent;

    /// <summary>
    /// Raised from Stats.nextTurn after Turn has moved on, so a handler reads the turn for which
    /// the bubble was scheduled.
    /// </summary>
    event Action<MiniGameType>? MiniGameBubbleSpawn;

    Race race { get; }
    RaceType raceType { get; }
    DifficultyType Difficulty { get; }
    int Turn { get; }
    int Phase { get; }
    int SP { get; }
    /// <summary>
    /// Gaining a new type or losing one replaces the dictionary, so a walk over an earlier one
    /// stays valid. A further charge changes the held Skill in place and shows in both.
    /// </summary>
    IReadOnlyDictionary<SkillType, Skill> SafeSkills { get; }
    bool AutoPick { get; }
    bool DestroyRedPlane { get; }
    bool OriginalPiecesVisible { get; }
    float CrystalFactor { get; }

    long TotalPopulation { get; }
    long FreePopulation { get; }
    long DeadPopulation { get; }
    long EnslavedPopulation { get; }
    /// <summary>
    /// Presence times AlienCountPerPresence, cut to a whole number: 2.5 times 3 gives 7.
    /// </summary>
    long AliensPopulation { get; }
    /// <summary>
    /// A fraction of TotalPopulation, not a figure out of 100: half the people free reads 0.5.
    /// </summary>
    float FreePercent { get; }
    float DeadPercent { get; }
    float EnslavedPercent { get; }
    float Presence { get; }
    float PresencePercent { get; }
    float AlienCountPerPresence { get; }

    float StartingPresence { get; }
    float PresenseGrowth { get; }
    float PR1 { get; }
    float PR2 { get; }
    float PR3 { get; }
    float T0 { get; }
    float T1 { get; }
    float T2 { get; }
    float T3 { get; }

    float AM1 { get; }
    float AM2 { get; }
    float IM1 { get; }
    float IM2 { get; }
    float AM1Factor { get; }
    float AM2Factor { get; }
    float IM1Factor { get; }
    float IM2Factor { get; }
    float ColdK { get; }
    float HotK { get; }

    float Mobility { get; }
    float GMBase { get; }
    float GM1Base { get; }
    float FM1Base { get; }
    float FM2Base { get; }
    float WM1Base { get; }
    float WM2Base { get; }
    /// <summary>
    /// The base rate times Mobility, as are GM1, FM1 and WM1; FM2 and WM2 are their base rates
    /// unchanged.
    /// </summary>
    float GM { get; }
    float GM1 { get; }
    float FM1 { get; }
    float FM2 { get; }
    float WM1 { get; }
    float WM2 { get; }
    int InvadeCD { get; }
    float OverflowPercent { get; }
    float MinPresenseToInvade { get; }
    float ReinforcementsSendPercent { get; }
    float ReinforcementsRecievePercent { get; }
    float MaxReinforcements { get; }
    float PlanePresence { get; }
    float ShipPresense { get; }

    bool AliensDetected { get; }
    float GlobalAwarness { get; }
    float CountryAwarnessPerPresence { get; }
    float CountryAwarnessPerSlave { get; }
    float CountryAwarnessPerDeath { get; }
    float OverallThreat { get; }
    float SecretWeaponProgress { get; }
    float SecretWeaponConstant { get; }
    float SecretWeaponPerCountryMightPerTurn { get; }
    bool ShouldSpawnRedPlanes { get; }
    float RedPlanesDetectRate { get; }
    int RedPlanesPerPlanes { get; }
    int RedPlanesRemaining { get; }

    int SpMin { get; }
    int SpMax { get; }
    int CaptureSp { get; }
    int maxSpGainFromSlaves { get; }
    float IncomeFromDead { get; }
    float IncomeFromSlaves { get; }
    float minIncomeFromSlaves { get; }
    float IncomeFromTurns { get; }

    bool InvestigatedByIntrepol { get; set; }
    float AncientsAwakeningProgress { get; set; }
    float SelfSacrifice { get; }
    float SummoningPerSelfSacrifice { get; }
    float SummoningPerSacrifice { get; }
    float SummoningPresence { get; }
    float SummoningPerInsanePerson { get; }
    float PassiveInsaneIncrease { get; }

    /// <summary>
    /// Starts at -1, the value of Stats.NoObeliskCountdown, as does the secondary one.
    /// </summary>
    int ObeliskInvadeCd { get; }
    int SecondaryObeliskInvadeCD { get; }
    int ConvergenceCost { get; }

    /// <summary>The modes chosen in the menu; none for a continued game.</summary>
    IReadOnlyList<Mode> GetMods();

    /// <summary>
    /// Gives 0 when no skill of that type is held; the lookup goes by type, not by instance.
    /// </summary>
    int GetSkillCharges(Skill skill);

    int getUniqueId();

    /// <summary>
    /// Stats counts the colony and its area but does not use the population. Pass removeColony the
    /// same area later, or CapturedTerritory drifts.
    /// </summary>
    void addColony(long population, int area);

    void removeColony(long population, int area);
}

/// <summary>Hears that the statistics have changed.</summary>
public delegate void StatsEventHandler(SafeStats stats);
