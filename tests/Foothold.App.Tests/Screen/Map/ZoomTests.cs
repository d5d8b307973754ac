/*
 * Checks how the map camera answers the wheel, drags, flicks and pinches, and that it rests while
 * a window is open. Input goes in through the pilot or, for single fingers, through Finger; since
 * zooming eases over time, the tests wait before they compare the camera's size and view. A
 * smaller Size means closer in.
 */
using System.Numerics;
using Foothold.App.Game;
using Foothold.App.Screen.Map.Camera;
using Foothold.Platform.Input;

namespace Foothold.App.Tests.Screen.Map;

public sealed class ZoomTests : IDisposable
{
    private readonly TestApp _app = new();

    public ZoomTests()
    {
        _app.App.MyConfig.SetHelpEnabled(false);
        _app.App.MyConfig.SaveSettings();
        _app.StartStillGame();
    }

    private MapCamera Camera => _app.Main.Screen.Map.Camera;

    private Vector2 Middle => _app.Pilot.Engine.Screen.Pixels / 2;

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Runs the engine after each event, so that the moves of a gesture arrive spread over time and
    /// not all at once.
    /// </summary>
    private void Finger(long id, PointerPhase phase, Vector2 pixel)
    {
        _app.Pilot.Engine.Input.Pointer(new PointerEvent(phase, pixel, id));
        _app.Pilot.Frames();
    }

    [Fact]
    public void TheWheelZoomsWithinItsBoundsAndADragStopsAtTheEdgeOfTheMap()
    {
        _app.Pilot.Wheel(Middle, -3);
        _app.Pilot.Wait(1);
        Assert.Equal(Zoom.maxZoomOut, Camera.Size);

        _app.Pilot.Wheel(Middle, 20);
        _app.Pilot.Wait(1);
        Assert.Equal(Zoom.maxZoomIn, Camera.Size);

        // Far longer than the screen, so the view must end exactly in the corner of the map. It
        // works only zoomed in, as the whole map leaves no room to move.
        _app.Pilot.Drag(Middle, Middle + new Vector2(3000, 3000), frames: 30);
        _app.Pilot.Wait(1);
        Assert.Equal(Camera.WholeMap.Position, Camera.View.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFlickGlidesOn_AlsoWithTheFingerLeftOfAPinch(bool pinchedFirst)
    {
        // Zooming in first gives the view room to glide.
        _app.Pilot.Wheel(Middle, 5);
        _app.Pilot.Wait(1);
        Finger(1, PointerPhase.Down, Middle);
        if (pinchedFirst)
        {
            // The second finger spreads from 100 to 140 pixels and lifts, while the first stays
            // down and goes on to flick.
            Finger(2, PointerPhase.Down, Middle + new Vector2(100, 0));
            Finger(2, PointerPhase.Move, Middle + new Vector2(140, 0));
            Finger(2, PointerPhase.Up, Middle + new Vector2(140, 0));
        }

        for (var step = 1; step <= 5; step++)
            Finger(1, PointerPhase.Move, Middle - new Vector2(20 * step, 0));
        Finger(1, PointerPhase.Up, Middle - new Vector2(100, 0));

        // Read after the finger has lifted, so any further movement comes from the glide.
        var released = Camera.View.Center;
        _app.Pilot.Frames();
        Assert.True(Camera.View.Center.X > released.X, "The map stopped as the finger let go.");
    }

    [Fact]
    public void AWindowKeepsTheViewWhichRestsUntilAMomentAfterItCloses()
    {
        _app.Pilot.Wheel(Middle, 5);
        _app.Pilot.Wait(1);
        var view = (Camera.Size, Camera.View);
        Assert.True(view.Size < 1);

        // A zoom still easing when the window opens stops where it is.
        _app.Pilot.Wheel(Middle, 2);
        _app.Main.OpenWindow(true, GameWindows.UPGRADES);
        _app.Pilot.Frames();
        // Taken again because the unfinished zoom has stopped somewhere between the old size and
        // its target.
        view = (Camera.Size, Camera.View);
        _app.Pilot.Wheel(Middle, 5);
        _app.Pilot.Drag(Middle, Middle + new Vector2(300, 100));
        Assert.Equal(view, (Camera.Size, Camera.View));
        _app.Pilot.Back();
        Assert.Equal(view, (Camera.Size, Camera.View));

        // Turned right after the window closes, this wheel must have no effect; the same turn some
        // 0.6 seconds later zooms again.
        _app.Pilot.Wheel(Middle, 5);
        _app.Pilot.Wait(0.3f);
        Assert.Equal(view, (Camera.Size, Camera.View));
        _app.Pilot.Wait(0.3f);
        _app.Pilot.Wheel(Middle, 5);
        _app.Pilot.Wait(1);
        Assert.True(Camera.Size < view.Size);
    }
}
