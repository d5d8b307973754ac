using Foothold.App.Game;

namespace Foothold.App.Screen.Map.Camera;

/// <summary>Moves the camera by wheel, pinch and drag anywhere on its children, with a glide after a flick.</summary>
public sealed class Zoom(MapCamera camera) : MapSpace(camera)
{
    public const float maxZoomOut = 1;
    public const float maxZoomIn = 0.25f;

    /// <summary>The change of size for each layout unit that two fingers move apart.</summary>
    private const float zoomSpeed = 0.0012f;

    /// <summary>The share of a glide's speed that is left after a second.</summary>
    private const float swipeDecsaleration = 0.004f;

    private const float minSpwipeSpeed = 0.0002f;
    private const float SizePerNotch = 0.8f;
    private const float WheelEasePerFrame = 0.3f;
    private const float WheelArrival = 0.002f;
    private const float SecondsToWake = 0.5f;

    /// <summary>A hand that has rested this many frames before letting go did not flick.</summary>
    private const int FlickFrames = 4;

    private Vector2? zoomCenter;
    private Vector2 swipeSpeed;
    private bool moving;
    private bool _enabled = true;
    private long _lastDragFrame;
    private Routine? _waking;
    private float? _wheelSize;
    private Vector2 _wheelPoint;

    /// <summary>
    /// Any window holds the view where it is until shortly after the window has closed. The player comes back to the map as
    /// they left it; sending them back to the whole map lost their place and drew the whole map afresh under the window.
    /// </summary>
    public void OnOpenWindow(bool active, GameWindows window)
    {
        _enabled = false;
        Halt();
        _waking?.Kill();
        if (!active)
            _waking = this.After(Wait.Seconds(SecondsToWake), () => _enabled = true);
    }

    protected override void OnStart() => Camera.Fit(Size);

    protected override void OnUpdate()
    {
        Camera.Fit(Size);
        var touches = Scene.Engine.Input.TouchCount;
        if (touches < 2)
            zoomCenter = null;

        moving &= touches == 0 && swipeSpeed.Length() > minSpwipeSpeed;
        if (moving)
            Glide();
        if (_wheelSize is { } size)
            EaseTowards(size);
    }

    protected override bool OnWheel(Vector2 screenPosition, float notches)
    {
        if (!_enabled)
            return false;

        moving = false;
        _wheelPoint = ToLocal(screenPosition);
        _wheelSize = Limit((_wheelSize ?? Camera.Size) * MathF.Pow(SizePerNotch, notches));
        return true;
    }

    protected override bool OnPinch(Vector2 screenCenter, float pixels)
    {
        if (!_enabled)
            return false;

        Halt();
        zoomCenter ??= Camera.ToMap(ToLocal(screenCenter));
        Camera.Show(zoomCenter.Value, Limit(Camera.Size - zoomSpeed * pixels / Scene.Scale));
        return true;
    }

    protected override bool OnDragStart(in Pointer pointer) => true;

    protected override void OnDrag(in Pointer pointer)
    {
        if (!_enabled)
            return;

        _lastDragFrame = Clock.Frame;
        swipeSpeed = -pointer.Delta / (Scene.Scale * Camera.Scale);
        Camera.Show(Camera.View.Center + swipeSpeed, Camera.Size);
    }

    protected override void OnRelease(in Pointer pointer) => moving = _enabled && Clock.Frame - _lastDragFrame <= FlickFrames;

    private static float Limit(float size) => Math.Clamp(size, maxZoomIn, maxZoomOut);

    // In real time, or a glide would never end in a paused game.
    private void Glide()
    {
        swipeSpeed *= MathF.Log(swipeDecsaleration) * Clock.RealDelta + 1;
        Camera.Show(Camera.View.Center + swipeSpeed, Camera.Size);
    }

    private void EaseTowards(float size)
    {
        var hasArrived = MathF.Abs(size - Camera.Size) < WheelArrival;
        Camera.ZoomAbout(_wheelPoint, hasArrived ? size : float.Lerp(Camera.Size, size, WheelEasePerFrame));
        if (hasArrived)
            _wheelSize = null;
    }

    private void Halt()
    {
        moving = false;
        _wheelSize = null;
    }
}
