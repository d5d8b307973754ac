using System.Numerics;
using Foothold.Platform.Input;

namespace Foothold.Tools.Bench;

/// <summary>One hand dragging the zoomed-in map round a figure of eight, and taking a new hold now and then.</summary>
internal sealed class PanGesture : Gesture
{
    private const int Period = 4 * FramesPerSecond;
    private const int FramesPerHold = 2 * FramesPerSecond;

    private static readonly Vector2 Reach = new(0.6f, 0.4f);

    public override void Before(InputRouter input, int frame, Vector2 screen)
    {
        var hand = Wander(frame, Period, screen, Reach);
        if (frame % FramesPerHold == 0)
            input.Pointer(new PointerEvent(PointerPhase.Down, hand));
        else if (frame % FramesPerHold == FramesPerHold - 1)
            input.Pointer(new PointerEvent(PointerPhase.Up, hand));
        else
            input.Pointer(new PointerEvent(PointerPhase.Move, hand));
    }

    public override void End(InputRouter input, Vector2 screen) =>
        input.Pointer(new PointerEvent(PointerPhase.Cancel, screen / 2));
}
