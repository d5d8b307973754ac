/*
 * Builds a centred panel with a title, a wrapped text and two buttons side by side at the bottom.
 * It starts inactive, and OptionsPanel.switchState turns it on and off against the ring. Each
 * button passes its own name to the menu controller's Click, so the view itself holds no code for
 * opening a page.
 */
namespace Foothold.App.Menu.Options;

/// <summary>The options' About view, which takes the ring's place: a few words on the game and the two privacy pages.</summary>
internal sealed class AboutView : FitBox
{
    /// <summary>
    /// Also sets the step between the columns: column 0 starts at twice the padding, and column 1
    /// starts 420 plus the gap further right.
    /// </summary>
    private const float PrivacyButtonWidth = 420;
    private const float TextTop = 130;

    private readonly MainSceneController _menu;

    public AboutView(MainSceneController menu)
        : base(Theme.WindowRoom)
    {
        // Must be set before the children are built, because PrivacyButton runs inside the
        // initialiser below and reads _menu for each caption.
        _menu = menu;
        Active = false;
        Children.Add(new Panel
        {
            Dock = Align.Center,
            Size = new Vector2(1300, 700),
            Children =
            {
                new Label { Source = menu.App.Capitals("AboutTitle"), Dock = Align.Top, Position = new Vector2(0, 40), Font = Theme.Heading, Color = Theme.Text },
                new Node
                {
                    Stretch = Axes.Both,
                    Margin = new Edges(Left: 2 * Theme.Padding, Top: TextTop, Right: 2 * Theme.Padding, Bottom: Theme.Padding),
                    Children =
                    {
                        new Label
                        {
                            Source = menu.App.Text("AboutText"),
                            Stretch = Axes.X,
                            Font = Theme.Body,
                            Color = Theme.QuietText,
                            Wraps = true,
                        },
                    },
                },
                PrivacyButton(MenuButtons.POLICY, "Privacy", column: 0),
                PrivacyButton(menu.App.Services.AnalyticsPrivacyButton, "AnalyticsPrivacy", column: 1),
            },
        });
    }

    /// <summary>A button that opens a privacy page through the menu's shared commands.</summary>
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
}
