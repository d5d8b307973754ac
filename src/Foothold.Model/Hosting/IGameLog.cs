namespace Foothold.Model.Hosting;

/// <summary>The debug log, as the rules write to it.</summary>
public interface IGameLog
{
    void Info(string text);

    void Warning(string text);

    void Error(string text);
}
