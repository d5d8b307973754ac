using System.Diagnostics;

namespace Foothold.Desktop.Tests.Windowing;

/// <summary>An X server of the test's own, with a real pointer and keyboard.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    /// <param name="hasOpenGL">Whether the server offers OpenGL, as every display the game can use does.</param>
    public VirtualDisplay(bool hasOpenGL = true)
    {
        var extensions = hasOpenGL ? "" : " -extension GLX";
        server = Process.Start(
            new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1920x1080x24 -nolisten tcp -noreset" + extensions)
            {
                RedirectStandardOutput = true,
            })!;
        Name = ":" + server.StandardOutput.ReadLine();
    }

    public string Name { get; }

    /// <summary>Runs xdotool, and returns what it printed.</summary>
    public string Do(string commands)
    {
        using var tool = Process.Start(
            new ProcessStartInfo("xdotool", commands) { Environment = { ["DISPLAY"] = Name }, RedirectStandardOutput = true })!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    public void Dispose()
    {
        Signal.Terminate(server);
        server.WaitForExit();
        server.Dispose();
    }
}
