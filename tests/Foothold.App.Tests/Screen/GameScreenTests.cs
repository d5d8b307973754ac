/*
 * Checks that the map's picture is not drawn beneath the panel of an open window and comes back
 * when the window closes. The constructor turns help off before the game starts, so no help
 * message covers the map at first. Hidden draws a frame and then reads the left-out rectangle from
 * the canvas, which is null when the whole picture is drawn.
 */
using System.Numerics;
using Foothold.App.Game;
using Foothold.Model.Simulation.Statistics;
using Foothold.Platform.Drawing;
using Foothold.Platform.Timing;

namespace Foothold.App.Tests.Screen;

public sealed class GameScreenTests : IDisposable
{
    private readonly TestApp _app = new();

    public GameScreenTests()
    {
        _app.App.MyConfig.SetHelpEnabled(false);
        _app.App.MyConfig.SaveSettings();
        _app.StartPlaying();
    }

    public void Dispose() => _app.Dispose();

    // Each window stands on an opaque panel, though the upgrade window lets a faint map show beside it.
    [Theory]
    [InlineData(nameof(GameWindows.WORLD_STATS))]
    [InlineData(nameof(GameWindows.NEWS_HISTORY))]
    [InlineData(nameof(GameWindows.MENU))]
    [InlineData(nameof(MiniGameType.NeedleMiniGame))]
    [InlineData(nameof(GameWindows.UPGRADES))]
    public void TheMapsPictureIsLeftOutUnderAWindowsPanelWhileItIsOpen(string window)
    {
        _app.Play(1);
        Assert.Null(Hidden());

        // The names come from two enums, so mini games are tried first; the pause menu opens by
        // the back key.
        if (Enum.TryParse<MiniGameType>(window, out var game))
            _app.Main.MiniGameStart(game);
        else if (window == nameof(GameWindows.MENU))
            _app.Headless.Engine.Input.Back();
        else
            _app.Main.OpenWindow(true, Enum.Parse<GameWindows>(window));
        _app.Pilot.Frames(Clock.FramesPerSecond);

        var hidden = Assert.NotNull(Hidden());
        var screen = new Rect(Vector2.Zero, _app.Headless.Engine.Screen.Pixels);
        // A rectangle equal to its own intersection with the screen lies wholly inside it.
        Assert.Equal(hidden, hidden.Intersect(screen));
        Assert.InRange(hidden.Width * hidden.Height, 0.1f * screen.Width * screen.Height, 0.9f * screen.Width * screen.Height);

        _app.Headless.Engine.Input.Back();
        _app.Pilot.Frames(Clock.FramesPerSecond);
        Assert.Null(Hidden());
    }

    private Rect? Hidden()
    {
        _app.Headless.Draw();
        return _app.Host.Canvas.BackdropHidden;
    }
}
