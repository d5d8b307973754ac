using Foothold.Platform.Input;

namespace Foothold.App.Menu.Races;

/// <summary>The swipe area of the carousel, under the figures: a drag turns the ring, its release snaps with inertia, the wheel steps.</summary>
public sealed class TouchControl : Node
{
    /// <summary>Degrees of turn for a swipe across the whole width of the screen.</summary>
    private const float Deg2Screen = 160;

    // The ring's snap after a swipe must not wait for a weaker average of a few slow last frames.
    private const float SpeedMemory = 0.5f;

    private readonly CharacterPanel _panel;

    public TouchControl(CharacterPanel panel)
    {
        _panel = panel;
        Name = nameof(TouchControl);
        Stretch = Axes.Both;
        Interactive = true;
    }

    /// <summary>Degrees a second; 0 at rest.</summary>
    public float currentSpeed { get; private set; }

    /// <summary>The last horizontal drag step in pixels.</summary>
    public float x { get; private set; }

    public void DragOnDelta(Vector2 delta)
    {
        x = delta.X;
        var turn = delta.X * Deg2Screen / Scene.Engine.Screen.Pixels.X;
        currentSpeed = (currentSpeed - turn / Clock.RealDelta) * SpeedMemory;
        _panel.RH.TestAngle -= turn;
    }

    public void SetClosestOnCurrSpeed()
    {
        if (currentSpeed == 0)
            return;

        _panel.RH.SetClosest(currentSpeed);
        currentSpeed = 0;
    }

    protected override bool OnDragStart(in Pointer pointer)
    {
        currentSpeed = 0;
        DragOnDelta(pointer.Delta);
        return true;
    }

    protected override void OnDrag(in Pointer pointer) => DragOnDelta(pointer.Delta);

    protected override void OnRelease(in Pointer pointer)
    {
        if (!_panel.IsModPanelOpen)
            SetClosestOnCurrSpeed();
    }

    protected override bool OnWheel(Vector2 screenPosition, float notches)
    {
        if (_panel.RH.Active)
            _panel.RH.SwitchToNext(notches < 0);
        return true;
    }
}
