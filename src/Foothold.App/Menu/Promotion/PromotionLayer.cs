/*
 * Builds the menu's promotion corner and wires each button to what it opens. The two corner
 * buttons go through Open, which plays the click and passes the dialog the name that makes it show
 * itself. The reward button is handed to a RewardScript, which decides when it appears and what a
 * tap does, while the rating prompt has no button here and decides for itself when it starts.
 */
using Foothold.App.Game.Sound;

namespace Foothold.App.Menu.Promotion;

/// <summary>The advert, promotion, rating and achievement buttons of the menu, with the dialogs they open.</summary>
public sealed class PromotionLayer : Node
{
    private const float ButtonSize = 76;

    public PromotionLayer(MainSceneController menu)
    {
        Name = nameof(PromotionLayer);
        Stretch = Axes.Both;
        // As tall as the crystal counter above it.
        Reward = new RewardClick
        {
            Dock = Align.TopRight,
            Position = new Vector2(-Theme.ScreenMargin, Theme.ScreenMargin + ButtonSize + Theme.Gap),
            Size = new Vector2(300, ButtonSize),
        };
        var moreGames = Corner(menu, "Icons/joystick", MoreGamesPanel.ShowButton, row: 0);
        var promo = Corner(menu, "Icons/open-treasure-chest", PromoDownload.ShowPromo, row: 1);
        Achievements = new AchievementsButton(menu.App) { Position = RowPlace(2) };

        MoreGames = new MoreGamesPanel(menu);
        // Takes the button itself, because the dialog hides it once the reward is paid; the button
        // must therefore exist first, and its action is set only after the dialog does.
        Promo = new PromoDownload(menu, promo);
        Vote = new VotePanel(menu);
        moreGames.Action = () => Open(menu, MoreGames);
        promo.Action = () => Open(menu, Promo);

        Buttons.Children.Add(Reward);
        Buttons.Children.Add(moreGames);
        Buttons.Children.Add(promo);
        Buttons.Children.Add(Achievements);
        Children.Add(Buttons);
        Children.Add(new RewardScript(menu, Reward));
        Children.Add(MoreGames);
        Children.Add(Promo);
        Children.Add(Vote);
    }

    /// <summary>The buttons, which stand only over the carousel.</summary>
    public Node Buttons { get; } = new() { Stretch = Axes.Both };

    public RewardClick Reward { get; }

    public AchievementsButton Achievements { get; }

    public MoreGamesPanel MoreGames { get; }

    public PromoDownload Promo { get; }

    public VotePanel Vote { get; }

    /// <summary>
    /// The first step below the margin stays free: row 0 sits one button and gap down, level with
    /// the reward button on the right, and row 2 sits three down.
    /// </summary>
    private static Vector2 RowPlace(int row) => new(Theme.ScreenMargin, Theme.ScreenMargin + (row + 1) * (ButtonSize + Theme.Gap));

    private static IconButton Corner(MainSceneController menu, string icon, string name, int row) =>
        new(icon, ButtonSize) { Name = name, Position = RowPlace(row) };

    private static void Open(MainSceneController menu, PromoDialog dialog)
    {
        menu.Audio.PlaySound(TYPE_SOUND.BUttonClick);
        dialog.Click(dialog is MoreGamesPanel ? MoreGamesPanel.ShowButton : PromoDownload.ShowPromo);
    }
}
