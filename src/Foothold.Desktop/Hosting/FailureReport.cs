using Foothold.Desktop.Windowing;

namespace Foothold.Desktop.Hosting;

/// <summary>Tells the player, and the log, why the game cannot go on.</summary>
internal static class FailureReport
{
    /// <summary>Returns the exit code.</summary>
    public static int Give(Exception error, FileLog log)
    {
        log.Error(error.ToString());
        var message = error is NoDisplayException
            ? error.Message
            : $"Foothold has stopped because of an unexpected error. The details are in {log.FilePath}";
        Console.Error.WriteLine(message);

        // Whoever started the game from a desktop has no terminal to read that in.
        var hasTerminal = !OperatingSystem.IsWindows() && Environment.GetEnvironmentVariable("TERM") is not (null or "" or "linux");
        if (!hasTerminal && error is not DllNotFoundException)
            Sdl.ShowSimpleMessageBox(Sdl.ErrorMessageBox, NativeWindow.Title, message, 0);
        return 1;
    }
}
