using Foothold.Headless;

namespace Foothold.Desktop.Tests.Windowing;

/// <summary>Two copies of the real executable on one data folder: the second must leave the first one's files alone.</summary>
public sealed class OneGameAFolderTests : IDisposable
{
    private const string German = "Foothold läuft schon mit diesem Datenordner. Wechsle zu seinem Fenster oder schließe es, bevor du das Spiel noch einmal startest.";
    private const int AlreadyRunningCode = 2;

    // The window is as low as the game lets a window be, and the button stands below the middle of its layout.
    private const int CloseButtonY = 300;

    // The settings say German; a second start whose system asks for French must still speak German.
    private static readonly Dictionary<string, string?> GermanSystem = new() { ["LANGUAGE"] = "de" };
    private static readonly Dictionary<string, string?> FrenchSystem = new() { ["LANGUAGE"] = "fr" };
    private static readonly Dictionary<string, string?> FrenchDesktop = new() { ["LANGUAGE"] = "fr", ["TERM"] = null };

    private readonly TemporaryDataFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void ASecondStartSaysTheGameIsRunning_InThePlayersLanguage_AndTouchesNoFile_UntilTheFirstIsKilled()
    {
        using var display = new VirtualDisplay();
        using var first = new GameProcess(display, data.Path, GermanSystem);
        first.WaitUntil(() => WindowOf(display, first).Length > 0 && (data.ReadText("bd.dbf") ?? "").Contains("Language=Deutsch\n"));
        var before = Settled();

        using (var fromTerminal = new GameProcess(display, data.Path, FrenchSystem))
            Assert.Equal((AlreadyRunningCode, German + "\n"), fromTerminal.WaitForExit());
        Assert.Equal(before, Snapshot());

        // Whoever double-clicked the game has no terminal: the message waits in a window of its own until it is closed.
        using (var fromDesktop = new GameProcess(display, data.Path, FrenchDesktop))
        {
            var window = "";
            fromDesktop.WaitUntil(() => (window = WindowOf(display, fromDesktop)).Length > 0);
            Assert.Equal("Foothold", display.Do($"getwindowname {window}"));
            Assert.Contains("Geometry: 960x450", display.Do($"getwindowgeometry {window}"), StringComparison.Ordinal);
            display.Do($"mousemove --window {window} 480 {CloseButtonY} click 1");
            Assert.Equal(AlreadyRunningCode, fromDesktop.WaitForExit().Code);
        }

        Assert.Equal(before, Snapshot());

        // The operating system lets go of the folder with the process, however it ends.
        first.Kill();
        using var next = new GameProcess(display, data.Path, GermanSystem);
        next.WaitUntil(() => WindowOf(display, next).Length > 0);
        next.Close();
        Assert.Equal(0, next.WaitForExit().Code);
    }

    private static string WindowOf(VirtualDisplay display, GameProcess game) => display.Do($"search --all --onlyvisible --pid {game.Id} --name ^Foothold$");

    // The running game may still be finishing its first writes when its window shows.
    private string Settled()
    {
        var last = Snapshot();
        for (var now = Snapshot(); now != last; now = Snapshot())
        {
            last = now;
            Thread.Sleep(TimeSpan.FromSeconds(1));
        }

        return last;
    }

    private string Snapshot()
    {
        Thread.Sleep(TimeSpan.FromSeconds(1));
        return string.Join('\n', new DirectoryInfo(data.Path).EnumerateFiles().OrderBy(file => file.Name, StringComparer.Ordinal)
            .Select(file => $"{file.Name} {file.LastWriteTimeUtc:O} {file.Length} {Content(file)}"));
    }

    // The lock file is the running game's alone, and empty.
    private static string Content(FileInfo file)
    {
        try
        {
            return Convert.ToHexString(File.ReadAllBytes(file.FullName));
        }
        catch (IOException)
        {
            return "locked";
        }
    }
}
