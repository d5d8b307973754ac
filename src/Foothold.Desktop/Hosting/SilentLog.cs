using Foothold.Platform.Hosting;

namespace Foothold.Desktop.Hosting;

/// <summary>A log that keeps nothing, for a start that must not touch the log file of a data folder that is not its own.</summary>
internal sealed class SilentLog : ILog
{
    public void Info(string message)
    {
    }

    public void Warning(string message)
    {
    }

    public void Error(string message)
    {
    }
}
