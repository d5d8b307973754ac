using System.Diagnostics;

namespace Foothold.Tools.Tests.Kills;

/// <summary>An X server of the test's own with a window manager on it, so that windows can be minimised and restored.</summary>
internal sealed class DesktopDisplay : IDisposable
{
    private readonly Process server;
    private readonly Process manager;

    public DesktopDisplay()
    {
        server = Process.Start(
            new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1920x1080x24 -nolisten tcp -noreset") { RedirectStandardOutput = true })!;
        Name = ":" + server.StandardOutput.ReadLine();
        manager = Process.Start(
            new ProcessStartInfo("openbox") { Environment = { ["DISPLAY"] = Name }, RedirectStandardError = true, RedirectStandardOutput = true })!;
    }

    public string Name { get; }

    public void Dispose()
    {
        foreach (var process in new[] { manager, server })
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }
}
