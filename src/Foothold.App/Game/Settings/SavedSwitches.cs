namespace Foothold.App.Game.Settings;

/// <summary>The three switches of a game that are kept in the settings beside its saved-game flag.</summary>
public readonly record struct SavedSwitches(bool Fast, bool AutoPick, bool DestroyRedPlane);
