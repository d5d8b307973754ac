namespace Foothold.App.Menu.Races;

/// <summary>The steps of race selection: the carousel, the chosen race's description, then its mods.</summary>
public enum CharacterScreenState
{
    CHARACTER_SELECTION = 0,
    CHARCTER_DESCRIPTION = 1,
    MOD_SELECTION = 2,
}
