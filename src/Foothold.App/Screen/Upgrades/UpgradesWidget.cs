using Foothold.App.Game;
using Foothold.App.Game.Sound;
using Foothold.Model.Content.UpgradeTrees;
using Foothold.Model.Simulation.Countries;
using UpgradeTrees = Foothold.Model.Content.UpgradeTrees.Upgrades;

namespace Foothold.App.Screen.Upgrades;

/// <summary>The upgrade window: the three trees behind their tabs, the selected upgrade with its buy button, the player's SP and the bars.</summary>
public sealed class UpgradesWidget : GameWindow
{
    /// <summary>An upgrade whose text key holds this lands a new foothold when it is bought.</summary>
    public const string GraalKey = "Graal";

    /// <summary>What the log says when a grail finds every country taken: "we are in every country".</summary>
    public const string WorldTakenLog = "Мы во всех страннах";

    private const float TopRowHeight = 84;
    private const float TabWidth = 310;
    private const float SpPanelWidth = 330;
    private const float DetailsWidth = 600;
    private const float BottomRowHeight = 112;
    private const float BackWidth = 260;
    private const float BackdropOpacity = 0.94f;

    private static readonly string[] TreeCaptions = ["Tipe1", "Tipe2", "Tipe3"];
    private static readonly string[] CultTreeCaptions = ["CultTipe1", "CultTipe2", "CultTipe3"];

    private readonly ISafeUpgrades _upgrades;
    private readonly Tree[] TruTrees = new Tree[UpgradeTrees.TreeCount];
    private readonly UpgradesPanelClick[] ButtonSwitchTrees = new UpgradesPanelClick[UpgradeTrees.TreeCount];
    private readonly UpgradeDetails _details;
    private readonly UpgradesStatsWidget _bars;
    private readonly UpgradesLayout _layout;
    private readonly List<int> topics = [];

    private readonly Label CountPoints = new()
    {
        Name = nameof(CountPoints),
        Font = Theme.Heading,
        Color = Theme.Text,
        Dock = Align.Left,
    };

    private readonly Label _spUnit = new() { Font = Theme.ButtonCaption, Color = Theme.Text, Dock = Align.Left };
    private readonly Node _spRow = new() { Dock = Align.Center };
    private int topic = -1;
    private int startIndex;
    private ISafeUpgrade? upgradeItem;

    public UpgradesWidget(Main main)
        : base(main, GameWindows.UPGRADES)
    {
        Name = nameof(UpgradesWidget);
        var app = main.App;
        _upgrades = main.ModelController.GetUpgrades();
        var captions = main.GetRace() == RaceType.cultoftheancients ? CultTreeCaptions : TreeCaptions;
        _details = new UpgradeDetails(main, new UpgradesPanelClick(main, this, UpgradesPanelClick.BuyButtonName));
        _bars = new UpgradesStatsWidget(main, _upgrades)
        {
            Anchor = Align.BottomLeft,
            Pivot = Align.BottomLeft,
            Stretch = Axes.X,
            Height = BottomRowHeight,
            Margin = new Edges(Left: BackWidth + Theme.Gap),
        };

        var pages = new Node { Name = "Pages", Stretch = Axes.Both };
        for (var i = 0; i < TruTrees.Length; i++)
        {
            TruTrees[i] = pages.Children.Add(new Tree(this, main.Audio, _upgrades, i + 1));
            TruTrees[i].Init(_upgrades.GetUpgrades(i + 1) ?? []);
            ButtonSwitchTrees[i] = new UpgradesPanelClick(main, this, i.ToString())
            {
                Position = new Vector2(i * (TabWidth + Theme.Gap), 0),
                Size = new Vector2(TabWidth, TopRowHeight),
            };
            ButtonSwitchTrees[i].Caption.Source = app.Capitals(captions[i]);
        }

        var back = new UpgradesPanelClick(main, this, UpgradesPanelClick.LeaveName)
        {
            Anchor = Align.BottomLeft,
            Pivot = Align.BottomLeft,
            Size = new Vector2(BackWidth, BottomRowHeight),
        };
        back.Caption.Source = app.Capitals("BACK");
        _spUnit.Source = app.Text("SP");
        _spRow.Children.Add(CountPoints);
        _spRow.Children.Add(_spUnit);

        Children.Add(new Scrim { Fill = Theme.Space.Fade(BackdropOpacity), Interactive = false, InFront = _details });
        var room = Children.Add(new Node
        {
            Stretch = Axes.Both,
            Margin = Edges.All(Theme.ScreenMargin),
            Children =
            {
                ButtonSwitchTrees[0],
                ButtonSwitchTrees[1],
                ButtonSwitchTrees[2],
                new Label
                {
                    Name = "TitleLabel",
                    Source = app.Capitals("SELECT AN UPGRADE"),
                    Stretch = Axes.X,
                    Margin = new Edges(Left: TreeCaptions.Length * (TabWidth + Theme.Gap) + Theme.Gap, Right: SpPanelWidth + 2 * Theme.Gap),
                    Height = TopRowHeight,
                    Font = Theme.ScreenTitle,
                    Color = Theme.QuietText,
                    Alignment = Align.Center,
                },
                new Shape(ShapeKind.CutCorners)
                {
                    Anchor = Align.TopRight,
                    Pivot = Align.TopRight,
                    Size = new Vector2(SpPanelWidth, TopRowHeight),
                    Fill = Theme.MainFill,
                    Edge = Theme.Alien,
                    Children = { _spRow },
                },
                pages,
                _details,
                back,
                _bars,
            },
        });

        _layout = new UpgradesLayout(room, pages, _details, TopRowHeight, BottomRowHeight, DetailsWidth);
        var stats = main.ModelController.Statistics;
        stats.UpdateStatsEvent += OnStatsUpdate;
        OnStatsUpdate(stats);
        ShowTreeByTopic(topic == -1 ? 0 : topic);
    }

    /// <summary>The index, 0 to 2, of the tree on show; -1 before the first.</summary>
    public int Topic => topic;

    /// <summary>The upgrade on show in the panel beside the tree.</summary>
    public ISafeUpgrade? SelectedUpgrade => upgradeItem;

    /// <summary>Shows tree page 0 to 2 and selects an upgrade on it; -1 only brings the page on show up to date.</summary>
    public void ShowTreeByTopic(int newTopic)
    {
        SwitchButton(newTopic);
        var isFirstShow = !topics.Contains(newTopic);
        if (isFirstShow)
            topics.Add(newTopic);
        if (newTopic != -1)
            topic = newTopic;
        if (topic == -1)
            return;

        foreach (var (i, tree) in TruTrees.Index())
            tree.Active = i == topic;
        var page = TruTrees[topic];
        page.ShowTree();
        if (newTopic == -1 || page.Elements.Count == 0)
            return;

        // A page seen before comes back with the upgrade that was selected on it.
        if (isFirstShow)
        {
            startIndex = page.Elements[0].Id;
            Select(page, startIndex);
        }
        else if (page.Elements.FirstOrDefault(element => element.Activ) is { } remembered)
        {
            Select(page, remembered.Id);
        }
    }

    /// <summary>Shows upgrade <paramref name="id"/> of the tree on show in the panel beside it; -1 empties the panel.</summary>
    public void ShowDetailsPanel(int id)
    {
        _details.ShowContent(id != -1);
        if (id == -1 || _upgrades.GetUpgrade(topic + 1, id) is not { } upgrade)
            return;

        upgradeItem = upgrade;
        _details.Show(upgrade, _upgrades.CanEnable(topic + 1, id));
        _bars.SelectUpgrade(upgrade);
    }

    /// <summary>Buys the selected upgrade if the rules allow it. A grail upgrade, once bought, lands a new foothold.</summary>
    public void BuyButtonClick()
    {
        if (upgradeItem is not { } upgrade)
            return;

        if (!upgrade.Enabled)
        {
            _upgrades.EnableUpgrade(topic + 1, upgrade.Id, true);

            // The rules may still refuse, if SP has fallen since the button was lit; then nothing is bought and nothing lands.
            if (upgrade.Enabled)
            {
                Main.Audio.PlaySound(TYPE_SOUND.ActivateUpgrade);
                if (upgrade.Description.Contains(GraalKey, StringComparison.Ordinal))
                    UseGrail();
            }
        }

        ShowTreeByTopic(topic);
        ShowDetailsPanel(upgrade.Id);
    }

    /// <summary>Lights the tab of tree <paramref name="id"/>, or of the first tree for any other number.</summary>
    public void SwitchButton(int id)
    {
        var lit = id is >= 0 and < UpgradeTrees.TreeCount ? id : 0;
        foreach (var (i, tab) in ButtonSwitchTrees.Index())
            tab.Tone = i == lit ? ButtonTone.Selected : ButtonTone.Plain;
    }

    /// <summary>Lands a new foothold in a country that has none, one with a sea port if there is such.</summary>
    public void UseGrail()
    {
        var countries = Main.ModelController.GetCountryList();
        var free = countries.Where(country => country.WaterPortStatus != PortStatus.Void && country.PresencePercent <= 0).ToList();
        if (free.Count == 0)
            free = [.. countries.Where(country => country.PresencePercent <= 0)];
        if (free.Count == 0)
        {
            Main.App.Log.Error(WorldTakenLog);
            return;
        }

        Main.ModelController.Invade(free[Main.App.Host.Random.Next(free.Count)].OriginalName);
    }

    // The window arranges itself only while it is shown; a rehearsal of it unarranged would ready letters and sizes elsewhere.
    public override void LayOutForRehearsal() => _layout.Arrange();

    protected override void OnOpened()
    {
        _layout.Arrange();
        OnStatsUpdate(Main.ModelController.Statistics);
        ShowTreeByTopic(topic);
    }

    protected override void OnUpdate()
    {
        _layout.Arrange();
        _spUnit.Position = new Vector2(CountPoints.Width + 12, 6);
        _spRow.Size = new Vector2(_spUnit.Position.X + _spUnit.Width, CountPoints.Height);
    }

    private void Select(Tree page, int id)
    {
        page.SetActivElement(id);
        ShowDetailsPanel(id);
    }

    private void OnStatsUpdate(SafeStats stats) => CountPoints.SetNumber(stats.SP);
}
