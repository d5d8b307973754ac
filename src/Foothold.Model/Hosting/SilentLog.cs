namespace Foothold.Model.Hosting;

/// <summary>A log that keeps nothing.</summary>
public sealed class SilentLog : IGameLog
{
    public void Info(string text) { }

    public void Warning(string text) { }

    public void Error(string text) { }
}
