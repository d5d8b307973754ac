namespace Foothold.App.Menu.Flow;

/// <summary>A panel that the menu's screen machine shows and hides.</summary>
public interface IMenuScreen
{
    /// <summary>The panel's node: switched on before <see cref="ShowPanel"/>, and off once its hide has ended.</summary>
    Node Panel { get; }

    /// <summary>Brings the panel in for that screen, and ends, once it stands, by calling <see cref="ScreenFlow.OpenedNextScreen"/>.</summary>
    void ShowPanel(Screens screen);

    /// <summary>Takes the panel away, buttons first, and ends by calling <see cref="ScreenFlow.ClosedLastScreen"/>.</summary>
    void HidePanel();

    /// <summary>Lets the player use the panel's buttons.</summary>
    void panelOpened();
}
