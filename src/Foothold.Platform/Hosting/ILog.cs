namespace Foothold.Platform.Hosting;

/// <summary>The debug log. Safe to write from any thread.</summary>
public interface ILog
{
    void Info(string message);

    void Warning(string message);

    void Error(string message);
}
