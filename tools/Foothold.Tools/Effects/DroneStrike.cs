/*
 * Overlapping slices of time drive the strike: the drone arrives until 0.28, the sight closes in
 * until 0.4, the beam fires from 0.37 to 0.6, and the drone leaves from 0.62. The blast starts at
 * 0.42, while the beam is still growing. Calls run from the ground up, so the drone is painted
 * over the beam that starts at its hover point.
 */
using static Foothold.Tools.Effects.Motion;

namespace Foothold.Tools.Effects;

/// <summary>A drone swoops in, takes aim, fires and leaves the blast behind.</summary>
internal sealed class DroneStrike() : Effect("drone", Frames(1, 22))
{
    private const double HoverY = -140;

    public override void Draw(Frame frame, double time)
    {
        var arrive = EaseOut(Phase(time, -0.03, 0.28));
        var leave = Math.Pow(Phase(time, 0.62, 1), 2);
        var aim = Phase(time, 0.08, 0.4);
        // Half a turn of the wave makes one pulse: 0 at time 0.37, 1 at 0.485 and 0 again at 0.6.
        var shot = Wave(Phase(time, 0.37, 0.6) / 2);

        if (time < 0.45)
            frame.Place(0, 0, () => Sight(frame), scale: Lerp(1.9, 1, EaseOut(aim)), opacity: Phase(aim, 0, 0.4));

        frame.Line($"M0 {HoverY}V0", Palette.Red, 18 * shot, 0.6 * shot);
        frame.Line($"M0 {HoverY}V0", Palette.White, 6 * shot, shot);
        Blast.Shockwave(frame, 0, 0, 118, Palette.Red, Phase(time, 0.42, 0.9));
        // The end at 1.04 keeps the age below 1 on the last frame, so a little smoke remains
        // there.
        Blast.Fireball(frame, 0, -16 - 30 * Phase(time, 0.45, 1), 62, Phase(time, 0.42, 1.04));
        Blast.Sparks(frame, 0, -30, 84, Palette.Amber, Phase(time, 0.44, 0.85));
        // Both arrive - 1 and leave are 0 while the drone hovers. X therefore runs from the left
        // through 0 to 66 on the right, while height, size and tilt return to the values they came
        // in with.
        frame.Place(
            66 * (arrive - 1 + leave),
            HoverY - 22 * (1 - arrive + leave) - 6 * shot,
            () => Drone(frame, aim),
            scale: 1 - 0.4 * (1 - arrive + leave),
            degrees: 22 * (1 - arrive + leave),
            opacity: arrive - 0.9 * leave);
    }

    private static void Sight(Frame frame)
    {
        frame.Ring(0, 0, 42, 13, Palette.Red, 3);
        frame.Line($"M-58 0H-26M26 0H58M0 -20V-8M0 8V20", Palette.Red, 3);
    }

    private static void Drone(Frame frame, double charge)
    {
        frame.Glow(-40, 8, 16, 22, Palette.Cyan);
        frame.Glow(40, 8, 16, 22, Palette.Cyan);
        frame.Solid($"M0 -14L44 -20L66 12L42 -2L14 8H-14L-42 -2L-66 12L-44 -20Z", frame.Shade(Palette.White, "#3f7a9e"));
        frame.Solid($"M0 -26L18 -12L14 10L0 24L-14 10L-18 -12Z", frame.Shade("#5d93b3", "#10283f"));
        frame.Glow(0, 0, 14 + 18 * charge, 14 + 18 * charge, Palette.Red);
        frame.Disc(0, 0, 7, frame.Ball(Palette.White, Palette.Red, Palette.Red));
    }
}
