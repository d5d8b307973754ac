using System.Numerics;
using Foothold.Platform.Input;

namespace Foothold.Tools.Bench;

/// <summary>Two fingers spreading and closing over the map, which they take hold of again, elsewhere, now and then.</summary>
internal sealed class PinchGesture : Gesture
{
    private const long FirstFinger = 1;
    private const int Period = 3 * FramesPerSecond;
    private const int FramesPerHold = Period;

    /// <summary>The fingers' distance, as shares of the screen's height, when closest and when furthest apart.</summary>
    private const float Closest = 0.2f;
    private const float Widest = 0.75f;

    private static readonly Vector2 Reach = new(0.5f, 0.4f);

    public override void Before(InputRouter input, int frame, Vector2 screen)
    {
        var (first, second) = Fingers(frame, screen);
        var phase = (frame % FramesPerHold) switch
        {
            0 => PointerPhase.Down,
            FramesPerHold - 1 => PointerPhase.Up,
            _ => PointerPhase.Move,
        };
        input.Pointer(new PointerEvent(phase, first, FirstFinger));
        input.Pointer(new PointerEvent(phase, second, FirstFinger + 1));
    }

    public override void End(InputRouter input, Vector2 screen)
    {
        input.Pointer(new PointerEvent(PointerPhase.Cancel, screen / 2, FirstFinger));
        input.Pointer(new PointerEvent(PointerPhase.Cancel, screen / 2, FirstFinger + 1));
    }

    // Closed at each new hold, so that each hold first zooms in and then out again.
    private static (Vector2, Vector2) Fingers(int frame, Vector2 screen)
    {
        var hold = frame / FramesPerHold;
        var middle = Wander(hold * Period / 5, Period, screen, Reach);
        var spread = (1 - MathF.Cos(2 * MathF.PI * (frame % FramesPerHold) / Period)) / 2;
        var half = new Vector2(screen.Y * float.Lerp(Closest, Widest, spread) / 2, 0);
        return (middle - half, middle + half);
    }
}
