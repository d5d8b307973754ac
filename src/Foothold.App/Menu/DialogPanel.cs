/*
 * Shows one question over a scrim and turns the chosen button into a step of the menu. ShowPanel
 * sets dialogType from the requested screen, and the texts, the tones and the outcome in Click all
 * follow from that field. The order of the two captions and the arms in Click must therefore be
 * changed together.
 */
using Foothold.App.Game.Sound;
using Foothold.App.Menu.Flow;

namespace Foothold.App.Menu;

/// <summary>The two-button dialog of the menu: leave the game, or rate it.</summary>
public sealed class DialogPanel : FadingScreen
{
    public const string BUTTON1 = nameof(BUTTON1);
    public const string BUTTON2 = nameof(BUTTON2);

    /// <summary>Logged for a button the dialog does not have, which only a wrongly built scene can send.</summary>
    public const string UnknownButton = "The fuck you pressed?? there should be no other buttons";

    private static readonly Vector2 PanelSize = new(1000, 460);
    /// <summary>
    /// Must stay below PanelSize, since static fields are initialised in textual order and it would
    /// otherwise read a zero size. Here it is (1000 - 64 - 14) / 2 = 461, so the second button runs
    /// from 507 to 968 and leaves 32 on the right.
    /// </summary>
    private static readonly float ButtonWidth = ButtonRow.ButtonWidth(PanelSize.X, columns: 2);

    private readonly Label Question = new()
    {
        Name = nameof(Question),
        Stretch = Axes.X,
        Margin = Edges.Symmetric(2 * Theme.Padding, 0),
        Position = new Vector2(0, 60),
        Height = 230,
        Font = Theme.Heading,
        Color = Theme.Text,
        Alignment = Align.Center,
        Wraps = true,
    };

    private readonly PanelButton Button1;
    private readonly PanelButton Button2;

    public DialogPanel(MainSceneController menu)
        : base(menu)
    {
        Name = nameof(DialogPanel);
        Button1 = Place(Button(BUTTON1, "Cansel"), column: 0);
        Button2 = Place(Button(BUTTON2, "Exit"), column: 1);
        Children.Add(new Scrim
        {
            Children = { new Panel { Dock = Align.Center, Size = PanelSize, Children = { Question, Button1, Button2 } } },
        });
    }

    public DialogTypes dialogType { get; private set; }

    public override void ShowPanel(Screens screen)
    {
        // Any screen other than VOTE_DIALOG is shown as the exit question.
        dialogType = screen == Screens.VOTE_DIALOG ? DialogTypes.VOTE : DialogTypes.EXIT;
        // The button that declines changes sides: it is the first for the exit question and the
        // second for the vote.
        var (first, second, question) = dialogType switch
        {
            DialogTypes.LOAD => ("NEW_GAME", "Load", "LoadingDisc"),
            DialogTypes.VOTE => ("vote", "Cansel", "tittleVote"),
            _ => ("Cansel", "Exit", "YouAreSure"),
        };
        Button1.Caption.Source = Menu.App.Capitals(first);
        Button2.Caption.Source = Menu.App.Capitals(second);
        Question.Source = Menu.App.Text(question);
        (Button1.Tone, Button2.Tone) = dialogType switch
        {
            DialogTypes.EXIT => (ButtonTone.Plain, ButtonTone.Threat),
            DialogTypes.VOTE => (ButtonTone.Main, ButtonTone.Plain),
            _ => (ButtonTone.Plain, ButtonTone.Main),
        };
        // Comes last, so that type, texts and tones are in place before the base class shows the
        // panel.
        base.ShowPanel(screen);
    }

    public override void Click(string name)
    {
        Menu.Audio.PlaySound(TYPE_SOUND.BUttonClick);
        // Past this check a name that is not BUTTON1 can only be BUTTON2, on which the single flag
        // below relies.
        if (name is not (BUTTON1 or BUTTON2))
        {
            Menu.App.Log.Error(UnknownButton);
            return;
        }

        var first = name == BUTTON1;
        // For each type the arm with "when first" is matched before the bare one, so the bare one
        // means BUTTON2. With EXIT, BUTTON1 returns to the character panel and BUTTON2 leaves the
        // game.
        switch (dialogType)
        {
            case DialogTypes.LOAD when first:
                Menu.transferTo(Screens.DIFFICULTY_PANEL);
                break;
            case DialogTypes.LOAD:
                Menu.Loading = true;
                Menu.StartGame();
                break;
            case DialogTypes.EXIT when first:
                Menu.transferTo(Screens.CHARACTER_PANEL);
                break;
            case DialogTypes.VOTE when first:
                Menu.Vote();
                break;

            // Declining to rate is no reason to close the game.
            case DialogTypes.VOTE:
                Menu.transferTo(Screens.CHARACTER_PANEL);
                break;
            case DialogTypes.EXIT:
                Menu.Exit();
                break;
        }
    }

    protected override bool OnBackKey()
    {
        // Escape answers "are you sure?" with "no".
        if (dialogType != DialogTypes.EXIT || !EnableButtons)
            return false;

        // Going through Click gives the key the same sound and the same way back as a press on the
        // first button.
        Click(BUTTON1);
        return true;
    }

    private static PanelButton Place(PanelButton button, int column) => ButtonRow.Place(button, column, ButtonWidth);
}
