namespace Foothold.Model.Simulation.Saving;

/// <summary>A saved game is damaged, or does not fit the game's data.</summary>
public sealed class SavedGameException(string reason, Exception? cause = null)
    : Exception("The saved game cannot be read: " + reason, cause);
