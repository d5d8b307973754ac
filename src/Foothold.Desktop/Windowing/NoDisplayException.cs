namespace Foothold.Desktop.Windowing;

/// <summary>This machine cannot show the game. The message is one line, written for the player.</summary>
public sealed class NoDisplayException(string message, Exception? cause = null) : Exception(message, cause);
