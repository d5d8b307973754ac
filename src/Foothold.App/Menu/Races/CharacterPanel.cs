using Foothold.App.Game;
using Foothold.App.Game.Sound;
using Foothold.App.Menu.Flow;

namespace Foothold.App.Menu.Races;

/// <summary>
/// Race selection, the menu's first screen. It leads through three steps: choose a race on the carousel, read its
/// description, equip mods; then NEXT opens the difficulty. It also decides which races may be played.
/// </summary>
public sealed class CharacterPanel : Node, IMenuScreen
{
    /// <summary>How long the chosen figure takes to move between the steps, and the carousel to wake after coming back.</summary>
    public const float TransformSpeed = 0.45f;

    private const float UniversalDelay = 0.4f;
    private const float FadeSeconds = 0.4f;
    private const float SlideSeconds = 0.3f;
    private const float HiddenX = 3000;

    // In the description the figure stands at the left, as tall as this share of the screen whatever its shape,
    // with its feet this share of the screen's height below the middle.
    private const float DescriptionFigureShare = 0.55f;
    private const float DescriptionFeet = 0.3f;
    private const float DescriptionFigureX = 420;
    private const float TallestPoseShape = 3f / 4;

    // A portrait screen leaves the carousel room above and below: its figures grow, and the outer ones reach past the sides.
    private const float PortraitCarouselScale = 1.6f;

    // Over the carousel the name has the middle of the stage; in the description it keeps inside the panel.
    private const float NameWidthInCarousel = 1300;
    private const float NameWidthInDescription = 1070;

    private static readonly Vector2 StageSize = new(1980, 900);
    private static readonly Vector2 RingCentre = new(990, 240);
    private static readonly Vector2 NameInCarousel = new(990, 700);
    private static readonly Vector2 NameInDescription = new(1375, 190);

    private readonly Node _content = new() { Stretch = Axes.Both };
    private readonly Node _stage = new() { Dock = Align.Center, Size = StageSize };
    private readonly FitBox _fit = new(StageSize);
    private readonly Node _ring = new() { Position = RingCentre };
    private readonly Panel Base = new() { Position = new Vector2(800, 120), Size = new Vector2(1150, 640), Interactive = false, Active = false };
    private readonly Node _descriptionBox = new() { Stretch = Axes.Both, Margin = new Edges(Left: 60, Top: 140, Right: 60, Bottom: 300) };
    private readonly Sprite ShipScetch = new("Menu/ship") { IsGround = true, Dock = Align.Center, Position = new Vector2(0, 40), Size = new Vector2(1000, 500), Alpha = 0 };
    private readonly RaceBars _bars;
    private readonly RaceInfo _info;
    private readonly Label TitleLabel = new()
    {
        Name = nameof(TitleLabel),
        Dock = Align.Top,
        Position = new Vector2(0, 40),
        Font = Theme.ScreenTitle,
        Color = Theme.QuietText,
    };

    private readonly PanelButton NexButton;
    private readonly PanelButton _back;
    private readonly MainPanel _mainPanel;
    private Routine? _enableRH;
    private Character? currentCharacter;
    private Vector2 _posedIn;
    private Vector2 _stagedIn;

    public CharacterPanel(MainSceneController menu)
    {
        Menu = menu;
        Name = nameof(CharacterPanel);
        Stretch = Axes.Both;

        // The menu opens on this screen, which stands in its place from the first picture; it slides only when it comes back.
        _info = new RaceInfo(menu.App);
        _bars = new RaceBars(menu.App) { Dock = Align.BottomLeft, Position = new Vector2(60, -50), Active = false };
        RH = new RotationHandler(this);
        Touch = new TouchControl(this);

        var races = RacesInSlotOrder();
        characters = [.. races.Select((race, slot) => new Character(this, race, slot, SpriteOf(App, race)))];
        foreach (var figure in characters)
        {
            figure.Anchor = RingCentre / StageSize;
            Touch.Children.Add(figure);
        }

        _descriptionBox.Children.Add(_info.RaceDicription);
        Base.Children.Add(_descriptionBox);
        Base.Children.Add(ShipScetch);
        Base.Children.Add(_bars);
        _info.RaceSpriteLabel = NameInCarousel;
        _info.RaceLabel.Position = NameInCarousel;

        _ring.Children.Add(new RingTrack(() => RH.TestAngle));
        _ring.Children.Add(new FrontBeam { Position = new Vector2(0, RotationHandler.GetPosition(90).Y) });
        _stage.Children.Add(_ring);
        _stage.Children.Add(Touch);
        _stage.Children.Add(Base);
        _stage.Children.Add(_info.RaceLabel);
        _stage.Children.Add(RH);

        NexButton = CornerButton.Create(menu.App, MenuButtons.NEXT, "NEXT", Align.BottomRight, ClickWithSound, ButtonTone.Main);
        _back = CornerButton.Create(menu.App, MenuButtons.BACK, "EXIT", Align.BottomLeft, ClickWithSound);
        LanguageList = new LanguageChooser(menu) { Dock = Align.TopLeft, Position = new Vector2(Theme.ScreenMargin) };
        LanguageList.LanguageChanged += OnLanguageChanged;
        _mainPanel = new MainPanel(menu) { Dock = Align.TopRight, Position = new Vector2(-Theme.ScreenMargin - 300 - Theme.Gap, Theme.ScreenMargin) };

        _fit.Children.Add(_stage);
        _content.Children.Add(_fit);
        _content.Children.Add(TitleLabel);
        _content.Children.Add(LanguageList);
        _content.Children.Add(_mainPanel);
        _content.Children.Add(_back);
        _content.Children.Add(NexButton);
        Children.Add(_content);
        Dialog = Children.Add(new NewGameDialog(menu, this));
    }

    public MainSceneController Menu { get; }

    public RotationHandler RH { get; }

    public TouchControl Touch { get; }

    /// <summary>The figures in slot order.</summary>
    public IReadOnlyList<Character> characters { get; }

    public NewGameDialog Dialog { get; }

    /// <summary>The front race's name and description.</summary>
    public RaceInfo RaceInfo => _info;

    public RaceBars Bars => _bars;

    public LanguageChooser LanguageList { get; }

    /// <summary>The mods of the last step; without one that step shows only the ship.</summary>
    public IModsScreen? ModsScreen { get; set; }

    public CharacterScreenState currentScreenState { get; private set; }

    public Character? CurrentCharacter => currentCharacter;

    /// <summary>Whether the race in front is not available.</summary>
    public bool CharIsBlocked { get; private set; }

    /// <summary>Whether the race in front has been bought.</summary>
    public bool CharIsBuy { get; private set; }

    public bool IsModPanelOpen => currentScreenState == CharacterScreenState.MOD_SELECTION;

    public bool EnableButtons
    {
        get => _content.InputEnabled;
        set => _content.InputEnabled = value;
    }

    Node IMenuScreen.Panel => this;

    private AppServices App => Menu.App;

    public void ShowPanel(Screens screen)
    {
        Active = true;
        switch (currentScreenState)
        {
            case CharacterScreenState.CHARACTER_SELECTION:
                Base.Active = false;
                foreach (var figure in characters)
                    figure.CheckOwnership();
                CheckOnBlock(Menu.SelectedCharacter);
                RH.MoveTo(0, RotationHandler.TurnSeconds);
                break;
            case CharacterScreenState.CHARCTER_DESCRIPTION:
                switchState(CharacterScreenState.CHARCTER_DESCRIPTION);
                break;
            case CharacterScreenState.MOD_SELECTION:
                Base.Active = true;
                ModsScreen?.ShowModePanel();
                break;
        }

        KillTweens();
        this.MoveTo(Vector2.Zero, SlideSeconds).Eased(Ease.InOutQuad).OnComplete(Menu.OpenedNextScreen);
        UpdateTextInButton();
        ShowCornerButtons(true);
    }

    public void HidePanel()
    {
        EnableButtons = false;
        ShowCornerButtons(false);
        KillTweens();
        this.MoveTo(new Vector2(HiddenX, 0), SlideSeconds).OnComplete(Menu.ClosedLastScreen);
    }

    public void panelOpened() => EnableButtons = true;

    /// <summary>Shows the advert and promotion buttons, which belong over the carousel and nowhere else.</summary>
    public void ShowCornerButtons(bool shown) =>
        Menu.Promotion.Buttons.Active = shown && currentScreenState == CharacterScreenState.CHARACTER_SELECTION;

    /// <summary>NEXT and BACK, by the step the screen is on.</summary>
    public void Click(string name)
    {
        var next = name == MenuButtons.NEXT;
        if (!next && name != MenuButtons.BACK)
            return;

        switch (currentScreenState)
        {
            case CharacterScreenState.CHARACTER_SELECTION when !next:
                Menu.Exit();
                break;
            case CharacterScreenState.CHARACTER_SELECTION when CharIsBlocked || !CharIsBuy:
                break;
            case CharacterScreenState.CHARACTER_SELECTION when App.MyConfig.GetSave():
                Dialog.ShowPanel();
                break;
            case CharacterScreenState.CHARACTER_SELECTION:
            case CharacterScreenState.MOD_SELECTION when !next:
                switchState(CharacterScreenState.CHARCTER_DESCRIPTION);
                break;
            case CharacterScreenState.CHARCTER_DESCRIPTION:
                switchState(next ? CharacterScreenState.MOD_SELECTION : CharacterScreenState.CHARACTER_SELECTION);
                break;
            case CharacterScreenState.MOD_SELECTION when currentCharacter is not null:
                Menu.SelectedCharacter = currentCharacter.raceType;
                Menu.transferTo(Screens.DIFFICULTY_PANEL);
                break;
        }
    }

    /// <summary>Takes the figure that the carousel has in front.</summary>
    public void SetCharacter(Character? figure)
    {
        if (figure is null)
            return;

        var fromLeft = false;
        var slides = currentCharacter is not null;
        if (currentCharacter is { } old && old != figure)
        {
            var (was, now) = (Race.GetStartPosition(old.raceType), Race.GetStartPosition(figure.raceType));
            fromLeft = (now < was && !(was == 10 && now == 1)) || (now == 10 && was == 1);
        }

        currentCharacter = figure;
        (CharIsBlocked, CharIsBuy) = (!figure.IsAvailable, figure.IsBought);
        _info.SetData(figure.raceType, fromLeft, slides);
    }

    /// <summary>Called when a turn of the carousel ends.</summary>
    public void OnMovingComplete() => CheckUnlocks();

    private void CheckUnlocks()
    {
        foreach (var figure in characters)
            figure.CheckUnlock();
    }

    // The name and the unlock lines are texts of the old language until they are written again.
    private void OnLanguageChanged()
    {
        _info.Forget();
        CheckUnlocks();
    }

    public void CheckOnBlock(RaceType race)
    {
        var figure = characters.First(figure => figure.raceType == race);
        figure.CheckOwnership();
        (CharIsBlocked, CharIsBuy) = (!figure.IsAvailable, figure.IsBought);
    }

    public void switchState(CharacterScreenState state)
    {
        App.DataHolder.ShowSceen();
        LanguageList.Active = false;
        _bars.HideRaceState();
        var front = currentCharacter;
        switch (state)
        {
            case CharacterScreenState.MOD_SELECTION:
                Base.Active = true;
                Fade(description: 0, ship: 1);
                // The mods screen takes the figure to its place; without one the figure stays where the description had it.
                if (front is not null && ModsScreen is not null)
                {
                    MoveFigure(front, RotationHandler.GetFinalPosition(front, 90), RotationHandler.GetFinalScale(90));
                    ModsScreen.ShowPanel(front);
                }

                break;
            case CharacterScreenState.CHARCTER_DESCRIPTION:
                // Coming from the carousel the text was not there, and fades in from nothing.
                if (!Base.Active)
                    _info.RaceDicription.Alpha = 0;
                Base.Active = true;
                if (currentScreenState != CharacterScreenState.CHARACTER_SELECTION)
                {
                    ModsScreen?.HidePanel();
                    Fade(description: 1, ship: 0);
                }
                else
                {
                    _enableRH?.Kill();
                    Fade(description: 1, ship: 0);
                    HideOthers(false);
                    RH.Active = false;
                }

                if (front is not null)
                    _bars.ShowRaceState(front.raceType);
                break;
            case CharacterScreenState.CHARACTER_SELECTION:
                // The description fades out as it faded in, and only then does its panel go.
                Fade(description: 0, ship: 0).OnComplete(() => Base.Active = false);
                _enableRH?.Kill();
                LanguageList.Active = true;
                ShowOthers();
                _enableRH = this.StartRoutine(EnableRH());
                break;
        }

        MoveActiveChar(state);
        _stage.KillTweens();
        _stage.ScaleTo(StageScale(state), UniversalDelay).Eased(Ease.InOutQuad);
        currentScreenState = state;
        UpdateTextInButton();
    }

    public void UpdateTextInButton()
    {
        var choosing = currentScreenState == CharacterScreenState.CHARACTER_SELECTION;
        LanguageList.Active = _mainPanel.Active = _ring.Active = choosing;
        _back.Caption.Source = App.Capitals(choosing ? "EXIT" : "BACK");
        NexButton.Caption.Source = App.Capitals("NEXT");
        TitleLabel.Source = App.Capitals(currentScreenState switch
        {
            CharacterScreenState.CHARCTER_DESCRIPTION => "Info",
            CharacterScreenState.MOD_SELECTION => "Select mods",
            _ => "Select race",
        });
        _info.RaceSpriteLabel = choosing ? NameInCarousel : NameInDescription;
        _info.RaceLabel.Width = choosing ? NameWidthInCarousel : NameWidthInDescription;
        _info.StartAnimateRaceName();
    }

    /// <summary>Hides every figure but the one in front, and stops all of them from taking taps.</summary>
    public void HideOthers(bool withFront)
    {
        foreach (var figure in RH.getCharactersToHide())
            figure.Active = false;
        if (withFront && currentCharacter is not null)
            currentCharacter.Active = false;
        foreach (var figure in characters)
            figure.HideDecorations();
        Touch.InputEnabled = false;
    }

    public void ShowOthers()
    {
        foreach (var figure in characters)
            figure.Active = true;
        Touch.InputEnabled = true;
        Menu.MoneyPanel.Active = true;
    }

    protected override void OnUpdate()
    {
        if (_fit.Room != _stagedIn)
        {
            _stagedIn = _fit.Room;
            _stage.KillTweens();
            _stage.Scale = StageScale(currentScreenState);
        }

        if (currentCharacter is null)
            return;

        // A window resized during the description takes the figure to the pose of its new shape.
        if (currentScreenState == CharacterScreenState.CHARCTER_DESCRIPTION && _fit.Room != _posedIn)
            MoveActiveChar(currentScreenState);

        NexButton.Active = !CharIsBlocked;
        NexButton.isEnabled = CharIsBuy || currentScreenState != CharacterScreenState.CHARACTER_SELECTION;
        (CharIsBlocked, CharIsBuy) = (!currentCharacter.IsAvailable, currentCharacter.IsBought);
    }

    /// <summary>Puts the chosen figure where the step wants it: large at the left for the description, or back in front.</summary>
    private void MoveActiveChar(CharacterScreenState state)
    {
        if (currentCharacter is not { } front)
            return;

        Menu.Promotion.Buttons.Active = state == CharacterScreenState.CHARACTER_SELECTION;
        if (state == CharacterScreenState.CHARCTER_DESCRIPTION)
        {
            _posedIn = _fit.Room;
            var left = (StageSize.X - _posedIn.X) / 2;

            // A screen taller than 4:3 poses the figure as 4:3 does: by the whole height it would grow out of the screen's side.
            var height = MathF.Min(_posedIn.Y, _posedIn.X * TallestPoseShape);
            var feet = new Vector2(left + DescriptionFigureX, StageSize.Y / 2 + DescriptionFeet * height);
            MoveFigure(front, feet - RingCentre, DescriptionFigureShare * height / Character.FigureSize.Y);
            front.TintTo(Color.White, UniversalDelay);
        }
        else if (state == CharacterScreenState.CHARACTER_SELECTION)
        {
            MoveFigure(front, RotationHandler.GetFinalPosition(front, 90), RotationHandler.GetFinalScale(90));
        }
    }

    private float StageScale(CharacterScreenState state) =>
        state == CharacterScreenState.CHARACTER_SELECTION && _fit.Room.Y > _fit.Room.X ? PortraitCarouselScale : 1;

    private void MoveFigure(Character figure, Vector2 place, float scale)
    {
        figure.KillTweens();
        figure.MoveTo(place, UniversalDelay).Eased(Ease.InOutQuad);
        figure.ScaleTo(scale, UniversalDelay).Eased(Ease.InOutQuad);
    }

    private ValueTween<float> Fade(float description, float ship)
    {
        var text = _info.RaceDicription;
        text.KillTweens();
        ShipScetch.KillTweens();
        ShipScetch.FadeTo(ship, FadeSeconds).Eased(Ease.Linear);
        return text.FadeTo(description, FadeSeconds).Eased(Ease.Linear);
    }

    private IEnumerator<Wait> EnableRH()
    {
        yield return Wait.Seconds(TransformSpeed);
        RH.Active = true;
    }

    private void ClickWithSound(string name)
    {
        Menu.Audio.PlaySound(TYPE_SOUND.BUttonClick);
        Click(name);
    }

    /// <summary>
    /// The pictures of the figures that the ring shows as it opens, with their sizes in units, largest first: what the menu
    /// waits for before it can be used, and so worth loading while it is being made.
    /// </summary>
    public static IEnumerable<(string Sprite, Vector2 Size)> OpeningFigures(AppServices app)
    {
        var races = RacesInSlotOrder();
        return races
            .Select((race, slot) => (Sprite: SpriteOf(app, race), Scale: RotationHandler.GetFinalScale(90 - slot * (360f / races.Count))))
            .Where(figure => figure.Scale > 0)
            .OrderByDescending(figure => figure.Scale)
            .Select(figure => (figure.Sprite, figure.Scale * Character.FigureSize));
    }

    /// <summary>The picture of a race's figure; players of the second test group see the cult in its other picture.</summary>
    private static string SpriteOf(AppServices app, RaceType race) =>
        race == RaceType.cultoftheancients && app.DataHolder.testType == GamingTestType.test_B ? "Races/cultoftheancients_b" : "Races/" + race;

    private static List<RaceType> RacesInSlotOrder()
    {
        // Races without a place of their own on the ring follow the numbered ones.
        var races = Enum.GetValues<RaceType>().Where(race => race != RaceType.none).ToList();
        return [.. races.OrderBy(race => Race.GetStartPosition(race) is var slot and > 0 ? slot : int.MaxValue).ThenBy(race => (int)race)];
    }
}
