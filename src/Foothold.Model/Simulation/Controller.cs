/*
 * Builds one game, new or saved, and routes what happens in it. The constructor fills the world,
 * creates the managers, restores saved progress and only then subscribes the handlers, an order
 * that later steps depend on. NextTurn moves the countries, messages and income, asks the judge
 * for a result and last copies the world sums into the shared Stats. Between turns, player actions
 * and events from countries, messages and income change the same Stats, and country events are
 * passed on through CountryEvent.
 */
using Foothold.Model.Content;
using Foothold.Model.Content.Messages;
using Foothold.Model.Content.Modes;
using Foothold.Model.Content.Skills;
using Foothold.Model.Content.UpgradeTrees;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Effects;
using Foothold.Model.Simulation.Income;
using Foothold.Model.Simulation.Saving;
using Foothold.Model.Simulation.Statistics;
using Foothold.Model.Simulation.Threats;
using Foothold.Model.Simulation.Vehicles;

namespace Foothold.Model.Simulation;

/// <summary>One game: owns the world, the statistics and the managers, wires them together and plays the turns.</summary>
public sealed class Controller : IInfoController
{
    public const int FastModeId = 1;
    public const int AutoPickModeId = 16;
    public const int AntiAirModuleId = 26;

    private const int OriginalPieces = 8;
    /// <summary>
    /// The message manager gets its turn on turns 5, 10, 15 and so on.
    /// </summary>
    private const int TurnsBetweenMessagePasses = 5;

    // More than the widest range of bubble payments that the upgrades reach.
    private const int MostBubbleAmounts = 256;

    private readonly ModelTestForGameScene _tuning;
    private readonly GameServices _services;
    private readonly SkillFactory _skills;
    private readonly GameEndJudge _judge;
    private readonly AdditionalObjectsManager _vehicles;
    /// <summary>
    /// Keyed by amount. Listeners get the same instance whenever an amount recurs, so one that
    /// altered it would alter later payments too.
    /// </summary>
    private readonly Dictionary<int, CountryArgs> _bubbleArgs = [];

    /// <summary>A new game with the tuning's race and difficulty and the modes chosen in the menu.</summary>
    public Controller(GameContent content, IReadOnlyList<Mode> modes, ModelTestForGameScene tuning, GameServices services)
        : this(content, modes, tuning, services, saved: null)
    {
    }

    /// <summary>A new game, or the game that a saved document holds.</summary>
    internal Controller(
        GameContent content,
        IReadOnlyList<Mode> modes,
        ModelTestForGameScene tuning,
        GameServices services,
        SavedGameReader? saved)
    {
        _tuning = tuning;
        _services = services;
        // The setter writes to the settings and saves them, so _services must be assigned before
        // this line.
        Help = services.Settings?.IsHelpEnabled() ?? false;
        Threats = content.Threats;
        World = new World(services);
        _skills = new SkillFactory(content.Skills, services, World);
        // The country count comes from the content because the world is still empty at this point.
        stats = new Stats(content.Continents.Sum(continent => continent.Countries.Count), modes, content.Races, services);
        _judge = new GameEndJudge(stats, World);

        if (saved is null)
            SetUpNewWorld(content);
        else
            RestoreWorld(content, saved);

        Upgrades = new Upgrades(content, stats, _skills, services.Clock);
        MsgManager = new MessageManager(content, stats, services);
        _vehicles = new AdditionalObjectsManager(World, stats, services);
        IncManager = new IncomeManager(stats, services);
        World.EstablishLinks();

        // Saved progress is read before anything listens, so that bought upgrades do not act a second time.
        if (saved is null)
            IncManager.SetUpBubbles(tuning.bubbles);
        else
            saved.ReadProgress(this);

        // True for a new game as well as for a saved one without mini games, since a null reader
        // gives null here.
        if (saved?.HoldsMiniGames != true)
        {
            stats.setMiniGamesSchedule(
                tuning.minMiniGamesPerGame, tuning.maxMiniGamesPerGame, tuning.minTurnForMiniGame, tuning.maxTurnForMiniGame);
        }

        setUpEvents();
        // Needs the final SpMin and SpMax, so it follows both the stats and any saved progress.
        PrepareBubbleArgs();
    }

    /// <summary>
    /// Carries the countries' own events, relayed by OnCountryEvent, and the income bubbles raised
    /// by OnIncomeEvent.
    /// </summary>
    public event CountryEventHandler? CountryEvent;

    /// <summary>
    /// Raised when the selection changes and again in each turn that is played, with null when
    /// nothing is selected.
    /// </summary>
    public event Action<ICountry?>? SelectedCountryUpdate;

    /// <summary>The statistics in their writable form.</summary>
    public Stats stats { get; }

    public SafeStats Statistics => stats;
    public Upgrades Upgrades { get; }
    public MessageManager MsgManager { get; }
    public IncomeManager IncManager { get; }
    public ISafeAddManager AddManager => _vehicles;
    public ThreatTable Threats { get; }
    public IReadOnlyDictionary<string, Continent> Continents => World.Continents;
    public IReadOnlyList<Country> Countries => World.Countries;
    public Country? SelectedCountry { get; private set; }
    /// <summary>
    /// Any value but Unknown stops NextTurn from doing anything.
    /// </summary>
    public GameEndResult GameResult { get; set; }
    public string LoseName { get => _judge.LoseName; set => _judge.LoseName = value; }
    public bool Fast { get; private set; }

    public bool Help
    {
        get;
        set
        {
            // Every assignment saves the settings, even one that leaves the value as it was.
            field = value;
            _services.Settings?.SetHelpEnabled(value);
            _services.Settings?.SaveSettings();
        }
    }

    internal World World { get; }

    internal AdditionalObjectsManager Vehicles => _vehicles;

    /// <summary>
    /// False until the game's first turn income has arrived, which is never paid: before a first save it holds nothing
    /// earned, and after reading an older saved game, which lacks the income totals, it holds everything earned before.
    /// </summary>
    internal bool HasHadFirstIncome { get; set; }

    /// <summary>To be called at every change of stage: Ready shows the opening messages and Playing starts the traffic.</summary>
    public void OnGameStageChanged(GameStage stage)
    {
        // The tuning is copied at each stage change, before the two managers are told of the
        // stage, so that they start with these times.
        MsgManager.minMsgTime = _tuning.minTimeBetweenMsg;
        MsgManager.maxMsgTime = _tuning.maxTimeBetweenMsg;
        MsgManager.minNewsTime = _tuning.minNewsTime;
        MsgManager.maxNewsTime = _tuning.maxNewsTime;
        _vehicles.timeBetweenPlanes = _tuning.timeBetweenPlanes;
        _vehicles.timeBetweenShips = _tuning.timeBetweenShips;
        _vehicles.timeDeviationForPlanes = _tuning.timeDeviationForPlanes;
        _vehicles.timeDeviationForShips = _tuning.timeDeviationForShips;

        _vehicles.GameReady(stage);
        MsgManager.OnGameReady(stage);
    }

    public void NextTurn()
    {
        if (GameResult != GameEndResult.Unknown)
            return;

        // What was shot down since the last turn is settled before the messages add to the weapon.
        stats.SettleSecretWeapon();
        foreach (Country country in World.Countries)
            country.NextTurn();
        // Turn 0 is excluded explicitly because 0 % 5 is also 0.
        if (stats.Turn != 0 && stats.Turn % TurnsBetweenMessagePasses == 0)
            MsgManager.NextTurn();
        IncManager.NextTurn();

        // The judge sees this turn's countries but last turn's world sums.
        GameResult = _judge.CheckGameEndConditions();
        // Raised although the selection is the same, because the country itself may have changed.
        // Listeners run before UpdateStats, so the world sums they find in the stats are still
        // last turn's.
        SelectedCountryUpdate?.Invoke(SelectedCountry);
        UpdateStats();
    }

    public bool CheckFinishMeaage() => MsgManager.CheckFinishMessage();

    public ISafeUpgrades GetUpgrades() => Upgrades;

    /// <summary>A skill of this game that the player does not hold, for showing its effect.</summary>
    public Skill CreateSkill(SkillType type) => _skills.Create(type);

    public IReadOnlyList<ICountry> GetCountryList() => World.Countries;

    public ICountry? getCountry() => SelectedCountry;

    public ICountry? getCountry(string name) => World.Find(name);

    public Country? getUnsafeCountry(string name) => World.Find(name);

    /// <summary>Up to so many distinct random countries in the given states, or in any when none is given.</summary>
    public Country[] getCountry(int howMany, params CountrySpecifics[] specifics) =>
        World.Draw(howMany, Array.ConvertAll(specifics, specific => (CountryState)specific));

    /// <summary>
    /// Needs a world with at least one country, as an empty draw would fail at index 0.
    /// </summary>
    public string pickCountry() => World.Draw(1)[0].OriginalName;

    public string[] pickCountry(int howMany)
    {
        // A single name takes this short way and is not logged, while the names of a larger draw
        // are.
        if (howMany == 1)
            return [pickCountry()];

        string[] names = Array.ConvertAll(World.Draw(howMany), country => country.OriginalName);
        Array.ForEach(names, _services.Log.Info);
        return names;
    }

    /// <summary>
    /// Egypt is answered before the lookup, whatever continent the content lists it under. An
    /// unknown country gives null, the key of an empty pair.
    /// </summary>
    public string? getContinentname(string countryName) =>
        countryName == "Egypt" ? "Africa" : Continents.FirstOrDefault(continent => continent.Value.Contains(countryName)).Key;

    public void SelectCountry(string? name)
    {
        // A null, empty or unknown name clears the selection.
        Country? country = string.IsNullOrEmpty(name) ? null : World.Find(name);
        if (country == SelectedCountry)
            return;

        SelectedCountry = country;
        SelectedCountryUpdate?.Invoke(country);
    }

    /// <summary>
    /// Here and in the calls below, a name that matches no country is ignored.
    /// </summary>
    public void Invade(string name) => World.Find(name)?.Invade();

    public void Invade(string name, CarierType carrier) => World.Find(name)?.Invade(carrier);

    public void AbductPeople(string name) => World.Find(name)?.AbductPeople();

    public void Infiltrate(string name) => World.Find(name)?.Infiltrate();

    public void Intimidate(string name) => World.Find(name)?.Intimidate();

    public void PerformAction(int Sp, ButtonType type)
    {
        // Drawn before the type is checked, so every button uses up one random number; moving it
        // would shift all later draws of a seeded game. With Sp 3 and a chance of 0.25, a draw of
        // 0.1 adds 6 and a draw of 0.6 adds 3.
        bool doubled = _services.Random.NextFloat() < stats.ChanceForDoubleSp;
        if (type is ButtonType.Income or ButtonType.Capture)
            stats.SP += doubled ? 2 * Sp : Sp;
    }

    public void onPlaneArrived(VehicleTrip trip)
    {
        // The messages hear of the arrival before the invasion, whose own country events follow
        // from it.
        MsgManager.onPlaneArrived(trip);
        if (trip is { IsInfected: true, movementType: MovementType.InfectedtoTheEnd })
            Invade(trip.toCountry, trip.carierType);
    }

    public void onPlaneClicked(VehicleTrip trip)
    {
        MsgManager.onPlaneClicked(trip);
        if (trip.IsRed)
            stats.SecretWeaponAdditional -= stats.SecretWeaponDecreaseFromRedPlane;
    }

    public void initMaxValuesForStats()
    {
        // The countries must be in the world already, since both maximums are sums over them.
        WorldTotals totals = World.Sum();
        stats.TotalPopulation = totals.Population;
        stats.MaxPresence = totals.MaxPresence;
    }

    /// <summary>
    /// Sums the countries anew at each call, so the result can be ahead of the stats, which
    /// UpdateStats refreshes only once a turn.
    /// </summary>
    public long GetWorldKilledOrEnslaved(WorldDataType type) => type switch
    {
        WorldDataType.Killed => World.Sum().Dead,
        WorldDataType.Enslaved => World.Sum().Enslaved,
        _ => 0,
    };

    public int GetSecretWeaponRemainingTime()
    {
        // With progress 0.4 and 0.25 per turn, 0.6 / 0.25 = 2.4 is cut to 2 turns. Without a
        // positive gain the weapon is never finished, which int.MaxValue stands for.
        float perTurn = World.SumSecretWeaponIncome() + stats.SecretWeaponConstant;
        return perTurn > 0 ? (int)((1 - stats.SecretWeaponProgress) / perTurn) : int.MaxValue;
    }

    private void SetUpNewWorld(GameContent content)
    {
        // The defaults go first, as setting them after the modes could overwrite what the modes
        // changed.
        StatsSetup.setDefaults(stats, _tuning);
        StatsSetup.applyModes(stats, _skills, _services.Log);
        foreach (Mode mode in stats.GetMods())
        {
            // Or-assignment keeps a flag that an earlier mode, the defaults or applyModes has
            // already set.
            Fast |= mode.Id == FastModeId;
            stats.AutoPick |= mode.Id == AutoPickModeId;
            stats.DestroyRedPlane |= mode.Id == AntiAirModuleId;
        }

        World.Populate(content, stats);
        // Must follow Populate, which supplies the countries to draw from.
        foreach (Country country in World.Draw(OriginalPieces))
            country.HasOriginalPiece = true;
        initMaxValuesForStats();
    }

    // The countries are built as they stood before the first turn, for the saved race, so the traffic gets the same ports.
    private void RestoreWorld(GameContent content, SavedGameReader saved)
    {
        // A saved game takes this from the settings, where a new one looks for the mode's id.
        Fast = _services.Settings?.GetFast() ?? false;
        // Stays true while the race, the countries and the stats are put in place, and is cleared
        // before the managers are built.
        stats.isLoad = true;
        saved.ReadRace(stats);
        World.Populate(content, stats);
        saved.ReadStats(stats, _skills);
        stats.isLoad = false;
    }

    private void setUpEvents()
    {
        IGameLog log = _services.Log;
        var chaos = new ChaosReshuffle(stats, World, Upgrades, _services.Random, log);
        var skillEffects = new SkillEffects(stats, World, _skills, chaos, _services);
        var upgradeEffects = new UpgradeEffects(stats, new WorldOperations(World, stats, log), skillEffects, log);

        MsgManager.OnShow += OnShow;
        foreach (Upgrade upgrade in Upgrades.GetPUpgrades())
            upgrade.StateChanged += upgradeEffects.OnUpgradeActivation;
        IncManager.IncomeEvent += OnIncomeEvent;
        // Handlers run in the order they were added, so the stats register a vehicle before the
        // messages react to it.
        _vehicles.SpawnVehicleEvent += stats.OnVehicleSpawn;
        _vehicles.SpawnVehicleEvent += MsgManager.OnVehicleSpawn;
        // The messages listen to the controller rather than to each country, and so receive the
        // income bubbles too.
        CountryEvent += MsgManager.OnCountryEvent;
        Upgrades.OnActivate += MsgManager.OnUpgradeActivation;
        foreach (Country country in World.Countries)
            country.CountryEvent += OnCountryEvent;
        skillEffects.ListenToHeldSkills();
    }

    private void UpdateStats()
    {
        // One sum feeds all the fields below, so they describe the same moment.
        WorldTotals totals = World.Sum();
        stats.DeadPopulation = totals.Dead;
        stats.FreePopulation = totals.Free;
        stats.EnslavedPopulation = totals.Enslaved;
        stats.Presence = totals.Presence;
        stats.SecretWeaponFromCountries = totals.SecretWeapon;
        // Follows the new SecretWeaponFromCountries, so that this turn's share from the countries
        // is settled too.
        stats.SettleSecretWeapon();
        stats.UpdateStats();
        // Comes last, so that the updates above still belong to the turn just played.
        stats.nextTurn();
    }

    private void OnCountryEvent(ICountry country, CountryEventType type, EventArgs args)
    {
        // Listeners are called before the switch, so during AliensDetected they may still find the
        // old flag and phase in the stats.
        CountryEvent?.Invoke(country, type, args);
        switch (type)
        {
            case CountryEventType.PortStatusChanged:
                _vehicles.ChangePortStatus(country);
                break;
            case CountryEventType.AliensDetected:
                stats.AliensDetected = true;
                stats.Phase = Stats.Phase2;
                break;
            // An overflow in any other state, or while GM is above 0, adds no awareness.
            case CountryEventType.Overflow when country.State == CountryState.SecretInvasion && stats.GM <= 0:
                stats.GlobalAwarnessFromOverflow += stats.GlobalAwarnessPerOverflow;
                break;
        }
    }

    private void OnShow(Message message)
    {
        foreach (Change change in message.changes ?? [])
            stats.Apply(change, _services.Log);
    }

    // A bubble's SP fall in a short range, so each amount's arguments are made once.
    private CountryArgs BubbleArgs(int amount)
    {
        if (!_bubbleArgs.TryGetValue(amount, out CountryArgs? args))
        {
            // A miss can mean that the range has moved since the last filling, so the whole range
            // is tried first. An amount still missing lies outside it or past the cap and is added
            // alone.
            PrepareBubbleArgs();
            if (!_bubbleArgs.TryGetValue(amount, out args))
                _bubbleArgs.Add(amount, args = new CountryArgs { i1 = amount });
        }

        return args;
    }

    // Every amount a bubble may pay at once, before play and again when an upgrade widens the range, rather than one by one.
    private void PrepareBubbleArgs()
    {
        // SpMin 2 and SpMax 4 give entries for 2, 3 and 4. A wider range stops after 256 amounts,
        // at SpMin + 255.
        for (int amount = stats.SpMin; amount <= stats.SpMax && amount - stats.SpMin < MostBubbleAmounts; amount++)
        {
            if (!_bubbleArgs.ContainsKey(amount))
                _bubbleArgs.Add(amount, new CountryArgs { i1 = amount });
        }
    }

    private void OnIncomeEvent(IncomeType type, int amount)
    {
        if (type == IncomeType.Buton)
        {
            // A bubble adds no SP here: it is only announced, in a random country that has one of
            // these states. When there is none, the amount is dropped.
            Country? invaded = World.DrawOne(
                CountryState.Invasion, CountryState.SecretInvasion, CountryState.Ensalved, CountryState.Anihilated);
            if (invaded is not null)
                CountryEvent?.Invoke(invaded, CountryEventType.IncomeBubble, BubbleArgs(amount));
            return;
        }

        // The flag is set after the test, so with turn incomes of 5 and then 7 only the 7 is
        // added. Bubbles return earlier and do not count as the first income.
        if (HasHadFirstIncome)
            stats.SP += amount;
        HasHadFirstIncome = true;
    }
}
