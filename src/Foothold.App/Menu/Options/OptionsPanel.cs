/*
 * Edits the hint, music and sound settings and the language on one screen, using the ring's
 * switches as the working copy. ShowPanel fills the switches from the config, panelOpened lets
 * input in, and HidePanel writes the values back. Taps arrive at Click by name and either turn the
 * ring, flip the front option, toggle About or leave. During a turn nextIndex names the option on
 * its way to the front, and currentIndex follows when RotationCompleted runs.
 */
using Foothold.App.Game.Languages;
using Foothold.App.Game.Sound;
using Foothold.App.Menu.Flow;

namespace Foothold.App.Menu.Options;

/// <summary>
/// The options screen: a ring of three switches (hints, music, sound), a box that switches the one in front, the language,
/// and About; it takes the settings when it opens and stores them when it is left.
/// </summary>
public sealed class OptionsPanel : Node, IMenuScreen
{
    public const string EnableButton = nameof(EnableButton);
    public const string AboutButton = nameof(AboutButton);

    /// <summary>
    /// Each name serves as text key, node name and click name. The order is a contract: the
    /// position is the index into OptionAbouts, OptionIcons and the ring, and ShowPanel, HidePanel
    /// and Enable use the numbers 0 to 2 directly.
    /// </summary>
    private static readonly string[] OptionNames = ["HELP", "MUSIC", "SOUND"];
    private static readonly string[] OptionAbouts = [.. OptionNames.Select(name => name + "About")];
    private static readonly string[] OptionIcons = ["Icons/light-bulb", "Icons/musical-notes", "Icons/speaker"];
    private static readonly (string Key, Language Language)[] ListedLanguages = [("En", Language.English), ("Ru", Language.Russian)];

    private readonly MainSceneController _menu;
    private readonly OptionRing _ring;
    private readonly Node MidlePanel = new() { Stretch = Axes.Both };
    private readonly AboutView AboutPanel;
    private readonly OptionDescription DescriptionPanel;
    private readonly PopupList LanguageList;
    /// <summary>
    /// Set by OnLanguageChange and cleared by ShowPanel, it tells HidePanel whether there is a
    /// language to store.
    /// </summary>
    private bool _languageChanged;
    /// <summary>
    /// True from ShowPanel to HidePanel. Outside that span OnLanguageChange plays its sound but
    /// loads nothing.
    /// </summary>
    private bool check;

    public OptionsPanel(MainSceneController menu)
    {
        _menu = menu;
        Name = nameof(OptionsPanel);
        Stretch = Axes.Both;
        _ring = new OptionRing(OptionNames.Select((name, option) => new OptionSwitch(menu.App.Capitals(name), OptionIcons[option])
        {
            Name = name,
            Action = () => Click(name),
        }))
        {
            Dock = Align.Center,
            Position = new Vector2(-260, 40),
        };

        DescriptionPanel = new OptionDescription(menu.App, EnableButton, Click)
        {
            Dock = Align.Right,
            Position = new Vector2(-140, 0),
            Size = new Vector2(620, 420),
        };
        // The ring and its description share this parent, so switchState hides or shows both
        // through a single Active flag.
        MidlePanel.Children.Add(new FitBox(Theme.WindowRoom) { Children = { _ring, DescriptionPanel } });

        AboutPanel = new AboutView(menu);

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

    /// <summary>
    /// The option the ring is turning to. It equals currentIndex while the ring stands and runs
    /// ahead of it during a turn.
    /// </summary>
    public int nextIndex { get; private set; }

    public bool IsRotating => _ring.IsRotating;

    Node IMenuScreen.Panel => this;

    /// <summary>
    /// Reads nextIndex, so the button's caption already fits the incoming option while the ring is
    /// still turning.
    /// </summary>
    private bool _activItemStatus => _ring[nextIndex].IsOn;

    public void ShowPanel(Screens screen)
    {
        var config = _menu.App.MyConfig;
        _ring[0].IsOn = config.IsHelpEnabled();
        _ring[1].IsOn = config.IsMusicEnabled();
        _ring[2].IsOn = config.IsSoundEnabled();
        // Has to come before ShowDescriptionPanel, whose status comes from nextIndex while its
        // title comes from currentIndex.
        nextIndex = currentIndex;
        ShowDescriptionPanel();

        check = true;
        _languageChanged = false;
        var offered = MenuLanguages.Shipped(_menu.App);
        // Keeps the order of ListedLanguages and drops what is not shipped; with only English
        // offered the list is just "En".
        LanguageList.Items = [.. ListedLanguages.Where(item => offered.Contains(item.Language)).Select(item => item.Key)];
        // Every language but Russian appears as "En", so the list's value alone cannot tell
        // English from, say, Deutsch; HidePanel relies on _languageChanged for that.
        LanguageList.Value = _menu.App.Languages.CurrentLanguage == Language.Russian ? "Ru" : "En";
        switchState(false);
        // Input stays off until panelOpened is called.
        InputEnabled = false;
        _menu.OpenedNextScreen();
    }

    public void HidePanel()
    {
        check = false;
        InputEnabled = false;
        // Ends a running turn first, so that no switch goes on moving after the screen is left.
        _ring.KillRotation();
        var config = _menu.App.MyConfig;

        // Only a language picked here is stored: one chosen elsewhere, such as Deutsch, stays as it was.
        if (_languageChanged)
        {
            var chosen = IsRussianChosen ? Language.Russian : Language.English;
            config.SetLanguage(MenuLanguages.Stored(chosen));
            _menu.TakeLanguage(chosen);
        }

        config.SetHelpEnabled(_ring[0].IsOn);
        config.SetMusicEnabled(_ring[1].IsOn);
        config.SetSoundEnabled(_ring[2].IsOn);
        _menu.Audio.PlayBackgroundMusic(PHASE_TYPE.Menu);
        _menu.ClosedLastScreen();
    }

    public void panelOpened() => InputEnabled = true;

    public void Click(string name)
    {
        // Plays before the check for a turn, so a tap that is ignored is still heard.
        _menu.Audio.PlaySound(TYPE_SOUND.BUttonClick);

        // A tap during a turn would start the next from the middle of this one and leave the ring out of step.
        if (IsRotating)
            return;

        // IndexOf gives -1 for a name that is no option, which sends the click on to the button
        // names below.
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
        // The difference runs from -2 to 2. An option at 1 or -2 stands in slot 1 and comes to the
        // front anticlockwise; one at 2 or -1 stands in slot 2 and comes clockwise. From option 2
        // to option 0 the turn is -2, a single step rather than two. At 0 the ring does not move.
        var turn = option - currentIndex;
        if (turn is 1 or -2)
            Rotate(clockwise: false);
        else if (turn is 2 or -1)
            Rotate(clockwise: true);

        // RotationCompleted copies this into currentIndex, so it has to be set before the turn
        // ends.
        nextIndex = option;
        RefreshStatus();
    }

    /// <summary>Switches the option in front. Music and sound follow at once, the hints when the screen is left.</summary>
    public void Enable()
    {
        // Acts on currentIndex while RefreshStatus reads nextIndex. Click drops taps during a
        // turn, so a tap on the button finds the two equal.
        var option = _ring[currentIndex];
        option.IsOn = !option.IsOn;
        if (currentIndex == 1)
            _menu.Audio.EnableMusic(option.IsOn, PHASE_TYPE.Menu);
        else if (currentIndex == 2)
            _menu.Audio.EnableSound(option.IsOn);
        RefreshStatus();
    }

    /// <summary>
    /// Passed to the ring as its completion callback. The index moves first because
    /// ShowDescriptionPanel picks the title and text by currentIndex, and that call also brings
    /// back the box Rotate hid.
    /// </summary>
    public void RotationCompleted()
    {
        currentIndex = nextIndex;
        ShowDescriptionPanel();
    }

    public void ShowDescriptionPanel()
    {
        RefreshStatus();
        DescriptionPanel.Show(OptionNames[currentIndex], OptionAbouts[currentIndex]);
    }

    public void HideDescriptionPanel() => DescriptionPanel.Active = false;

    /// <summary>Shows the About view instead of the ring, or the ring again.</summary>
    public void switchState(bool about)
    {
        AboutPanel.Active = about;
        MidlePanel.Active = !about;
    }

    public void switchState() => switchState(!AboutPanel.Active);

    private bool IsRussianChosen => LanguageList.Value == "Ru";

    private void Rotate(bool clockwise)
    {
        _menu.App.Log.Info(clockwise ? "plying forward" : "plying backwards");
        HideDescriptionPanel();
        // Passes currentIndex because the ring keeps no front of its own: it works out which
        // switch is in which slot by counting from this one.
        _ring.Rotate(clockwise, currentIndex, RotationCompleted);
    }

    private void RefreshStatus() => DescriptionPanel.ShowStatus(_activItemStatus);

    private void OnLanguageChange()
    {
        _menu.Audio.PlaySound(TYPE_SOUND.BUttonClick);
        if (!check)
            return;

        _languageChanged = true;
        // Loads the texts at once, so the choice shows while the screen is open; the config gets
        // it only in HidePanel.
        MenuLanguages.Load(_menu.App.Languages, IsRussianChosen ? Language.Russian : Language.English);
        ShowDescriptionPanel();
    }
}
