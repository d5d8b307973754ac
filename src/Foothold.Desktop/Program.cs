using Foothold.App;
using Foothold.Desktop.Hosting;

namespace Foothold.Desktop;

/// <summary>The game's entry point.</summary>
internal static class Program
{
    private static int Main(string[] arguments) => CommandLine.Run(arguments, Play);

    private static int Play(DesktopOptions options)
    {
        // Before the first file of the folder is read or written, the log and the start profile among them.
        if (!FolderLock.TryTake(options.DataFolder))
            return AlreadyRunning.Tell(options);

        var log = new FileLog(options.DataFolder);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => FailureReport.Give((Exception)crash.ExceptionObject, log);
        try
        {
            log.Info($"Foothold {typeof(Program).Assembly.GetName().Version?.ToString(3)} starts.");
            using var signals = new CloseSignals();
            using var app = new DesktopApp(options with { StartProfileFolder = options.DataFolder }, new FootholdApp(), log);
            app.Run(signals.Closing);
            return 0;
        }
        catch (Exception error)
        {
            return FailureReport.Give(error, log);
        }
    }
}
