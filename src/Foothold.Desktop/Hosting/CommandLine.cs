using System.CommandLine;
using System.Runtime.InteropServices;
using Foothold.App.Game;

namespace Foothold.Desktop.Hosting;

/// <summary>Reads the executable's options.</summary>
internal static partial class CommandLine
{
    private const int ParentProcess = -1;

    /// <summary>Plays with the options given, or prints help or what is wrong with them. Returns the exit code.</summary>
    public static int Run(string[] arguments, Func<DesktopOptions, int> play)
    {
        // Building the parser would cost every player's start some hundredths of a second.
        if (arguments.Length == 0)
            return play(new DesktopOptions());

        // A windowed program on Windows has no console to print help to unless it asks.
        if (OperatingSystem.IsWindows())
            AttachConsole(ParentProcess);

        var dataFolder = new Option<DirectoryInfo>("--data-dir")
        {
            HelpName = "DIR",
            Description = $"Keep the saved game, the settings and the log here instead of in {DesktopOptions.StandardDataFolder}.",
        };
        var keys = DeveloperActions.All.Select((action, index) => $"\n  F{index + 1}  {action}");
        var developer = new Option<bool>("--dev") { Description = "Switch on the developer keys:" + string.Concat(keys) };
        var command = new RootCommand(
            "Foothold: take the Earth before the humans finish their secret weapon.\n"
            + "Click or touch to choose, drag to move the map, turn the wheel or pinch to zoom, press Escape to go back.")
        {
            dataFolder,
            developer,
        };
        command.SetAction(result => play(new DesktopOptions
        {
            DataFolder = result.GetValue(dataFolder)?.FullName ?? DesktopOptions.StandardDataFolder,
            FunctionKeys = result.GetValue(developer) ? DeveloperActions.All : [],
        }));
        return command.Parse(arguments).Invoke();
    }

    [LibraryImport("kernel32")]
    private static partial int AttachConsole(int process);
}
