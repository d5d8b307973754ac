using Foothold.Model.Content.Races;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation.Statistics;
using Foothold.Model.Simulation.Threats;
using Foothold.Model.Simulation.Vehicles;

namespace Foothold.Model.Simulation.Countries;

/// <summary>One country in one game: its people, the alien presence in it, and how the humans there respond.</summary>
public sealed class Country : ICountry
{
    private const float PowerPerPresence = 32000f;
    private const int LastSurvivors = 10;
    private const int NotInvaded = -1;
    private const float AnnouncedShareStep = 0.05f;
    private const float HalfStrengthShare = 0.5f;
    private const float StrengthStepWidth = 0.1f;
    private const float NuclearStrikeFactor = 0.75f;
    private const float InfiltrationFactor = 0.7f;

    private readonly SafeStats _stats;
    private readonly ThreatTable _threats;
    private readonly GameServices _services;
    private SThreatLevel _threatLevel;
    private float _presence;
    private float _announcedShare;
    private bool _isOffCurve;
    private int _colonyNumber;

    internal Country(CountryDefinition definition, SafeStats stats, ThreatTable threats, GameServices services)
    {
        _stats = stats;
        _threats = threats;
        _services = services;
        OriginalName = Name = definition.Name;
        InvasionArgs = new CountryArgs { s1 = OriginalName };
        TotalPopulation = definition.Population;
        TotalArea = definition.Area;
        Temperature = definition.Temperature;
        neighboursList = definition.Neighbours;
        _CountryMight0 = definition.Power / PowerPerPresence * RaceGeography.MaxPresenceFactor(stats.raceType, Name);

        bool sealedOff = RaceGeography.IsCatHomeland(stats.raceType, Name);
        AiroportStatus = definition.HasAirport && !sealedOff ? PortStatus.Open : PortStatus.Void;
        WaterPortStatus = definition.HasWaterPort && !sealedOff ? PortStatus.Open : PortStatus.Void;

        _threatLevel = threats.Calmest;
        UpdateThreatLevel();
        ApplyThreat();
    }

    public event CountryEventHandler? CountryEvent;

    public event SpawnHandler? SpawnEvent;

    public string OriginalName { get; private set; }

    /// <summary>What an invasion of this country tells, made once since invasions come every turn.</summary>
    internal CountryArgs InvasionArgs { get; }

    public string Name { get; set; }
    public int TotalArea { get; private set; }
    public TemperatureType Temperature { get; private set; }
    public IReadOnlyList<string> neighboursList { get; }
    public ICountry[] Neighbours => [.. neighbours];

    public bool InvestigatedByPolice { get; set; }
    public bool InvestigatedByFBI { get; set; }
    public bool HasObelisk { get; set; }
    public bool ObeliskNeighbour { get; set; }
    public bool HasOriginalPiece { get; set; }
    public bool WasInvaded { get; set; }

    // The country's own killing (AM) and enslaving (IM) multipliers.
    public float AM1 { get; set; } = 1;
    public float AM2 { get; set; } = 1;
    public float IM1 { get; set; } = 1;
    public float IM2 { get; set; } = 1;

    public long TotalPopulation { get; private set; }
    public long DeadPopulation { get; set; }
    public long EnslavedPopulation { get; set; }
    public int AbductedPopulation { get; private set; }
    public int UFOLandings { get; private set; }
    public long FreePopulation => TotalPopulation - DeadPopulation - EnslavedPopulation - AbductedPopulation;
    public float DeadPercent => (float)DeadPopulation / TotalPopulation;
    public float EnslavedPercent => (float)EnslavedPopulation / TotalPopulation;
    public float FreePercent => (float)FreePopulation / TotalPopulation;

    /// <summary>The maximum presence, under the name that the saved game gives it.</summary>
    public float _CountryMight0 { get; set; }

    public float MaxPresense => _CountryMight0;

    public float Presence
    {
        get => _presence;
        set
        {
            // However thin a first presence is, it starts where the curve gives that much. Counted from the curve's
            // origin instead, a handful of aliens crossing a border late in the game would take the whole country.
            if (value > 0 && _presence == 0 && _stats.Phase == Stats.Phase1)
            {
                _presence = value;
                setInvadedOnTurnsToMatchPresence();
            }
            else if (value == 0 && _presence > 0)
            {
                InvadedOnTurn = NotInvaded;
                _isOffCurve = true;
            }

            _presence = value > 0 ? Math.Min(value, MaxPresense) : 0;
            AnnouncePresence();
        }
    }

    public float PresencePercent => _presence / MaxPresense;
    public long AliensPopulation => (long)(_stats.AlienCountPerPresence * _presence);
    public bool canInvade => _presence > _stats.MinPresenseToInvade;

    // A place on the curve can itself fall on turn -1, so that number alone cannot mean "not invaded".
    public int InvasionTurns => _isOffCurve ? 0 : _stats.Turn - InvadedOnTurn + 1;

    public CountryState State
    {
        get
        {
            if (DeadPopulation + LastSurvivors >= TotalPopulation)
                return CountryState.Anihilated;

            // Every race takes some people alive, so a country with nobody left free falls to whichever toll was
            // greater: weighing the dead against the whole population alone would never let one be annihilated.
            if (EnslavedPopulation > 0 && FreePopulation <= LastSurvivors)
                return DeadPopulation > EnslavedPopulation ? CountryState.Anihilated : CountryState.Ensalved;
            if (_presence > 0)
                return _stats.AliensDetected ? CountryState.Invasion : CountryState.SecretInvasion;
            return CountryState.Free;
        }
    }

    /// <summary>The state last announced; while the change is being announced, still the state before it.</summary>
    public CountryState PreviousState { get; internal set; }

    public float CaptureProgress
    {
        get;
        private set
        {
            if (field == value)
                return;
            field = value;
            Raise(CountryEventType.CaptureProgressChanged);
        }
    }

    public float TemperatureK => Temperature switch
    {
        TemperatureType.Hot => _stats.HotK,
        TemperatureType.Cold => _stats.ColdK,
        _ => 1,
    };

    public float CountryAwarness =>
        PresencePercent * _stats.CountryAwarnessPerPresence
        + _stats.CountryAwarnessPerSlave * EnslavedPopulation / TotalPopulation
        + _stats.CountryAwarnessPerDeath * DeadPopulation / TotalPopulation;

    public SThreatLevel threatLevel => _threatLevel;

    public float CountryMight =>
        _stats.OverallThreat * (_threatLevel.Threat * FreePopulation + MaxPresense * FreePopulation / TotalPopulation);

    public float MaxCountryMight => _stats.OverallThreat * (MaxPresense + _threats.maxThreat * TotalPopulation);
    public float SecretWeaponIncome => CountryMight * _stats.SecretWeaponPerCountryMightPerTurn * _threatLevel.SecretWeaponBudget;
    public float SecretWeaponProgress { get; internal set; }
    public bool HasGroundActivity { get; private set; }
    public PortStatus AiroportStatus { get => Ports.Airport; private set => Ports.OwnAirport = value; }
    public PortStatus WaterPortStatus { get => Ports.WaterPort; private set => Ports.OwnWaterPort = value; }

    internal Ports Ports { get; } = new();
    internal List<Country> neighbours { get; } = [];
    internal int InvadedOnTurn { get; private set; }

    /// <summary>True once the presence has been wiped out: the country then counts no turns on the curve.</summary>
    internal bool IsOffCurve => _isOffCurve;

    /// <summary>The share of presence that the country last told of; it tells again once the share has moved a step from it.</summary>
    internal float AnnouncedShare
    {
        get => _announcedShare;
        set => _announcedShare = value;
    }

    /// <summary>Turns left before the country may invade a neighbour on the ground.</summary>
    internal int InvadeCd { get; set; }

    /// <summary>False until the first turn of a new or continued game has announced the country's ports and state.</summary>
    internal bool IsAnnounced { get; set; }

    internal bool IsHeard => CountryEvent is not null;

    internal bool IsTaken => State is CountryState.Anihilated or CountryState.Ensalved;

    public SafeStats GetStats() => _stats;

    public string getColonyName()
    {
        if (_colonyNumber == 0)
            _colonyNumber = _stats.getUniqueId();
        return "Area " + _colonyNumber;
    }

    /// <summary>A landing from space; the necro race plants an obelisk with it.</summary>
    public void Invade()
    {
        Presence += _stats.StartingPresence * MaxPresense;
        if (_stats.raceType == RaceType.necro)
            HasObelisk = true;
    }

    public void Invade(Country from)
    {
        CountryEvent?.Invoke(from, CountryEventType.Invade, InvasionArgs);
        Presence += _stats.StartingPresence * MaxPresense;
    }

    public void Invade(CarierType carrier)
    {
        if (carrier == CarierType.InfectedPlane)
            Presence += _stats.PlanePresence;
        else if (carrier == CarierType.InfectedShip)
            Presence += _stats.ShipPresense;
    }

    public void AbductPeople() => Land(CountryEventType.Abduction);

    public void Infiltrate() => Land(CountryEventType.Infiltration);

    public void Intimidate() => Land(CountryEventType.Intimidation);

    public void Enslave()
    {
        EnslavedPopulation = TotalPopulation - DeadPopulation - AbductedPopulation;
        Presence = MaxPresense;
    }

    public void Kill()
    {
        DeadPopulation = TotalPopulation - AbductedPopulation;
        EnslavedPopulation = 0;
        Presence = MaxPresense;
    }

    public void Release() => Presence = 0;

    public void Reset()
    {
        Presence = 0;
        DeadPopulation = 0;
        EnslavedPopulation = 0;
    }

    public void NuclearWeapon()
    {
        Weaken(NuclearStrikeFactor);
        AM1++;
        AM2++;
    }

    public void Infiltration()
    {
        Weaken(InfiltrationFactor);
        IM1++;
        IM2++;
    }

    public long CalculateKills() => Victims(_stats.AM1, AM1, _stats.AM2, AM2);

    public long CalculateSlaves() => Victims(_stats.IM1, IM1, _stats.IM2, IM2);

    /// <summary>Holds both ports open, even one that the country lacks, until <see cref="UnHoldPortStatus"/>.</summary>
    public void OpenPort()
    {
        Ports.Hold(PortStatus.Open);
        Raise(CountryEventType.PortStatusChanged);
    }

    public void ClosePort()
    {
        _services.Log.Info("ClosePort");
        Ports.Hold(PortStatus.Closed);
        Raise(CountryEventType.PortStatusChanged);
        ApplyThreat();
    }

    public void UnHoldPortStatus()
    {
        Ports.Release();
        Raise(CountryEventType.PortStatusChanged);
    }

    public void SpawnPlane() => AskForVehicle(MovementType.InfectedtoTheEnd, CountryEventType.SpawnedPlane);

    public void SpawnShip() => AskForVehicle(MovementType.InfectedtoTheEnd, CountryEventType.SpawnedShip);

    internal void NextTurn()
    {
        if (_stats.raceType == RaceType.cultoftheancients)
            CultCountry.NextTurn(this, _services.Random);
        else
            CountryTurn.Play(this, _services.Random);
    }

    internal void addNeighbour(Country neighbour) => neighbours.Add(neighbour);

    internal Country? FirstFreeNeighbour() => neighbours.Find(neighbour => neighbour.State == CountryState.Free);

    /// <summary>Kills at most the free people, and returns how many that was.</summary>
    internal long KillFree(long people)
    {
        long taken = AtMostFree(people);
        DeadPopulation += taken;
        return taken;
    }

    internal void EnslaveFree(long people) => EnslavedPopulation += AtMostFree(people);

    internal bool UpdateThreatLevel() => _threats.GetActualTheatLevel(ref _threatLevel, _stats.GlobalAwarness + CountryAwarness);

    internal void ApplyThreat()
    {
        if (Ports.Follow(_threatLevel))
            Raise(CountryEventType.PortStatusChanged);
        HasGroundActivity = !_threatLevel.stopGroundActivity;
        Raise(CountryEventType.ThreatChanged);
        if (!_stats.AliensDetected && _threatLevel.AliensDetected)
            Raise(CountryEventType.AliensDetected);
    }

    internal float FirstPhasePresenseCalulation(int turns) => GrowthCurve.PresenceAfter(turns, MaxPresense, _stats);

    /// <summary>The place of the country's threat level in the table.</summary>
    internal int ThreatIndex => _threats.ThreatLevels.TakeWhile(level => level != _threatLevel).Count();

    /// <summary>
    /// Takes back the level that a saved game's last turn found. The awareness has moved on since, so looking the level
    /// up again would give another one.
    /// </summary>
    internal void RestoreThreatLevel(int index) =>
        _threatLevel = index >= 0 && index < _threats.ThreatLevels.Count
            ? _threats.ThreatLevels[index]
            : throw new FormatException($"{OriginalName} has no threat level {index}.");

    /// <summary>Puts the country back on its curve where a saved game left it.</summary>
    internal void RestoreCurvePlace(int invadedOnTurn, bool offCurve) => (InvadedOnTurn, _isOffCurve) = (invadedOnTurn, offCurve);

    internal void setInvadedOnTurnsToMatchPresence()
    {
        InvadedOnTurn = (int)(_stats.Turn - GrowthCurve.TurnsToReach(PresencePercent, MaxPresense, _stats));
        _isOffCurve = false;
    }

    /// <summary>One turn's growth in open war; the humans' might can make it negative.</summary>
    internal float PresenseGrowth()
    {
        float might = CountryMight;
        return _stats.PresenseGrowth - might * _stats.PR1 - _presence * might * _stats.PR2 - _presence * _stats.PR3;
    }

    internal void Raise(CountryEventType type, EventArgs? args = null) =>
        CountryEvent?.Invoke(this, type, args ?? EventArgs.Empty);

    internal void AskForVehicle(MovementType movement, CountryEventType type) => SpawnEvent?.Invoke(movement, type, this);

    private long AtMostFree(long people) => Math.Max(0, Math.Min(people, FreePopulation));

    private long Victims(float perFreePerson, float ownPerFreePerson, float perPresence, float ownPerPresence)
    {
        float strength = GrowthCurve.Logistic((PresencePercent - HalfStrengthShare) / StrengthStepWidth);
        return (long)(TemperatureK
            * (strength * FreePopulation * perFreePerson * ownPerFreePerson + _presence * perPresence * ownPerPresence));
    }

    private void Weaken(float factor)
    {
        _CountryMight0 *= factor;
        _presence = Math.Min(_presence, MaxPresense);
    }

    private void Land(CountryEventType type)
    {
        UFOLandings++;
        Raise(type);
    }

    private void AnnouncePresence()
    {
        if (Math.Abs(PresencePercent - _announcedShare) <= AnnouncedShareStep)
            return;

        _announcedShare = PresencePercent;
        try
        {
            Raise(CountryEventType.GeneralUpdate);
        }
        catch (Exception error)
        {
            // A view that fails to redraw must not stop the invasion halfway.
            _services.Log.Error($"A listener of {OriginalName} failed: {error}");
        }
    }
}
