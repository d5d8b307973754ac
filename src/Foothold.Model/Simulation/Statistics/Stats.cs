using Foothold.Model.Content.Modes;
using Foothold.Model.Content.Races;
using Foothold.Model.Content.Skills;
using Foothold.Model.Hosting;
using Foothold.Model.NamedProperties;
using Foothold.Model.Simulation.Vehicles;

namespace Foothold.Model.Simulation.Statistics;

/// <summary>Every rate and world sum of one game. Data files and the saved game reach each property by its name.</summary>
public sealed class Stats : SafeStats
{
    public const int Phase1 = 1;
    public const int Phase2 = 2;
    public const long WorldPopulation = 6688000000;
    public const float CultistsPerPresence = 0.05f;
    public const float InsanityRatio = 20f;
    public const float SecretMod = 1.2f;
    public const float InvestigatedByPoliceMod = 1f;
    public const float InvestigatedByFBIMod = 0.7f;
    public const float OpenWarMod = 0.3f;
    public const float OwnedMod = 1.4f;

    /// <summary>
    /// The turn at which the count stops: years of play at the fastest pace, and far enough from the end of the numbers
    /// that the turn arithmetic never wraps.
    /// </summary>
    public const int LastTurn = 100_000_000;

    internal const int NoObeliskCountdown = -1;

    private const int AutoSaveTurns = 120;
    private const int WorldArea = 148940000;
    private const float BaseUpgradeFactor = 0.45f;

    private readonly RaceRegistry _races;
    private readonly GameServices _services;
    private readonly int _countriesCount;
    private readonly IReadOnlyList<Mode> _modes;
    private Dictionary<int, MiniGameType> _miniGames = [];
    private OrderedDictionary<SkillType, Skill> _skills = [];
    private int _uniqueId;

    internal Stats(int countriesCount, IReadOnlyList<Mode> modes, RaceRegistry races, GameServices services)
    {
        _countriesCount = countriesCount;
        _modes = [.. modes];
        _races = races;
        _services = services;
    }

    public event StatsEventHandler? UpdateStatsEvent;

    public event Action<MiniGameType>? MiniGameBubbleSpawn;

    /// <summary>While false, nothing raises <see cref="UpdateStatsEvent"/>.</summary>
    [Unnamed]
    public bool ShouldUpdateStats { get; set; } = true;

    public string Name => "World";
    public string OriginalName => Name;
    public int TotalArea => WorldArea;
    public Race race { get; private set; } = new();

    /// <summary>Setting it exchanges the old race's modifiers for the new one's.</summary>
    public RaceType raceType
    {
        get => race.raceType;
        set
        {
            if (!isLoad)
                StatsSetup.RemoveRaceStats(this, race, _services.Log);
            race = _races.getRace(value);
            if (!isLoad)
                StatsSetup.ApplyRaceStats(this, race, _services.Log);
        }
    }

    /// <summary>Setting it also sets the humans' strength and adds to the turn income.</summary>
    public DifficultyType Difficulty
    {
        get;
        set
        {
            field = value;
            if (!isLoad)
                StatsSetup.ApplyDifficulty(this, _services);
        }
    }

    public int Turn { get; set; }

    /// <summary>1 during the secret invasion, 2 in open war.</summary>
    public int Phase
    {
        get;
        set
        {
            if (value == Phase2 && field != Phase2 && !isLoad)
            {
                ShouldSpawnRedPlanes = true;
                Phase2Start = Turn;
            }

            SetAndAnnounce(ref field, value);
        }
    } = Phase1;

    public int Phase2Start { get; set; }
    public int Win { get; set; }
    public int SP { get; set => SetAndAnnounce(ref field, value); }
    public bool OriginalPiecesVisible { get; set => SetAndAnnounce(ref field, value); }
    public bool AutoPick { get; set; }
    public bool DestroyRedPlane { get; set; }
    public float CrystalFactor { get; set; } = 1;

    /// <summary>The skills held, in the order gained: a snapshot, so skills may come and go during a walk.</summary>
    public IReadOnlyDictionary<SkillType, Skill> SafeSkills => _skills;

    /// <summary>The mini-game bubbles to come, by turn.</summary>
    public IReadOnlyDictionary<int, MiniGameType> miniGamesSchedule => _miniGames;

    // The world sums, copied from the countries at the end of each turn.
    public long TotalPopulation { get; set; } = WorldPopulation;
    public long FreePopulation { get; set; }
    public long DeadPopulation { get; set; }
    public long EnslavedPopulation { get; set; }
    public int AbductedPopulation { get; set; }
    public int UFOLandings { get; set; }
    public int ColoniesCount { get; set; }
    public int CapturedTerritory { get; set; }
    public float Presence { get; set; }
    public float MaxPresence { get; set; }
    public float AlienCountPerPresence { get; set; }
    public float FreePercent => (float)FreePopulation / TotalPopulation;
    public float DeadPercent => (float)DeadPopulation / TotalPopulation;
    public float EnslavedPercent => (float)EnslavedPopulation / TotalPopulation;
    public float PresencePercent => Presence / MaxPresence;
    public long AliensPopulation => (long)(Presence * AlienCountPerPresence);
    public double InvasionProgress => _countriesCount == 0 ? 0 : ColoniesCount / _countriesCount;

    // Growth. T0 to T3 shape the secret curve; in open war PR1 to PR3 take off for might, presence times might, and presence.
    public float StartingPresence { get; set; }
    public float PresenseGrowth { get; set; }
    public float PR1 { get; set; }
    public float PR2 { get; set; }
    public float PR3 { get; set; }
    public float T0 { get; set; }
    public float T1 { get; set; }
    public float T2 { get; set; }
    public float T3 { get; set; }

    // Killing (AM) and enslaving (IM): 1 is per free person, 2 per unit of presence. The factors scale what upgrades add.
    public float AM1 { get; set => field = Math.Max(0, value); }
    public float AM2 { get; set => field = Math.Max(0, value); }
    public float IM1 { get; set => field = Math.Max(0, value); }
    public float IM2 { get; set => field = Math.Max(0, value); }
    public float AM1Factor { get; set; } = BaseUpgradeFactor;
    public float AM2Factor { get; set; } = BaseUpgradeFactor;
    public float IM1Factor { get; set; } = BaseUpgradeFactor;
    public float IM2Factor { get; set; } = BaseUpgradeFactor;
    public float ColdK { get; set; }
    public float HotK { get; set; }

    // Spreading, as chances per turn: GM over a border, GM1 through a closed one, FM1 and WM1 that an infected plane or
    // ship leaves, FM2 and WM2 that it is still infected when it arrives.
    public float MobilityFactor { get; set; } = 1;
    public float Mobility { get; set; }
    public float GMBase { get; set; }
    public float GM1Base { get; set; }
    public float FM1Base { get; set; }
    public float FM2Base { get; set; }
    public float WM1Base { get; set; }
    public float WM2Base { get; set; }
    public float GM => GMBase * Mobility;
    public float GM1 => GM1Base * Mobility;
    public float FM1 => FM1Base * Mobility;
    public float FM2 => FM2Base;
    public float WM1 => WM1Base * Mobility;
    public float WM2 => WM2Base;
    public int InvadeCD { get; set; }
    public float OverflowPercent { get; set; }
    public float MinPresenseToInvade { get; set; }
    public float ReinforcementsSendPercent { get; set; }
    public float ReinforcementsRecievePercent { get; set; }
    public float MaxReinforcements { get; set; }
    public float PlanePresence { get; set; }
    public float ShipPresense { get; set; }

    // Awareness. The factor scales what upgrades add.
    public bool AliensDetected { get; set; }
    public float AwarnessFactor { get; set; } = 1;
    public float CountryAwarnessPerPresence { get; set; }
    public float CountryAwarnessPerSlave { get; set; }
    public float CountryAwarnessPerDeath { get; set; }
    public float GloablAwarnessPerDeath { get; set; }
    public float GlobalAwarnessPerSlave { get; set; }
    public float GlobalAwarnessPerPresence { get; set; }
    public float GlobalAwarnessPerTurn { get; set; }
    public float GlobalAwarnessPerOverflow { get; set; }
    public float GlobalAwarnessFromUpgrades { get; set; }
    public float GlobalAwarnessFromOverflow { get; set; }
    public float GlobalAwarnessFromMessages { get; set; }
    public float GlobalAwarnessBonus { get; set; }

    public float GlobalAwarness =>
        GloablAwarnessPerDeath * DeadPopulation / TotalPopulation
        + GlobalAwarnessPerSlave * EnslavedPopulation / TotalPopulation
        + GlobalAwarnessFromUpgrades + GlobalAwarnessFromOverflow + GlobalAwarnessBonus + GlobalAwarnessFromMessages
        + GlobalAwarnessPerTurn * Turn
        + GlobalAwarnessPerPresence * Presence;

    // The humans' secret weapon, and the red planes that the player shoots down to slow it.
    public float OverallThreat { get; set; }
    public float SecretWeaponPerCountryMightPerTurn { get; set; }
    public float SecretWeaponConstant { get; set; }
    public float SecretWeaponFromCountries { get; set; }
    public float SecretWeaponAdditional { get; set; }
    public float SecretWeaponDecreaseFromRedPlane { get; set; }
    public bool ShouldSpawnRedPlanes { get; set; }
    public float RedPlanesDetectRate { get; set; }
    public int RedPlanesPerPlanes { get; set; }
    public int RedPlanesRemaining { get; set; }

    /// <summary>From 0 to 1. Reading changes nothing: the turn forgets the setbacks that went below 0.</summary>
    public float SecretWeaponProgress => Math.Clamp(SecretWeaponFromCountries + SecretWeaponAdditional, 0, 1);

    // Income. Slaves pay the minimum rate once they have paid the maximum gain.
    public int SpMin { get; set; }
    public int SpMax { get; set; }
    public int CaptureSp { get; set; }
    public int maxSpGainFromSlaves { get; set; }
    public float ChanceForDoubleSp { get; set; }
    public float IncomeFromDead { get; set; }
    public float minIncomeFromSlaves { get; set; }
    public float IncomeFromTurnsIncreasePerTurn { get; set; }
    public float IncomeFromSlaves { get => Math.Max(0, field); set; }
    public float IncomeFromTurns { get; set => field = Math.Max(0, value); }

    // The cult.
    public bool InvestigatedByIntrepol { get; set; }
    public float SelfSacrifice { get; }
    public float AncientsAwakeningProgress { get; set; }
    public float SummoningPerSelfSacrifice { get; set; }
    public float SummoningPerSacrifice { get; set; }
    public float SummoningPresence { get; set; }
    public float SummoningPerInsanePerson { get; set; }
    public float PassiveInsaneIncrease { get; set; }

    // The necro race.
    public int ObeliskInvadeCd { get; set; } = NoObeliskCountdown;
    public int SecondaryObeliskInvadeCD { get; set; } = NoObeliskCountdown;
    public int ConvergenceCost { get; set; }

    /// <summary>True while a saved game is being read: its values already include what the setters would add.</summary>
    internal bool isLoad { get; set; }

    public IReadOnlyList<Mode> GetMods() => _modes;

    public int getUniqueId() => ++_uniqueId;

    public void addColony(long population, int area)
    {
        CapturedTerritory += area;
        ColoniesCount++;
    }

    public void removeColony(long population, int area)
    {
        CapturedTerritory -= area;
        ColoniesCount--;
    }

    public int GetSkillCharges(Skill skill) => SafeSkills.GetValueOrDefault(skill.skillType)?.charges ?? 0;

    public void UpdateStats()
    {
        if (ShouldUpdateStats)
            UpdateStatsEvent?.Invoke(this);
    }

    /// <summary>Holds the skill, or adds a charge to the one of its type that is held already.</summary>
    internal void AddSkill(Skill skill)
    {
        if (_skills.TryGetValue(skill.skillType, out Skill? held))
            held.addCharge();
        else
            _skills = new(_skills) { [skill.skillType] = skill };
        UpdateStats();
    }

    internal void RemoveSkill(Skill skill)
    {
        _skills = new(_skills.Where(held => held.Key != skill.skillType));
        UpdateStats();
    }

    internal void setMiniGamesSchedule(int minGames, int maxGames, int minTurn, int maxTurn) =>
        _miniGames = MiniGameSchedule.Draw(_services.Random, minGames, maxGames, minTurn, maxTurn);

    internal void RestoreMiniGamesSchedule(IEnumerable<KeyValuePair<int, MiniGameType>> schedule) =>
        _miniGames = new Dictionary<int, MiniGameType>(schedule);

    internal void OnVehicleSpawn(MovementType movement, CarierType carrier, string fromCountry, string toCountry)
    {
        if (carrier == CarierType.RedPlane)
            RedPlanesRemaining--;
    }

    /// <summary>
    /// Setbacks cannot be banked: red planes shot down beyond the weapon's start are forgotten, so that the humans
    /// start again from nothing rather than from a debt.
    /// </summary>
    internal void SettleSecretWeapon()
    {
        if (SecretWeaponFromCountries + SecretWeaponAdditional < 0)
            SecretWeaponAdditional = -SecretWeaponFromCountries;
    }

    internal void nextTurn()
    {
        int played = Turn;
        if (played == 0)
            UseModeCharges();

        IncomeFromTurns += IncomeFromTurnsIncreasePerTurn;
        Turn = Math.Min(played + 1, LastTurn);
        if (Phase == Phase2)
        {
            SecretWeaponConstant = Math.Abs(SecretWeaponConstant);
            SecretWeaponAdditional += SecretWeaponConstant;
        }

        CheckMiniGames();

        // Only once the turn is counted whole: a game continued from here plays the next turn, not this one again.
        if (played != 0 && played % AutoSaveTurns == 0)
            AutoSave();
    }

    private void UseModeCharges()
    {
        foreach (Mode mode in _modes)
            _services.Settings?.UseModule(mode.Id);
        _services.Settings?.SaveSettings();
    }

    private void AutoSave()
    {
        _services.Saver?.SaveGame();
        _services.Settings?.SaveSettings();
    }

    private void CheckMiniGames()
    {
        if (_miniGames.TryGetValue(Turn, out MiniGameType game))
            MiniGameBubbleSpawn?.Invoke(game);
    }

    private void SetAndAnnounce<T>(ref T stored, T value)
        where T : IEquatable<T>
    {
        if (stored.Equals(value))
            return;
        stored = value;
        UpdateStats();
    }
}
