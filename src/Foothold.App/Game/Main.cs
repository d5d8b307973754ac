using Foothold.App.Game.Development;
using Foothold.App.Game.Languages;
using Foothold.App.Game.Settings;
using Foothold.App.Game.Sound;
using Foothold.App.Screen;
using Foothold.Model.Content.Skills;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation.Saving;
using Foothold.Platform;
using Foothold.Platform.Storage;

namespace Foothold.App.Game;

/// <summary>The root of the game scene: builds or loads the game, runs its stages and turn timer, pauses and saves it.</summary>
public sealed class Main : AppScene, IGameClock, IGameSaver, ISkillEffects
{
    private readonly Controller _modelController;
    private readonly WindowStack _windows;
    private readonly SavedGameFile _savedGame;
    private readonly DeveloperKeys _developerKeys;
    private readonly bool _isContinued;
    private PendingSave? _pendingSave;
    private double _timeDelay;
    private float lastTimeScale = 1;

    /// <exception cref="Model.Simulation.Saving.SavedGameException">The game to continue cannot be read.</exception>
    public Main(Engine engine, AppServices app)
        : base(engine, app)
    {
        _windows = new WindowStack(Audio);
        _savedGame = new SavedGameFile(app);
        _timeDelay = TIMEDELAY;
        _isContinued = app.DataHolder.IsLoading;
        if (!app.Languages.PackLoaded)
            app.Languages.LoadLanguageFile(app.MyConfig.GetLanguage() == "Русский" ? Language.Russian : Language.English);

        _modelController = StartGame();
        SavedGame.Rehearse(_modelController);
        GameStageChanged += _modelController.OnGameStageChanged;
        Screen = Children.Add(new GameScreen(this));
        _developerKeys = new DeveloperKeys(this, _modelController);
        _ = new GameMusic(this);
    }

    public event Action<GameStage>? GameStageChanged;

    /// <summary>The game has been written to its file.</summary>
    public event Action? SaveEvent;

    /// <summary>Raised in the first frame of a continued game.</summary>
    public event Action? LoadEvent;

    public event WindowStack.BlockHandler BlockEvent
    {
        add => _windows.BlockEvent += value;
        remove => _windows.BlockEvent -= value;
    }

    public event WindowStack.OpenWindowHandler OpenWindowEvent
    {
        add => _windows.OpenWindowEvent += value;
        remove => _windows.OpenWindowEvent -= value;
    }

    public IInfoController ModelController => _modelController;

    public GameScreen Screen { get; }

    public GameStage gameStage { get; private set; }

    public bool isPaused { get; private set; }

    /// <summary>Seconds of game time between turns.</summary>
    public float TIMEDELAY => App.Tuning.TIMEDELAY;

    public bool IsWon => _modelController.GameResult is GameEndResult.SimpleWin or GameEndResult.RaceWin or GameEndResult.SuperWin;

    double IGameClock.Now => Clock.Time;

    private string? StartingCountry => App.Content.Races.getRace(GetRace()).StartingCountry;

    public RaceType GetRace() => _modelController.Statistics.raceType;

    public DifficultyType GetDifficulty() => _modelController.Statistics.Difficulty;

    public GameWindows TopWindow => _windows.Top;

    public void OpenWindow(bool active, GameWindows window) => _windows.OpenWindow(active, window);

    public void Block(bool blockISOn, params GameWindows[] targetWindows) => _windows.Block(blockISOn, targetWindows);

    /// <summary>Clears the screen for the results: every window, pop-up and the pause menu closes.</summary>
    public void CloseEverything()
    {
        _windows.CloseAll();
        Screen.mesage.HideMessage();
        if (Screen.inGameMenu.Active)
            Screen.inGameMenu.Hide();
    }

    /// <summary>Has a node that lasts as long as the scene take no input while the map takes none.</summary>
    public void BlockWithMap(Node node) => BlockEvent += (blockISOn, targets) =>
    {
        if (targets.Contains(GameWindows.DEFAULT))
            node.InputEnabled = !blockISOn;
    };

    public void MiniGameStart(MiniGameType type)
    {
        GameWindows? window = type switch
        {
            MiniGameType.BrainMiniGame => GameWindows.BRAIN_MINI_GAME,
            MiniGameType.ScanMiniGame => GameWindows.SCAN_MINI_GAME,
            MiniGameType.NeedleMiniGame => GameWindows.NEEDLE_MINI_GAME,
            _ => null,
        };
        if (window is { } known)
            OpenWindow(true, known);
    }

    /// <summary>Stops game time, or lets it run again at the speed it had.</summary>
    public void Pause(bool pause)
    {
        if (pause == isPaused)
            return;

        isPaused = pause;
        if (pause)
            lastTimeScale = Clock.TimeScale;
        Clock.TimeScale = pause ? 0 : lastTimeScale;
    }

    /// <summary>Leaves for the menu. A game that has been saved before is saved once more on the way out.</summary>
    public void ApplicationQuit()
    {
        Pause(false);
        Engine.LoadScene(SceneIndex.Loading);
    }

    /// <summary>Writes the game and then sets the saved-game flag; says whether that worked, and tells the player if not.</summary>
    /// <param name="need">Also save the settings.</param>
    public bool Save(bool need)
    {
        FinishSave();
        return AfterWriting(_savedGame.Write(_modelController), need);
    }

    /// <summary>Shows the end-of-game message, and says whether there was one.</summary>
    public bool CheckFinishMessage() => _modelController.CheckFinishMeaage();

    public void AddSp(int amount) => _modelController.stats.SP += amount;

    /// <summary>Starts the invasion in the first country chosen.</summary>
    public void FirstClick(string? countryName)
    {
        if (string.IsNullOrEmpty(countryName) || countryName == "World" || gameStage != GameStage.Ready)
            return;

        if (GetRace() == RaceType.necro)
        {
            Screen.Map.ShowSkillEffect(_modelController.CreateSkill(SkillType.Obelisk), countryName);
            App.Log.Error("Main Item SpawnPoint");
        }

        _modelController.Invade(countryName);
        BeginPlaying();
    }

    void IGameClock.After(float seconds, Action action) => this.After(Wait.Seconds(seconds), action);

    void IGameClock.Every(float seconds, Action action) => this.Every(Wait.Seconds(seconds), action);

    /// <summary>The autosave, whose writing would otherwise hold up the frame of its turn.</summary>
    void IGameSaver.SaveGame()
    {
        FinishSave();
        _pendingSave = _savedGame.WriteInBackground(_modelController);
    }

    void ISkillEffects.ShowSkillEffect(Skill skill, string countryName) => Screen.Map.ShowSkillEffect(skill, countryName);

    protected override void OnUpdate()
    {
        if (_pendingSave is { IsDone: true })
            FinishSave();
        App.SettingsFile.ReportFailure();

        switch (gameStage)
        {
            case GameStage.NotReady:
                GetReady();
                break;
            case GameStage.Ready when _isContinued:
                BeginPlaying();
                break;
            case GameStage.Ready:
                FirstClick(StartingCountry);
                break;
            case GameStage.Playing:
                RunTurnTimer();
                break;
        }
    }

    protected override bool OnBackKey()
    {
        // The results own the screen; their own button takes the key when it can be reached, and nothing else may.
        if (Screen.Results.Active)
            return true;

        if (_windows.Top != GameWindows.DEFAULT)
        {
            OpenWindow(false, _windows.Top);
        }
        else if (isPaused)
        {
            Screen.mesage.HideMessage();

            // A game that has ended stays paused under its results.
            if (gameStage != GameStage.Ended)
                Screen.inGameMenu.Hide();
        }
        else
        {
            Screen.inGameMenu.Show();
        }

        return true;
    }

    protected override void OnAction(string action) => _developerKeys.Perform(action);

    protected override void OnApplicationPause()
    {
        App.Log.Info("save pause");
        Save(need: true);
    }

    protected override void OnDestroy()
    {
        FinishSave();
        if (App.MyConfig.GetSave())
            Save(need: true);
        base.OnDestroy();
    }

    // The saved-game flag is set only once its file is written. After a save in the background it reaches the settings
    // file at once only if it changed, as the autosave's turn has already saved the rest of the settings.
    private void FinishSave()
    {
        if (_pendingSave is not { } pending)
            return;

        _pendingSave = null;
        AfterWriting(pending.Finish(), need: true);
    }

    private bool AfterWriting(DiskProblem? failure, bool need)
    {
        if (failure is { } problem)
        {
            Notify(NotSavedNotice.Game(problem), isFailure: true);
            return false;
        }

        var stats = _modelController.Statistics;
        var switches = new SavedSwitches(_modelController.Fast, stats.AutoPick, stats.DestroyRedPlane);
        App.MyConfig.SetSave(stats.Turn != 0 && !Screen.Results.Active, switches);
        var isWhole = !need || App.MyConfig.SaveSettings();
        SaveEvent?.Invoke();
        return isWhole;
    }

    private Controller StartGame()
    {
        var holder = App.DataHolder;
        var services = new GameServices(new SeededRandom(App.Host.Random.NextInt64()), this)
        {
            Log = new HostBridge(App.Host),
            Settings = App.MyConfig,
            Texts = App.Languages,
            Saver = this,
            Effects = this,
        };
        var tuning = App.Tuning with { raceType = holder.SelectedCharacter, Difficulty = holder.difficulty };
        var game = _isContinued ? _savedGame.Read(services) : new Controller(App.Content, holder.ModeList, tuning, services);

        holder.TackeMods();
        holder.SelectedCharacter = game.Statistics.raceType;
        holder.difficulty = game.Statistics.Difficulty;
        return game;
    }

    private void GetReady()
    {
        if (_isContinued)
            LoadEvent?.Invoke();
        else if (string.IsNullOrEmpty(StartingCountry))
            Screen.Map.SelectCountryEvent += FirstClick;

        Audio.EnableMusic(App.MyConfig.IsMusicEnabled(), PHASE_TYPE.Phase1, GetRace());
        Audio.EnableSound(App.MyConfig.IsSoundEnabled());
        Enter(GameStage.Ready);
    }

    private void BeginPlaying()
    {
        Screen.Map.SelectCountryEvent -= FirstClick;
        Enter(GameStage.Playing);
    }

    private void RunTurnTimer()
    {
        _timeDelay -= Clock.Delta;
        if (_timeDelay < 0 && !isPaused)
        {
            _modelController.NextTurn();
            _timeDelay += TIMEDELAY;
        }

        if (_modelController.GameResult != GameEndResult.Unknown)
            Enter(GameStage.Ended);
    }

    private void Enter(GameStage stage)
    {
        gameStage = stage;
        GameStageChanged?.Invoke(stage);
    }
}
