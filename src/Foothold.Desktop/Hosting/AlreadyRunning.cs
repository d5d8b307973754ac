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
        if (PlayerMessage.HasTerminal)
        {
            Console.Error.WriteLine(message);
            return ExitCode;
        }

        try
        {
            using var app = new DesktopApp(options with { Size = WindowSize }, new AlreadyRunningScene.Source(languages), silent);
            app.Run();
        }
        catch (NoDisplayException)
        {
            PlayerMessage.Tell(message);
        }

        return ExitCode;
    }
}
