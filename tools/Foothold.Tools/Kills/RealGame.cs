using System.Diagnostics;

namespace Foothold.Tools.Kills;

/// <summary>One run of the real executable on a data folder, watched through its log.</summary>
internal sealed class RealGame : IDisposable
{
    private const string LoadedLine = "info: starting load process";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly string _log;
    private readonly long _logStart;

    public RealGame(string display, string dataFolder)
    {
        _log = Path.Combine(dataFolder, "foothold.log");
        _logStart = File.Exists(_log) ? new FileInfo(_log).Length : 0;
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Foothold.dll"), "--data-dir", dataFolder])
        {
            WorkingDirectory = Path.GetTempPath(),
            // The game says all it has to say in its log; what sound and graphics libraries print is let go.
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null, ["ALSOFT_DRIVERS"] = "null", ["TERM"] = "xterm" },
        };
        _process = Process.Start(start)!;
        _process.BeginErrorReadLine();
    }

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    /// <summary>What this run has logged so far.</summary>
    public string Logged
    {
        get
        {
            using var file = new FileStream(_log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            file.Position = Math.Min(_logStart, file.Length);
            return new StreamReader(file).ReadToEnd();
        }
    }

    /// <summary>Whether the saved game has been read, which the log says before the game is built from it.</summary>
    public bool HasLoaded => File.Exists(_log) && Logged.Contains(LoadedLine, StringComparison.Ordinal);

    public void WaitUntil(Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (_process.HasExited)
                throw new InvalidOperationException($"The game ended, with code {_process.ExitCode}, waiting for {what}.");
            if (watch.Elapsed > Patience)
                throw new TimeoutException($"The game did not get to {what}.");
            Thread.Sleep(20);
        }
    }

    /// <summary>Kills the process outright, as a power cut or kill -9 would: no code of the game runs after it.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            Kill();
        _process.Dispose();
    }
}
