/*
 * Starts the real executable on displays of three kinds: none, one without OpenGL and a working
 * one. Each test waits for the process to end and checks its exit code, with its error output or
 * the files it left.
 */
using Foothold.Headless;

namespace Foothold.Desktop.Tests.Windowing;

public sealed class ExecutableTests : IDisposable
{
    /// <summary>
    /// xUnit makes an instance for each test, so each starts with a folder of its own.
    /// </summary>
    private readonly TemporaryDataFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void WithoutADisplayTheGameSaysSoInOneLine()
    {
        using var game = new GameProcess(display: null, data.Path);

        Assert.Equal((1, "Foothold needs a display to open its window on, and found none.\n"), game.WaitForExit());
    }

    [Fact]
    public void WithoutOpenGLTheGameSaysSoInOneLine()
    {
        using var display = new VirtualDisplay(hasOpenGL: false);
        using var game = new GameProcess(display, data.Path);

        Assert.Equal((1, "Foothold needs OpenGL, and could not start it. Check your graphics driver.\n"), game.WaitForExit());
    }

    [Fact]
    public void TheGameOpensItsWindow_AndClosesCleanly()
    {
        // Declared before the game, so that the game is disposed of first and never outlives its
        // display.
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display, data.Path);

        game.WaitUntil(() => display.Do("search --onlyvisible --name ^Foothold$").Length > 0);
        game.Close();

        Assert.Equal(0, game.WaitForExit().Code);
        Assert.DoesNotContain("error:", data.ReadText("foothold.log")!);

        // The next start compiles ahead what this one recorded.
        Assert.NotEmpty(data.Read("start.profile") ?? []);
    }
}
