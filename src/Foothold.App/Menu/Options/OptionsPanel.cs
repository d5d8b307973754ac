using Foothold.App.Game.Languages;
using Foothold.App.Game.Sound;
using Foothold.App.Menu.Flow;

namespace Foothold.App.Menu.Options;

/// <summary>The options screen: a ring of three switches (hints, music, sound), a box that switches the one in front, the language, and About.</summary>
public sealed class OptionsPanel : Node, IMenuScreen
{
    public const string EnableButton = nameof(EnableButton);
    public const string AboutButton = nameof(AboutButton);

    private const float LengthTomMoveAnimation = 200;
    private const float delay = 0.18f;
    private const float PrivacyButtonWidth = 420;

    private static readonly string[] OptionNames = ["HELP", "MUSIC", "SOUND"];
    private static readonly string[] OptionAbouts = [.. OptionNames.Select(name => name + "About")];
    private static readonly string[] OptionIcons = ["Icons/light-bulb", "Icons/musical-notes", "Icons/speaker"];
    private static readonly (string Key, Language Language)[] ListedLanguages = [("En", Language.English), ("Ru", Language.Russian)];
    private static readonly Vector2[] _startPositionVectors = [new(-330, 0), new(230, -220), new(230, 220)];

    private readonly MainSceneController _menu;
    private readonly OptionSwitch[] _buttons = new OptionSwitch[OptionNames.Length];
    private readonly Vector2[] _midlePositionVectors =
    [
        _startPositionVectors[0] + new Vector2(LengthTomMoveAnimation, 0),
        _startPositionVectors[1] - new Vector2(0, LengthTomMoveAnimation),
        _startPositionVectors[2] + new Vector2(0, LengthTomMoveAnimation),
    ];

    private readonly Node MidlePanel = new() { Stretch = Axes.Both };
    private readonly Node AboutPanel;
    private readonly Panel DescriptionPanel = new() { Dock = Align.Right, Position = new Vector2(-140, 0), Size = new Vector2(620, 420) };
    private readonly Label TitleLabel = new()
    {
        Name = nameof(TitleLabel),
        Dock = Align.Top,
        Position = new Vector2(0, 50),
        Font = Theme.Heading,
        Color = Theme.Text,
    };

    private readonly Label _about = new()
    {
        Stretch = Axes.X,
        Font = Theme.Body,
        Color = Theme.QuietText,
        Wraps = true,
    };

    private readonly PanelButton _status;
    private readonly PopupList LanguageList;
    private readonly Node _ring = new() { Dock = Align.Center, Position = new Vector2(-260, 40) };
    private readonly Sequence?[] _moves = new Sequence?[3];
    private bool _languageChanged;
    private bool check;

    public OptionsPanel(MainSceneController menu)
    {
        _menu = menu;
        Name = nameof(OptionsPanel);
        Stretch = Axes.Both;
        for (var option = 0; option < _buttons.Length; option++)
        {
            var name = OptionNames[option];
            _buttons[option] = _ring.Children.Add(new OptionSwitch(menu.App.Capitals(name), OptionIcons[option])
            {
                Name = name,
                Position = _startPositionVectors[option],
                Action = () => Click(name),
            });
        }

        _status = new PanelButton
        {
            Name = EnableButton,
            Dock = Align.Bottom,
            Position = new Vector2(0, -Theme.Padding),
            Size = new Vector2(420, Theme.ButtonHeight),
            Tone = ButtonTone.Main,
            Action = () => Click(EnableButton),
        };
        DescriptionPanel.Children.Add(TitleLabel);
        DescriptionPanel.Children.Add(new Label
        {
            Source = () => menu.App.Languages.GetText(OptionAbouts[currentIndex]),
            Stretch = Axes.X,
            Margin = Edges.Symmetric(Theme.Padding, 0),
            Position = new Vector2(0, 130),
            Height = 140,
            Font = Theme.Body,
            Color = Theme.QuietText,
            Alignment = Align.Center,
            Wraps = true,
        });
        DescriptionPanel.Children.Add(_status);
        MidlePanel.Children.Add(new FitBox(Theme.WindowRoom) { Children = { _ring, DescriptionPanel } });

        AboutPanel = new FitBox(Theme.WindowRoom)
        {
            Active = false,
            Children =
            {
                new Panel
                {
                    Dock = Align.Center,
                    Size = new Vector2(1300, 700),
                    Children =
                    {
                        new Label { Source = menu.App.Capitals("AboutTitle"), Dock = Align.Top, Position = new Vector2(0, 40), Font = Theme.Heading, Color = Theme.Text },
                        new Node
                        {
                            Stretch = Axes.Both,
                            Margin = new Edges(Left: 2 * Theme.Padding, Top: 130, Right: 2 * Theme.Padding, Bottom: Theme.Padding),
                            Children = { _about },
                        },
                        PrivacyButton(MenuButtons.POLICY, "Privacy", column: 0),
                        PrivacyButton(menu.App.Services.AnalyticsPrivacyButton, "AnalyticsPrivacy", column: 1),
                    },
                },
            },
        };
        _about.Source = menu.App.Text("AboutText");

        LanguageList = new PopupList
        {
            Name = nameof(LanguageList),
            Dock = Align.TopLeft,
            Position = new Vector2(Theme.ScreenMargin),
            Display = key => menu.App.Languages.GetText(key),
        };
        LanguageList.Changed += OnLanguageChange;

        Children.Add(new Label
        {
            Source = menu.App.Capitals("OPTIONS"),
            Dock = Align.Top,
            Position = new Vector2(0, 40),
            Font = Theme.ScreenTitle,
            Color = Theme.QuietText,
        });
        Children.Add(MidlePanel);
        Children.Add(AboutPanel);
        Children.Add(LanguageList);
        Children.Add(CornerButton.Create(menu.App, MenuButtons.BACK, "BACK", Align.BottomLeft, Click));
        Children.Add(CornerButton.Create(menu.App, AboutButton, "About", Align.BottomRight, Click));
    }

    /// <summary>The option standing in front: 0 hints, 1 music, 2 sound.</summary>
    public int currentIndex { get; private set; }

    public int nextIndex { get; private set; }

    public bool IsRotating => Array.Exists(_moves, move => move is { IsRunning: true });

    Node IMenuScreen.Panel => this;

    private bool _activItemStatus => _buttons[nextIndex].IsOn;

    public void ShowPanel(Screens screen)
    {
        var config = _menu.App.MyConfig;
        _buttons[0].IsOn = config.IsHelpEnabled();
        _buttons[1].IsOn = config.IsMusicEnabled();
        _buttons[2].IsOn = config.IsSoundEnabled();
        nextIndex = currentIndex;
        ShowDescriptionPanel();

        check = true;
        _languageChanged = false;
        var offered = MenuLanguages.Shipped(_menu.App);
        LanguageList.Items = [.. ListedLanguages.Where(item => offered.Contains(item.Language)).Select(item => item.Key)];
        LanguageList.Value = _menu.App.Languages.CurrentLanguage == Language.Russian ? "Ru" : "En";
        switchState(false);
        InputEnabled = false;
        _menu.OpenedNextScreen();
    }

    public void HidePanel()
    {
        check = false;
        InputEnabled = false;
        KillRotation();
        var config = _menu.App.MyConfig;

        // Only a language picked here is stored: one chosen elsewhere, such as Deutsch, stays as it was.
        if (_languageChanged)
        {
            var chosen = IsRussianChosen ? Language.Russian : Language.English;
            config.SetLanguage(MenuLanguages.Stored(chosen));
            _menu.TakeLanguage(chosen);
        }

        config.SetHelpEnabled(_buttons[0].IsOn);
        config.SetMusicEnabled(_buttons[1].IsOn);
        config.SetSoundEnabled(_buttons[2].IsOn);
        _menu.Audio.PlayBackgroundMusic(PHASE_TYPE.Menu);
        _menu.ClosedLastScreen();
    }

    public void panelOpened() => InputEnabled = true;

    public void Click(string name)
    {
        _menu.Audio.PlaySound(TYPE_SOUND.BUttonClick);

        // A tap during a turn would start the next from the middle of this one and leave the ring out of step.
        if (IsRotating)
            return;

        var option = Array.IndexOf(OptionNames, name);
        if (option >= 0)
            RotateButtons(option);
        else if (name == EnableButton)
            Enable();
        else if (name == AboutButton)
            switchState();
        else if (name == MenuButtons.BACK)
            _menu.transferTo(Screens.CHARACTER_PANEL);
    }

    /// <summary>Turns the ring the short way round until that option stands in front.</summary>
    public void RotateButtons(int option)
    {
        var turn = option - currentIndex;
        if (turn is 1 or -2)
            Rotate(clockwise: false);
        else if (turn is 2 or -1)
            Rotate(clockwise: true);

        nextIndex = option;
        RefreshStatus();
    }

    /// <summary>Switches the option in front. Music and sound follow at once, the hints when the screen is left.</summary>
    public void Enable()
    {
        var option = _buttons[currentIndex];
        option.IsOn = !option.IsOn;
        if (currentIndex == 1)
            _menu.Audio.EnableMusic(option.IsOn, PHASE_TYPE.Menu);
        else if (currentIndex == 2)
            _menu.Audio.EnableSound(option.IsOn);
        RefreshStatus();
    }

    public void RotationCompleted()
    {
        currentIndex = nextIndex;
        ShowDescriptionPanel();
    }

    public void ShowDescriptionPanel()
    {
        RefreshStatus();
        TitleLabel.Source = _menu.App.Capitals(OptionNames[currentIndex]);
        DescriptionPanel.Active = true;
    }

    public void HideDescriptionPanel() => DescriptionPanel.Active = false;

    /// <summary>Shows the About view instead of the ring, or the ring again.</summary>
    public void switchState(bool about)
    {
        AboutPanel.Active = about;
        MidlePanel.Active = !about;
    }

    public void switchState() => switchState(!AboutPanel.Active);

    protected override void OnUpdate()
    {
        // The option nearest the front slot stands largest.
        var front = _startPositionVectors[0];
        var reach = Vector2.Distance(front, _startPositionVectors[1]);
        foreach (var button in _buttons)
            button.Scale = float.Lerp(OptionSwitch.FrontScale, OptionSwitch.SideScale, Math.Clamp(Vector2.Distance(button.Position, front) / reach, 0, 1));
    }

    private bool IsRussianChosen => LanguageList.Value == "Ru";

    /// <summary>A button of the About view that opens a privacy page through the menu's shared commands.</summary>
    private PanelButton PrivacyButton(string name, string key, int column) => new()
    {
        Name = name,
        Anchor = Align.BottomLeft,
        Pivot = Align.BottomLeft,
        Position = new Vector2(2 * Theme.Padding + column * (PrivacyButtonWidth + Theme.Gap), -Theme.Padding),
        Size = new Vector2(PrivacyButtonWidth, Theme.ButtonHeight),
        Caption = { Source = _menu.App.Capitals(key) },
        Action = () => _menu.Click(name),
    };

    private void Rotate(bool clockwise)
    {
        _menu.App.Log.Info(clockwise ? "plying forward" : "plying backwards");
        HideDescriptionPanel();
        KillRotation();
        for (var slot = 0; slot < _buttons.Length; slot++)
        {
            var button = _buttons[(currentIndex + slot) % _buttons.Length];
            var (via, to) = clockwise ? ((slot + 1) % 3, (slot + 1) % 3) : (slot, (slot + 2) % 3);
            _moves[slot] = button.Sequence()
                .Append(button.MoveTo(_midlePositionVectors[via], delay))
                .Append(button.MoveTo(_startPositionVectors[to], delay));
        }

        _moves[0]!.OnComplete(RotationCompleted);
    }

    /// <summary>Ends a turn at once where it was going.</summary>
    private void KillRotation()
    {
        foreach (var move in _moves)
            move?.Complete();
    }

    private void RefreshStatus() => _status.Caption.Source = _menu.App.Capitals(_activItemStatus ? "Disable" : "Enable");

    private void OnLanguageChange()
    {
        _menu.Audio.PlaySound(TYPE_SOUND.BUttonClick);
        if (!check)
            return;

        _languageChanged = true;
        MenuLanguages.Load(_menu.App.Languages, IsRussianChosen ? Language.Russian : Language.English);
        ShowDescriptionPanel();
    }
}
