using System.Diagnostics;

namespace Foothold.Desktop.Tests.Windowing;

/// <summary>The real executable, started from another folder than its own.</summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process process;
    private readonly Task<string> errors;

    public GameProcess(VirtualDisplay? display, string dataFolder, params string[] arguments)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Foothold.dll");
        process = Process.Start(new ProcessStartInfo("dotnet", [program, "--data-dir", dataFolder, .. arguments])
        {
            WorkingDirectory = Path.GetTempPath(),
            RedirectStandardError = true,

            // With a terminal, a failure is printed and no message box waits for a click.
            Environment =
            {
                ["TERM"] = "xterm",
                ["DISPLAY"] = display?.Name,
                ["WAYLAND_DISPLAY"] = null,
                ["ALSOFT_DRIVERS"] = "null",
            },
        })!;
        errors = process.StandardError.ReadToEndAsync();
    }

    public void WaitUntil(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (process.HasExited || watch.Elapsed > Patience)
                Assert.Fail(process.HasExited ? errors.Result : "The game did not get there.");
            Thread.Sleep(50);
        }
    }

    /// <summary>Asks the game to close, which it takes as it does the window's close button.</summary>
    public void Close() => Signal.Terminate(process);

    public (int Code, string Errors) WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), "The game did not end.");
        return (process.ExitCode, errors.Result);
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
