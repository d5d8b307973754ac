using System.Diagnostics;
using System.Globalization;

namespace Foothold.Tools.Kills;

/// <summary>The window of the real game, worked from outside through xdotool as a player's desktop would.</summary>
internal sealed class Xdo(string display)
{
    /// <summary>The visible window of a game process, or null while it has none.</summary>
    public string? FindGameWindow(int process) =>
        Run("search", "--onlyvisible", "--pid", process.ToString(CultureInfo.InvariantCulture), "--name", "^Foothold$")
            .Split('\n').FirstOrDefault(line => line.Length > 0);

    /// <summary>The inner size of a window.</summary>
    public (int Width, int Height) SizeOf(string window)
    {
        var shape = Run("getwindowgeometry", "--shell", window).Split('\n')
            .Select(line => line.Split('='))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => pair[1]);
        return (int.Parse(shape["WIDTH"], CultureInfo.InvariantCulture), int.Parse(shape["HEIGHT"], CultureInfo.InvariantCulture));
    }

    public void Click(string window, int x, int y) =>
        Run("mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "click", "1");

    public void Minimise(string window) => Run("windowminimize", window);

    public void Restore(string window) => Run("windowactivate", window);

    private string Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }
}
