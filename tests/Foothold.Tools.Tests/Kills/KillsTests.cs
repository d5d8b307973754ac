/*
 * Runs the "kills" command as a separate process on its own display and judges it by exit code and
 * printed summary.
 */
using System.Diagnostics;

namespace Foothold.Tools.Tests.Kills;

public sealed class KillsTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    [Fact]
    public async Task AGameKilledWhileItSavesContinuesWithItsCrystals()
    {
        using var display = new DesktopDisplay();
        var tool = Path.Combine(AppContext.BaseDirectory, "Foothold.Tools.dll");
        // The null removes the Wayland variable, leaving the X display to be used, and OpenAL
        // Soft's null driver needs no sound device.
        using var run = Process.Start(new ProcessStartInfo("dotnet", [tool, "kills", "--kills", "2"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null, ["ALSOFT_DRIVERS"] = "null" },
        })!;
        using var patience = new CancellationTokenSource(Patience);
        // Errors are read alongside the output, since a full pipe that nobody empties would block
        // the tool.
        var errors = run.StandardError.ReadToEndAsync(patience.Token);
        string output;
        try
        {
            output = await run.StandardOutput.ReadToEndAsync(patience.Token);
            await run.WaitForExitAsync(patience.Token);
        }
        finally
        {
            // Reached with the tool still running when patience runs out; its child processes must
            // go with it.
            if (!run.HasExited)
                run.Kill(entireProcessTree: true);
        }

        Assert.True(run.ExitCode == 0, output + await errors);
        Assert.Contains("2 left the game and the crystals whole, 0 did not.", output);
        // A kill before any save would prove nothing.
        Assert.DoesNotContain("after 0 saves", output);
    }
}
