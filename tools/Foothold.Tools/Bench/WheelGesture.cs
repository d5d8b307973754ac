using System.Numerics;
using Foothold.Platform.Input;

namespace Foothold.Tools.Bench;

/// <summary>The mouse wheel turned a notch at a time, all the way in and out again, over places all round the map.</summary>
internal sealed class WheelGesture : Gesture
{
    private const int FramesPerNotch = 12;
    private const int NotchesEachWay = 6;
    private const int Period = 5 * FramesPerSecond;

    private static readonly Vector2 Reach = new(0.7f, 0.5f);

    public override void Before(InputRouter input, int frame, Vector2 screen)
    {
        if (frame % FramesPerNotch != 0)
            return;

        var notch = frame / FramesPerNotch;
        var inwards = notch / NotchesEachWay % 2 == 0;
        input.Wheel(Wander(frame, Period, screen, Reach), inwards ? 1 : -1);
    }
}
