/*
 * Presents promoted games one at a time and lets the player open a game's store page or collect
 * crystals for an installed one. MoreGameItem holds the selection and the reward state, and this
 * panel draws them. An arrow changes the selected index, which raises UpdateView and so runs Init
 * to redraw the cover, text, buttons and dots. A reward travels from TakeRaward through
 * MoreGameItem, which marks it as taken, and back through TakeRewardAction to TakeReward, which
 * pays. Both subscriptions last until OnDestroy.
 */
namespace Foothold.App.Menu.Promotion;

/// <summary>The more-games panel: a small carousel of promoted games, each offering its download or, once installed, its reward.</summary>
public sealed class MoreGamesPanel : PromoDialog
{
    public const string ShowButton = "show_button";
    public const string DownloadButton = "Downloadutton";
    public const string Right = "right";
    public const string Left = "left";
    public const string RewardButton = nameof(RewardButton);

    private const float ArrowSize = 96;
    private const float DotSize = 14;

    private static readonly Vector2 DialogSize = new(1400, 860);
    private static readonly Vector2 CoverSize = new(704, 440);

    private readonly Sprite mainTexture = new() { Dock = Align.Top, Position = new Vector2(0, 110), Size = CoverSize };
    private readonly Label titleLabel = new() { Dock = Align.Top, Position = new Vector2(0, 40), Font = Theme.ScreenTitle, Color = Theme.QuietText };
    private readonly Label descriptionLabel = new()
    {
        Name = nameof(descriptionLabel),
        Dock = Align.Top,
        Position = new Vector2(0, 570),
        Size = new Vector2(1000, 100),
        Font = Theme.Body,
        Color = Theme.Text,
        Alignment = Align.Center,
        Wraps = true,
    };

    private readonly Label crystalsLabel = new() { Name = nameof(crystalsLabel), Position = new Vector2(88, 0), Anchor = Align.Left, Pivot = Align.Left, Font = Theme.Figure, Color = Theme.Violet };
    private readonly Node _dots = new() { Dock = Align.Top, Position = new Vector2(0, 690) };
    private readonly PanelButton rewardButton;
    private readonly PanelButton downloadButton;

    public MoreGamesPanel(MainSceneController menu)
        : base(menu, DialogSize)
    {
        Name = nameof(MoreGamesPanel);
        var services = menu.App.Services;
        moreGameItem = new MoreGameItem(
            [.. services.PromotedGames.Select(game => new AndroidMoreGameItem { PackageName = game.PackageName, RewardList = [new RewardItem(RewardItem.Crystals, game.Crystals)] })],
            menu.App.Preferences,
            menu.App.Links);
        // Built from the same list in the same order as the entries above, so one index fits both.
        textures = [.. services.PromotedGames.Select(game => game.Picture)];
        // MoreGameItem.TakeReward returns without marking anything while nobody listens, so this
        // subscription is what makes rewards collectable.
        moreGameItem.TakeRewardAction += TakeReward;
        moreGameItem.UpdateView += Init;

        downloadButton = Bottom(Button(DownloadButton, ButtonTone.Main), "donwload_button");
        rewardButton = Bottom(Button(RewardButton, ButtonTone.Main), "Ok");
        var back = Button(MenuButtons.BACK);
        back.Caption.Source = menu.App.Capitals("BACK");
        back.Anchor = back.Pivot = Align.BottomLeft;
        back.Position = new Vector2(Theme.Padding, -Theme.Padding);

        var reward = new Node { Dock = Align.Bottom, Position = new Vector2(0, -Theme.Padding - Theme.ButtonHeight / 2), Size = new Vector2(260, Theme.ButtonHeight) };
        // With the pivot at the centre, the offset of the padding plus half a button's height sets
        // the crystals level with the middle of the bottom buttons.
        reward.Pivot = Align.Center;
        reward.Children.Add(new Icon("Icons/crystal-growth", 64, Theme.Violet) { Anchor = Align.Left, Pivot = Align.Left, Position = new Vector2(10, 0) });
        reward.Children.Add(crystalsLabel);

        Box.Children.Add(titleLabel);
        Box.Children.Add(mainTexture);
        // Repeats the cover's position and size to frame it, so it has to move along with
        // mainTexture.
        Box.Children.Add(new Shape(ShapeKind.CutCorners) { Dock = Align.Top, Position = mainTexture.Position, Size = CoverSize, Edge = Theme.PanelEdge });
        Box.Children.Add(Arrow(Left, -1));
        Box.Children.Add(Arrow(Right, 1));
        Box.Children.Add(descriptionLabel);
        Box.Children.Add(_dots);
        Box.Children.Add(reward);
        Box.Children.Add(back);
        Box.Children.Add(downloadButton);
        Box.Children.Add(rewardButton);
        titleLabel.Text = menu.App.Languages.GetCapitals("DownloadOurGames");
        // Both stay hidden until Init has looked up the entry's state.
        downloadButton.Active = rewardButton.Active = false;
    }

    public MoreGameItem moreGameItem { get; }

    /// <summary>The cover of each entry, in list order.</summary>
    public IReadOnlyList<string> textures { get; }

    /// <summary>
    /// Runs Init even when the selection has not changed, so a game installed since the last look
    /// now offers its reward.
    /// </summary>
    public void Show()
    {
        Active = true;
        titleLabel.Text = Menu.App.Languages.GetCapitals("DownloadOurGames");
        Init(moreGameItem.SelectedGameIndex);
    }

    public void Hide() => Active = false;

    /// <summary>Shows the entry at an index: its cover, its title, its reward and the one button its state calls for.</summary>
    public void Init(int index)
    {
        var titles = Menu.App.Services.PromotedTitles;
        // An empty list still has index 0, which is past the end here and gives an empty sprite
        // name instead of an exception.
        mainTexture.SpriteName = index < textures.Count ? textures[index] : "";
        // With fewer titles than games the last title repeats: index 4 with three titles shows
        // title 2. PromotedTitles needs at least one entry, or the index becomes -1.
        descriptionLabel.Text = titles[Math.Min(index, titles.Count - 1)];
        downloadButton.Active = rewardButton.Active = false;
        // Reads the selected entry, not the index parameter. The two agree because
        // SelectedGameIndex stores its value before raising UpdateView, and Show passes the
        // selected index.
        var state = moreGameItem.GetRewardState();
        // An empty list also reports NotInstalled, so the null check keeps the download button
        // away when there is no game to open. In the state RewardTaken neither button shows.
        downloadButton.Active = state == MoreGameItem.NotInstalled && moreGameItem.SelectedGameItem is not null;
        rewardButton.Active = state == MoreGameItem.RewardOffered;
        crystalsLabel.Text = "x" + (moreGameItem.SelectedGameItem?.Crystals ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowDots(index);
    }

    /// <summary>
    /// Ends in Init by way of the index setter and UpdateView. The setter wraps, so with three
    /// entries a left click at 0 shows entry 2.
    /// </summary>
    public void LeftClick() => moreGameItem.OnArrowLeftClick();

    public void RightClick() => moreGameItem.OnArrowRightClick();

    public void TakeRaward() => moreGameItem.TakeReward(moreGameItem.SelectedGameIndex);

    /// <summary>
    /// Runs from TakeRewardAction, after the entry has been marked and saved as taken. The amount
    /// comes from the selected entry, not from the rewards parameter, so MoreGameItem.TakeReward
    /// has to be called with the selected index, as TakeRaward does.
    /// </summary>
    public void TakeReward(IReadOnlyList<RewardItem> rewards)
    {
        Menu.AddMoney(moreGameItem.SelectedGameItem?.Crystals ?? 0);
        Menu.App.MyConfig.SaveSettings();
        rewardButton.Active = false;
    }

    public void DownloadClick()
    {
        moreGameItem.OpenMarket(moreGameItem.SelectedGameIndex);
        // Stays hidden until the next Init, which an arrow or Show brings about and which checks
        // again whether the game is installed.
        downloadButton.Active = false;
    }

    public override void Click(string name)
    {
        switch (name)
        {
            case ShowButton:
                Show();
                break;
            case MenuButtons.BACK:
                Hide();
                break;
            case DownloadButton:
                DownloadClick();
                break;
            case Right:
                RightClick();
                break;
            case Left:
                LeftClick();
                break;
            case RewardButton:
                TakeRaward();
                break;
        }
    }

    /// <summary>
    /// Undoes the two subscriptions of the constructor, so the list no longer calls into a
    /// destroyed panel.
    /// </summary>
    protected override void OnDestroy()
    {
        moreGameItem.TakeRewardAction -= TakeReward;
        moreGameItem.UpdateView -= Init;
        base.OnDestroy();
    }

    /// <summary>
    /// Places the download and reward buttons on the same corner; they may overlap because Init
    /// activates at most one of them.
    /// </summary>
    private PanelButton Bottom(PanelButton button, string key)
    {
        button.Caption.Source = Menu.App.Capitals(key);
        button.Anchor = button.Pivot = Align.BottomRight;
        button.Position = new Vector2(-Theme.Padding, -Theme.Padding);
        button.Size = new Vector2(360, Theme.ButtonHeight);
        return button;
    }

    /// <summary>
    /// The side is -1 for left and 1 for right, and it mirrors both the position and the chevron's
    /// rotation.
    /// </summary>
    private PanelButton Arrow(string name, int side)
    {
        var arrow = Button(name);
        arrow.Size = new Vector2(ArrowSize);
        arrow.Anchor = Align.Top;
        arrow.Pivot = Align.Center;
        // The arrow's centre lies 420 plus the gap from the middle (352 + 48 + 20) and at height
        // 330, halfway down the cover. The 110 repeats mainTexture's top offset, so the two must
        // change together.
        arrow.Position = new Vector2(side * (CoverSize.X / 2 + Theme.Gap + ArrowSize / 2 + 20), 110 + CoverSize.Y / 2);
        arrow.Children.Add(new Chevron(34) { Anchor = Align.Center, Rotation = -90 * side });
        return arrow;
    }

    /// <summary>
    /// Rebuilds the row each time: the old dots are destroyed first, or they would pile up with
    /// every change of entry.
    /// </summary>
    private void ShowDots(int selected)
    {
        _dots.Children.DestroyAll();
        var count = textures.Count;
        // Each dot takes twice its size: three entries make a row 84 wide with dots at 7, 35 and
        // 63, so the space is even on both sides.
        _dots.Size = new Vector2(count * DotSize * 2, DotSize);
        for (var i = 0; i < count; i++)
        {
            _dots.Children.Add(new Shape(ShapeKind.Ellipse)
            {
                Position = new Vector2(i * DotSize * 2 + DotSize / 2, 0),
                Size = new Vector2(DotSize),
                Fill = i == selected ? Theme.Accent : Theme.Track,
            });
        }
    }
}
