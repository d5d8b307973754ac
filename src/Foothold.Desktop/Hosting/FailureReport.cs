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
        PlayerMessage.Tell(message, canShowBox: error is not DllNotFoundException);
        return 1;
    }
}
