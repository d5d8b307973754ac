/*
 * Builds two icon buttons side by side and routes each press through Click, which plays the click
 * sound and turns the button's name into a screen for the menu controller to open.
 */
using Foothold.App.Game.Sound;
using Foothold.App.Menu.Flow;

namespace Foothold.App.Menu.Races;

/// <summary>The menu's ways out of race selection: the options, and the question whether to leave the game.</summary>
public sealed class MainPanel : Node
{
    public const string PLAY = nameof(PLAY);

    private const float ButtonSize = 76;

    private readonly MainSceneController mainSceneController;

    public MainPanel(MainSceneController menu)
    {
        mainSceneController = menu;
        Size = new Vector2(2 * ButtonSize + Theme.Gap, ButtonSize);
        Children.Add(new IconButton("Icons/cog", ButtonSize) { Name = MenuButtons.OPTIONS, Action = () => Click(MenuButtons.OPTIONS) });
        Children.Add(new IconButton("Icons/power-button", ButtonSize)
        {
            Name = MenuButtons.EXIT,
            Position = new Vector2(ButtonSize + Theme.Gap, 0),
            Action = () => Click(MenuButtons.EXIT),
        });
    }

    public bool EnableButtons
    {
        get => InputEnabled;
        set => InputEnabled = value;
    }

    /// <summary>
    /// The sound plays before the name is looked up, so a name without a screen still clicks.
    /// </summary>
    public void Click(string name)
    {
        mainSceneController.Audio.PlaySound(TYPE_SOUND.BUttonClick);
        // A name outside these three gives null and the menu stays where it is. PLAY is accepted
        // too, although neither button built here sends it.
        Screens? next = name switch
        {
            PLAY => Screens.CHARACTER_PANEL,
            MenuButtons.OPTIONS => Screens.OPTIONS_PANEL,
            MenuButtons.EXIT => Screens.EXIT,
            _ => null,
        };
        if (next is { } screen)
            mainSceneController.transferTo(screen);
    }
}
