using Foothold.App.Game;
using Foothold.App.Game.Languages;
using Foothold.App.Game.Sound;
using Foothold.App.Menu.Flow;
using Foothold.App.Menu.Market;
using Foothold.App.Menu.Mods;
using Foothold.App.Menu.Options;
using Foothold.App.Menu.Promotion;
using Foothold.App.Menu.Races;
using Foothold.Model.Content.Modes;
using Foothold.Platform;

namespace Foothold.App.Menu;

/// <summary>
/// The root of the menu scene: it builds the settings, picks the language, keeps the crystal balance, owns the screen
/// machine and its screens, runs the commands that several screens share, and hands the player's choice to the game.
/// </summary>
public sealed class MainSceneController : AppScene
{
    public const int ModeSlotCount = 5;

    private const float SpinnerLead = 0.1f;

    private readonly LoadingPanel _loading = new();
    private readonly Node _screens = new() { Stretch = Axes.Both };
    private bool _isStarting;

    public MainSceneController(Engine engine, AppServices app)
        : base(engine, app)
    {
        app.ReloadSettings();
        var config = app.MyConfig;
        config.IsNextDay(app.Host.Now);
        if (config.GetLanguage() == Game.Settings.Config.NoLanguage)
            config.SetLanguage(MenuLanguages.ForSystemLanguage(app.Host.SystemLanguage));
        ChosenLanguage = MenuLanguages.Parse(config.GetLanguage());
        MenuLanguages.Load(app.Languages, ChosenLanguage);

        Audio.EnableMusic(config.IsMusicEnabled(), PHASE_TYPE.Menu);
        Audio.EnableSound(config.IsSoundEnabled());

        ModeList = [.. Enumerable.Repeat(app.Content.Modes.GetMode(Mode.EmptySlotId), ModeSlotCount)];
        Flow = new ScreenFlow(app.Log);
        background = Children.Add(new MenuBackground());
        Children.Add(_screens);
        characterPanel = AddScreen(new CharacterPanel(this), Screens.CHARACTER_PANEL);
        difficultyPanel = AddScreen(new DifficultyPanel(this), Screens.DIFFICULTY_PANEL);
        optionsPanel = AddScreen(new OptionsPanel(this), Screens.OPTIONS_PANEL);
        dialogPanel = AddScreen(new DialogPanel(this), Screens.EXIT_DIALOG);
        Flow.Register(Screens.VOTE_DIALOG, dialogPanel);
        marketPanel = AddScreen(new MarketPanel(this), Screens.MARKET_MODULE_PANEL);
        characterPanel.ModsScreen = new ModPanelScript(this, characterPanel);
        Promotion = Children.Add(new PromotionLayer(this));
        MoneyPanel = Children.Add(new MoneyPanel { Dock = Align.TopRight, Position = new Vector2(-Theme.ScreenMargin, Theme.ScreenMargin) });
        MoneyPanels.Add(MoneyPanel);
        Children.Add(_loading);

        Flow.Switching += background.setScreenBackground;
        Flow.Switching += _ => characterPanel.Dialog.HidePanel();
        Flow.Switching += screen => MoneyPanel.Active = screen == Screens.CHARACTER_PANEL;
        Money = config.GetMoney();
    }

    public ScreenFlow Flow { get; }

    /// <summary>The language the player chose, which the race screen's list shows. Without a pack of its own, English stands in.</summary>
    public Language ChosenLanguage { get; private set; }

    /// <summary>The five mod slots, filled by the mods screen and handed to the game as they are.</summary>
    public Mode[] ModeList { get; }

    /// <summary>Continue the saved game when the game starts.</summary>
    public bool Loading { get; set; }

    public DifficultyType difficulty { get; set; }

    public RaceType SelectedCharacter { get; set; } = RaceType.insectoids;

    /// <summary>The crystal labels that show the balance whenever it is set. The first one stands over race selection.</summary>
    public List<MoneyPanel> MoneyPanels { get; } = [];

    public MoneyPanel MoneyPanel { get; }

    public PromotionLayer Promotion { get; }

    public CharacterPanel characterPanel { get; }

    public DifficultyPanel difficultyPanel { get; }

    public OptionsPanel optionsPanel { get; }

    public DialogPanel dialogPanel { get; }

    public MarketPanel marketPanel { get; }

    public MenuBackground background { get; }

    /// <summary>Whether the game scene is on its way; from then on nothing starts it again.</summary>
    public bool IsStarting => _isStarting;

    /// <summary>The crystal balance. Setting it saves the settings and shows the new balance.</summary>
    public int Money
    {
        get => App.MyConfig.GetMoney();
        set
        {
            App.MyConfig.SetMoney(value);
            ShowMoney();
        }
    }

    /// <summary>Pays crystals into the balance, saves it and shows it. A balance at the top of its range stays there rather than wrap round.</summary>
    public void AddMoney(int crystals)
    {
        App.MyConfig.AddMoney(crystals);
        ShowMoney();
    }

    public void transferTo(Screens screen) => Flow.transferTo(screen);

    public void ClosedLastScreen() => Flow.ClosedLastScreen();

    public void OpenedNextScreen() => Flow.OpenedNextScreen();

    /// <summary>The commands that several screens share.</summary>
    public void Click(string name)
    {
        Audio.PlaySound(TYPE_SOUND.BUttonClick);
        if (name == MenuButtons.ModeClick && Flow.screenId == Screens.CHARACTER_PANEL)
            transferTo(Screens.MARKET_MODULE_PANEL);
        else if (name == MenuButtons.BACK && Flow.screenId == Screens.MARKET_MODULE_PANEL)
            transferTo(Screens.CHARACTER_PANEL);
        else if (name == MenuButtons.POLICY)
            App.Links.OpenPrivacyPage();
        else if (name == App.Services.AnalyticsPrivacyButton)
            App.Links.OpenAnalyticsPrivacyPage();
    }

    /// <summary>Takes the language chosen in the race screen's list: loads its pack and stores it.</summary>
    public void SetNewLanguage(Language language)
    {
        var stored = MenuLanguages.Stored(language);
        if (stored == App.MyConfig.GetLanguage() && App.Languages.PackLoaded)
            return;

        ChosenLanguage = language;
        MenuLanguages.Load(App.Languages, language);
        App.MyConfig.SetLanguage(stored);
        App.MyConfig.SaveSettings();
    }

    /// <summary>Takes a language that the options screen has loaded and stored, so that the race screen's list shows it.</summary>
    public void TakeLanguage(Language language)
    {
        ChosenLanguage = language;
        characterPanel.LanguageList.ShowChosen();
    }

    /// <summary>Hands the choice to the game and loads the game scene; a second call while it loads does nothing.</summary>
    public void StartGame()
    {
        if (_isStarting)
            return;

        _isStarting = true;
        var holder = App.DataHolder;
        holder.SelectedCharacter = SelectedCharacter;
        holder.IsLoading = Loading;
        holder.ModeList = ModeList;
        holder.difficulty = difficulty;
        this.StartRoutine(StartApplecation());
    }

    /// <summary>Closes the app; the settings are saved on the way out.</summary>
    public void Exit() => App.Host.Quit();

    /// <summary>Opens the game's store page and remembers that the player went there.</summary>
    public void Vote()
    {
        App.Links.OpenStorePage();
        App.MyConfig.SetVoted(true);
        App.MyConfig.SaveSettings();
    }

    protected override void OnStart()
    {
        base.OnStart();
        App.DataHolder.ShowSceen();
        transferTo(Screens.CHARACTER_PANEL);
    }

    /// <summary>Puts a screen's panel among the others, behind the promotion and the spinner, and makes it the panel of that screen.</summary>
    public T AddScreen<T>(T panel, Screens screen)
        where T : Node, IMenuScreen
    {
        _screens.Children.Add(panel);
        Flow.Register(screen, panel);
        return panel;
    }

    private void ShowMoney()
    {
        foreach (var panel in MoneyPanels)
            panel.SetMoneyCount(Money);
    }

    private IEnumerator<Wait> StartApplecation()
    {
        _loading.Show();
        yield return Wait.RealSeconds(SpinnerLead);

        App.MyConfig.SetMoney(Money);
        App.MyConfig.SaveSettings();
        Flow.Leave();
        characterPanel.LanguageList.Active = false;
        Engine.LoadScene(SceneIndex.Game);
        App.DataHolder.ShowSceen();
    }
}
