/*
 * Holds the statistics pages in one window and makes sure that one at a time is shown. Tabs and
 * the back button report to Click, which clears the window to a common state and then shows the
 * page asked for. CountryClick goes round the tabs to a single country's page, or falls back to
 * the lists when there is no country. Each page is filled from the model at the moment it is
 * shown, and leaving through the back button ends the pause before closing.
 */
using Foothold.App.Game;
using Foothold.App.Game.Sound;
using Foothold.Model.Simulation.Countries;

namespace Foothold.App.Screen.Statistics;

/// <summary>The world statistics window: the world, the secret weapon and the country lists on three tabs, and one country's own page.</summary>
public sealed class CountryStatistics : GameWindow
{
    private const float TabWidth = 420;
    private const float BarHeight = 84;
    private const float BackWidth = 260;

    /// <summary>
    /// The three page tabs. The back button is not among them, so Click neither resets its tone nor
    /// finds it when it looks for the chosen tab.
    /// </summary>
    private readonly CountryStatisticsClick[] _tabs;
    private readonly Node TopPanel;
    private readonly Node BotPanel;
    private readonly CountryListsPanel MainPanel;
    private readonly WorldPanel WorldPanel;
    private readonly SecretWeaponPanel SecretWeaponPanel;
    private readonly CountryPage CountryStat;
    private readonly Panel _pages;

    public CountryStatistics(Main main)
        : base(main, GameWindows.WORLD_STATS)
    {
        var app = main.App;
        var game = main.ModelController;
        // The list page makes its rows from the countries known now, so the model must have its
        // country list before this window is built.
        MainPanel = new CountryListsPanel(app, game.GetCountryList()) { Active = false };
        WorldPanel = new WorldPanel(app) { Active = false };
        SecretWeaponPanel = new SecretWeaponPanel(app);
        CountryStat = new CountryPage(app);
        _tabs =
        [
            new CountryStatisticsClick(this, StatisticsButtonType.World, app.Capitals("WORLD")),
            new CountryStatisticsClick(this, StatisticsButtonType.Weapon, app.Capitals("SecretWeaponLabel")),
            new CountryStatisticsClick(this, StatisticsButtonType.Country, app.Capitals("CountriesDataLabel")),
        ];

        TopPanel = new Node { Stretch = Axes.X, Height = BarHeight };
        foreach (var (i, tab) in _tabs.Index())
        {
            tab.Size = new Vector2(TabWidth, BarHeight);
            // Tabs stand in array order, each one tab width and one gap to the right of the last.
            tab.Position = new Vector2(i * (TabWidth + Theme.Gap), 0);
            TopPanel.Children.Add(tab);
        }

        BotPanel = new Node
        {
            Dock = Align.BottomLeft,
            Size = new Vector2(BackWidth, Theme.ButtonHeight),
            Children =
            {
                new CountryStatisticsClick(this, StatisticsButtonType.Back, app.Capitals("BACK")) { Size = new Vector2(BackWidth, Theme.ButtonHeight) },
            },
        };

        _pages = new Panel
        {
            Stretch = Axes.Both,
            Margin = UnderTabs,
            Children = { MainPanel, WorldPanel, SecretWeaponPanel, CountryStat },
        };
        Children.Add(new Scrim { InFront = _pages });
        Children.Add(new Node
        {
            Stretch = Axes.Both,
            Margin = Edges.All(Theme.ScreenMargin),
            Children =
            {
                TopPanel,
                _pages,
                BotPanel,
            },
        });
    }

    /// <summary>
    /// Room that the pages leave for the tab bar above and the back button below. Click sets it
    /// again each time, because CountryClick takes the top part away.
    /// </summary>
    private static Edges UnderTabs => new(Top: BarHeight + Theme.Gap, Bottom: Theme.ButtonHeight + Theme.Gap);

    /// <summary>The tab shown last.</summary>
    public StatisticsButtonType Type { get; private set; } = StatisticsButtonType.Country;

    /// <summary>Switches the tab, or closes the window.</summary>
    public void Click(StatisticsButtonType type)
    {
        // Everything is reset before the type is looked at, so each case starts with no page
        // shown, the tab bar back and no tab selected, even when a country's page was open.
        MainPanel.Active = WorldPanel.Active = CountryStat.Active = false;
        SecretWeaponPanel.HidePanel();
        TopPanel.Active = true;
        _pages.Margin = UnderTabs;
        foreach (var tab in _tabs)
            tab.Tone = ButtonTone.Plain;

        // Returns before Type is set, so the tab shown last is still remembered after closing. The
        // pause is lifted first, then the window closes.
        if (type == StatisticsButtonType.Back)
        {
            Main.Pause(false);
            Close();
            return;
        }

        // None stops here, with all pages hidden and no tab selected.
        if (type == StatisticsButtonType.None)
            return;

        Main.Audio.PlaySound(TYPE_SOUND.BUttonClick);
        Type = type;
        // Single throws unless exactly one tab has this type, so a new page type needs a tab of
        // its own before it can be passed in.
        _tabs.Single(tab => tab.Type == type).Tone = ButtonTone.Selected;
        switch (type)
        {
            case StatisticsButtonType.World:
                ShowWorldPanel();
                break;
            case StatisticsButtonType.Weapon:
                ShowCountryWeaponPanel();
                break;
            // Stands for Country: Back and None have returned, and any type without a tab has
            // failed at Single above.
            default:
                ShowMainPanel();
                break;
        }
    }

    /// <summary>Shows one country's page, or the country lists when there is none.</summary>
    public void CountryClick(ICountry? country)
    {
        if (country is null)
        {
            BotPanel.Active = true;
            Click(StatisticsButtonType.Country);
            return;
        }

        // Hides the tab bar along with the other pages. Type is left as it is, so it still names
        // the last tab and not this page.
        MainPanel.Active = WorldPanel.Active = TopPanel.Active = false;
        SecretWeaponPanel.HidePanel();

        // A country's page has no tabs, and takes their room too.
        _pages.Margin = UnderTabs with { Top = 0 };
        CountryStat.Show(country);
    }

    /// <summary>
    /// Shows and refills the lists but hides nothing; Click clears the other pages first, and a
    /// direct caller would have to do the same. This holds for the two methods below as well.
    /// </summary>
    public void ShowMainPanel()
    {
        MainPanel.Active = true;
        MainPanel.Show(Main.ModelController.GetCountryList());
    }

    public void ShowWorldPanel()
    {
        WorldPanel.Active = true;
        WorldPanel.Show(Main.ModelController);
    }

    public void ShowCountryWeaponPanel() => SecretWeaponPanel.ShowPanel(Main.ModelController);

    /// <summary>
    /// Opening starts on the world tab whatever Type says, so a country's page has to be asked for
    /// after the window has opened, or this would replace it.
    /// </summary>
    protected override void OnOpened() => Click(StatisticsButtonType.World);

    /// <summary>
    /// Goes to the world page directly and not through Click, so it changes no tab or Type and
    /// starts no sound here.
    /// </summary>
    public override void LayOutForRehearsal() => WorldPanel.ShowForRehearsal();
}
