/*
 * Pays for installing a promoted game by moving the player through two visits: a first that sends
 * them to the store, and a later one that finds the game installed and hands over the crystals.
 * PromotionLayer opens the dialog through Click with ShowPromo, and Show then asks whether the
 * game is installed to choose between the download pair of buttons and the single reward button.
 * Whether the reward was paid lives only in the preferences, under TakeRewardPromo; the
 * constructor reads it to decide if the menu button appears, and TackeRewardButtonClick writes it.
 */
namespace Foothold.App.Menu.Promotion;

/// <summary>
/// The single-game dialog: it asks the player to download one promoted game and, once that game is installed, thanks
/// them with a one-time reward, after which its menu button is gone for good.
/// </summary>
public sealed class PromoDownload : PromoDialog
{
    /// <summary>
    /// The preferences key under which 1 means paid. Players' stored data depends on this exact
    /// spelling: under another key a paid reward would look unpaid and could be claimed again.
    /// </summary>
    public const string TakeRewardPromo = "tacke_reward_promo";

    /// <summary>What installing the promoted game pays, once.</summary>
    public const int PromoReward = 3150;

    public const string NEXT = nameof(NEXT);
    public const string TACKE = nameof(TACKE);
    public const string ShowPromo = "show_promo";

    private static readonly Vector2 DialogSize = new(1100, 780);
    private static readonly Vector2 CoverSize = new(480, 300);
    private static readonly float ButtonWidth = ButtonRow.ButtonWidth(DialogSize.X, columns: 2);

    private readonly Sprite _cover = new() { Dock = Align.Top, Position = new Vector2(0, Theme.Padding), Size = CoverSize };
    private readonly Label _title = new()
    {
        Dock = Align.Top,
        Position = new Vector2(0, CoverSize.Y + 2 * Theme.Padding),
        Font = Theme.Figure,
        Color = Theme.Accent,
    };

    private readonly Label descriptionLabel = new()
    {
        Name = nameof(descriptionLabel),
        Dock = Align.Top,
        Position = new Vector2(0, CoverSize.Y + 2 * Theme.Padding + 64),
        Size = new Vector2(DialogSize.X - 4 * Theme.Padding, 180),
        Font = Theme.Body,
        Color = Theme.Text,
        Alignment = Align.Center,
        Wraps = true,
    };

    private readonly PanelButton DownloadPromoButton;
    private readonly PanelButton CanselButton;
    private readonly PanelButton TackeRewardButton;

    public PromoDownload(MainSceneController menu, PanelButton mainButton)
        : base(menu, DialogSize)
    {
        Name = nameof(PromoDownload);
        MainButton = mainButton;
        id = menu.App.Services.PromotedGame;
        // The list of more games may hold the same game, with its picture and its title.
        var services = menu.App.Services;
        // When no entry matches, FirstOrDefault gives a default pair whose game is null, so the
        // dialog opens without a cover or title instead of failing.
        var entry = services.PromotedGames.Select((game, index) => (game, index)).FirstOrDefault(pair => pair.game.PackageName == id);
        _cover.SpriteName = entry.game?.Picture ?? "";
        // Entries past the last title share it: with four titles, index 6 becomes Min(6, 3) = 3.
        // Only the part before the first line break is kept.
        _title.Text = entry.game is null ? "" : services.PromotedTitles[Math.Min(entry.index, services.PromotedTitles.Count - 1)].Split('\n')[0];
        DownloadPromoButton = Place(Button(NEXT, ButtonTone.Main), column: 1);
        CanselButton = Place(Button(MenuButtons.BACK), column: 0);
        // Column 0.5 centres this button between the other two; it may overlap their places
        // because Show never turns it on together with them.
        TackeRewardButton = Place(Button(TACKE, ButtonTone.Main), column: 0.5f);
        Box.Children.Add(_cover);
        Box.Children.Add(_title);
        Box.Children.Add(descriptionLabel);
        Box.Children.Add(CanselButton);
        Box.Children.Add(DownloadPromoButton);
        Box.Children.Add(TackeRewardButton);
        MainButton.Active = !IsTackeRewardForDownloadPromo();
    }

    /// <summary>The menu button that opens the dialog.</summary>
    public PanelButton MainButton { get; }

    /// <summary>The promoted game's package identifier.</summary>
    public string id { get; }

    public bool IsTackeRewardForDownloadPromo() => Menu.App.Preferences.GetInt(TakeRewardPromo) == 1;

    public bool IsAppInstalled(string packageId) => Menu.App.Links.IsAppInstalled(packageId);

    /// <summary>
    /// Captions and the installed check are refreshed at each opening, so a game installed after
    /// the dialog was shown is noticed only when it is opened again. An empty id or a failed check
    /// counts as not installed, which leads to the download view.
    /// </summary>
    public void Show()
    {
        var languages = Menu.App.Languages;
        CanselButton.Caption.Text = languages.GetCapitals("Cansel");
        DownloadPromoButton.Caption.Text = languages.GetCapitals("donwload_button");
        TackeRewardButton.Caption.Text = languages.GetCapitals("Ok");
        DownloadPromoButton.Active = CanselButton.Active = TackeRewardButton.Active = false;
        var installed = IsAppInstalled(id);
        TackeRewardButton.Active = installed;
        DownloadPromoButton.Active = CanselButton.Active = !installed;
        descriptionLabel.Text = LineBreaks(languages.GetText(installed ? "fank_message" : "download_message"));
        Active = true;
    }

    public void Hide() => Active = false;

    /// <summary>
    /// Closes the dialog even when no page could be opened; OutsideLinks only logs that.
    /// </summary>
    public void DownloadButtonClick()
    {
        Menu.App.Links.OpenStorePageOf(id);
        Hide();
    }

    /// <summary>Pays the reward, once for the life of the installation, however often it is tapped.</summary>
    public void TackeRewardButtonClick()
    {
        // Checked again at the tap, since the game may have been removed after Show, and a second
        // tap finds the reward already marked as paid. Either case closes the dialog without
        // paying.
        if (IsTackeRewardForDownloadPromo() || !IsAppInstalled(id))
        {
            Hide();
            return;
        }

        // The mark is stored and saved before the crystals are added, so an interruption between
        // the two can lose the reward but cannot let it be paid twice.
        Menu.App.Preferences.Set(TakeRewardPromo, 1);
        Menu.App.Preferences.Save();
        Menu.AddMoney(PromoReward);
        Menu.App.MyConfig.SaveSettings();
        MainButton.Active = false;
        Hide();
    }

    public void CanselButtonClick() => Hide();

    /// <summary>
    /// Names come from the dialog's own buttons, from Escape as BACK, and from PromotionLayer as
    /// ShowPromo; a name without a case is logged and does nothing.
    /// </summary>
    public override void Click(string name)
    {
        Menu.App.Log.Info(name);
        switch (name)
        {
            case NEXT:
                DownloadButtonClick();
                break;
            case TACKE:
                TackeRewardButtonClick();
                break;
            case MenuButtons.BACK:
                Hide();
                break;
            case ShowPromo:
                Show();
                break;
        }
    }

    /// <summary>A stored "\n" breaks the line; any other backslash goes.</summary>
    private static string LineBreaks(string text) => text.Replace("\\n", "\n", StringComparison.Ordinal).Replace("\\", "", StringComparison.Ordinal);

    private static PanelButton Place(PanelButton button, float column) => ButtonRow.Place(button, column, ButtonWidth);
}
