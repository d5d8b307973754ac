using System.Diagnostics;

namespace Foothold.Desktop.Tests.Windowing;

/// <summary>The real executable, started from another folder than its own.</summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process process;
    private readonly Task<string> errors;

    /// <param name="display">Where the window opens; none for a machine without a display.</param>
    /// <param name="dataFolder">The folder of the saved game and the settings.</param>
    /// <param name="environment">Variables to set, or with null to remove, over the ones every start here has.</param>
    /// <param name="arguments">More options.</param>
    public GameProcess(VirtualDisplay? display, string dataFolder, IReadOnlyDictionary<string, string?>? environment = null, params string[] arguments)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Foothold.dll");
        var start = new ProcessStartInfo("dotnet", [program, "--data-dir", dataFolder, .. arguments])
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
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            start.Environment[name] = value;
        process = Process.Start(start)!;
        errors = process.StandardError.ReadToEndAsync();
    }

    public int Id => process.Id;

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

    /// <summary>Kills the process outright, as a crash or kill -9 would: no code of the game runs after it.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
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
        Kill();
        process.Dispose();
    }
}
