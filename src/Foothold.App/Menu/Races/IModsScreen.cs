namespace Foothold.App.Menu.Races;

/// <summary>
/// The mods screen, shown inside race selection in its last step. Until one is set on <see cref="CharacterPanel.ModsScreen"/>
/// that step shows only the ship, and NEXT goes on to the difficulty with the slots empty.
/// </summary>
public interface IModsScreen
{
    /// <summary>Opens the mods with the chosen race's figure, which stands in its front pose.</summary>
    void ShowPanel(Character figure);

    /// <summary>Opens the list of mods again, as when race selection is shown once more in this step.</summary>
    void ShowModePanel();

    void HidePanel();
}
