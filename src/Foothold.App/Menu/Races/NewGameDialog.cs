/*
 * Starts hidden and is brought up by ShowPanel, which switches off the character panel's buttons
 * until HidePanel gives them back. Two buttons lead out: one starts the game with the save kept,
 * the other clears the save flag and passes NEXT to the character panel. The back key closes the
 * question and leaves the save as it was.
 */
namespace Foothold.App.Menu.Races;

/// <summary>Asks, when a saved game exists, whether to continue it or start anew with the race in front.</summary>
public sealed class NewGameDialog : Scrim
{
    public const string NEW_GAME = nameof(NEW_GAME);
    public const string CONTINUE = nameof(CONTINUE);

    private static readonly Vector2 PanelSize = new(1000, 420);
    private static readonly float ButtonWidth = ButtonRow.ButtonWidth(PanelSize.X, columns: 2);

    private readonly MainSceneController mainSceneController;
    private readonly CharacterPanel characterPanel;

    public NewGameDialog(MainSceneController menu, CharacterPanel panel)
    {
        mainSceneController = menu;
        characterPanel = panel;
        Name = nameof(NewGameDialog);
        Active = false;
        Depth = 100;
        Children.Add(new Panel
        {
            Dock = Align.Center,
            Size = PanelSize,
            Children =
            {
                new Label
                {
                    Source = menu.App.Text("CONTINUETITLE"),
                    Stretch = Axes.X,
                    Margin = Edges.Symmetric(2 * Theme.Padding, 0),
                    Position = new Vector2(0, 60),
                    Height = 190,
                    Font = Theme.Heading,
                    Color = Theme.Text,
                    Alignment = Align.Center,
                    Wraps = true,
                },
                Place(new PanelButton { Name = NEW_GAME, Caption = { Source = menu.App.Capitals("NEW_GAME") }, Action = NewGameClick }, 0),
                Place(new PanelButton { Name = CONTINUE, Tone = ButtonTone.Main, Caption = { Source = menu.App.Capitals("CONTINUE") }, Action = ClickContinue }, 1),
            },
        });
    }

    public void ShowPanel()
    {
        Active = true;
        characterPanel.EnableButtons = false;
        characterPanel.ShowCornerButtons(false);
    }

    public void HidePanel()
    {
        // A call while the dialog is closed must change nothing, or it would switch on character
        // panel buttons that something else had switched off.
        if (!Active)
            return;

        Active = false;
        characterPanel.EnableButtons = true;
        characterPanel.ShowCornerButtons(true);
    }

    /// <summary>
    /// Closes through Active rather than HidePanel, so this path leaves the character panel's
    /// buttons off while the game starts.
    /// </summary>
    public void ClickContinue()
    {
        mainSceneController.Loading = true;
        mainSceneController.StartGame();
        Active = false;
    }

    /// <summary>Forgets the saved game and goes on to the description.</summary>
    public void NewGameClick()
    {
        mainSceneController.App.MyConfig.SetSave(false);
        mainSceneController.App.MyConfig.SaveSettings();
        // The cleared flag is already saved here. Hiding comes before NEXT, so the character panel
        // has its buttons back when the click reaches it.
        HidePanel();
        characterPanel.Click(MenuButtons.NEXT);
    }

    protected override bool OnBackKey()
    {
        HidePanel();
        return true;
    }

    private static PanelButton Place(PanelButton button, int column) => ButtonRow.Place(button, column, ButtonWidth);
}
