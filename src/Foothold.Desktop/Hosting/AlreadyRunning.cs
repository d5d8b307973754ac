using Foothold.App.Game;
using Foothold.Desktop.Windowing;
using Foothold.Platform.Storage;

namespace Foothold.Desktop.Hosting;

/// <summary>Tells a player who starts the game a second time on one data folder that it is running already.</summary>
internal static class AlreadyRunning
{
    public const int ExitCode = 2;

    private static readonly (int Width, int Height) WindowSize = (960, 450);

    /// <summary>
    /// Tells the player in their language, on the terminal and, for one who started the game from a desktop, in a small window
    /// of its own. Writes nothing: the folder is the running game's. Returns the exit code.
    /// </summary>
    public static int Tell(DesktopOptions options)
    {
        var silent = new SilentLog();
        var data = new DataFolder(options.DataFolder);
        var languages = AlreadyRunningScene.PlayersLanguage(data, ShippedAssets.Folder, DesktopHost.SystemLanguageOf(options), silent);
        var message = languages.GetText(AlreadyRunningScene.TextKey);
        Console.Error.WriteLine(message);
        if (PlayerMessage.HasTerminal)
            return ExitCode;

        // The system's message box is the second choice: where the windowing library draws one itself, it cannot draw every
        // language's letters.
        try
        {
            using var app = new DesktopApp(options with { Size = WindowSize }, new AlreadyRunningScene.Source(languages), silent);
            app.Run();
        }
        catch (NoDisplayException)
        {
            PlayerMessage.ShowBox(message);
        }
        catch (DllNotFoundException)
        {
            // Without the windowing library there is no box either; the message is on the error stream.
        }

        return ExitCode;
    }
}
