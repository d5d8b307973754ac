using Foothold.Desktop.Windowing;

namespace Foothold.Desktop.Hosting;

/// <summary>Tells the player something before or instead of the game's window: on the terminal, and else in a message box.</summary>
internal static class PlayerMessage
{
    /// <summary>Prints the message, and, for a player who started the game from a desktop, shows it until they close it.</summary>
    /// <param name="message">The whole message.</param>
    /// <param name="canShowBox">False when the windowing library itself is what is missing.</param>
    public static void Tell(string message, bool canShowBox = true)
    {
        Console.Error.WriteLine(message);
        if (!HasTerminal && canShowBox)
            ShowBox(message);
    }

    /// <summary>Shows the message in the system's message box, where there is one, and in one that the windowing library draws elsewhere.</summary>
    public static void ShowBox(string message) => Sdl.ShowSimpleMessageBox(Sdl.ErrorMessageBox, NativeWindow.Title, message, 0);

    /// <summary>Whether the game was started from a terminal. Whoever started it from a desktop has none to read a message in.</summary>
    public static bool HasTerminal =>
        !OperatingSystem.IsWindows() && Environment.GetEnvironmentVariable("TERM") is not (null or "" or "linux");
}
