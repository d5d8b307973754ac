/*
 * The pod rides down the beam from just below the hatch, lands at time 0.5 and opens from 0.53,
 * and the agent grows as the halves part. Saucer.Beam is drawn first and Saucer.Draw last, so the
 * pod passes in front of the beam but comes out from behind the hull.
 */
using static Foothold.Tools.Effects.Motion;

namespace Foothold.Tools.Effects;

/// <summary>A saucer sets down a pod, and an agent steps out of it.</summary>
internal sealed class Implementation() : Effect("implementation", Frames(1, 24))
{
    public override void Draw(Frame frame, double time)
    {
        var drop = Smooth(Phase(time, 0.12, 0.5));
        var open = EaseOut(Phase(time, 0.53, 0.72));
        // The second phase is subtracted from the first, so the pod fades in by 0.16 and out from
        // 0.86, as the beam is drawn in.
        var seen = Phase(time, 0.1, 0.16) - Phase(time, 0.86, 1);

        Saucer.Beam(frame, time, Palette.Green, flow: 1);
        Blast.Shockwave(frame, 0, 0, 110, Palette.Green, Phase(time, 0.47, 0.9));
        frame.Place(0, Lerp(Saucer.HatchY + 10, 0, drop), () =>
        {
            // While open is 0, Place skips the agent. It is drawn before the pod, so the halves
            // cover it until they part.
            frame.Place(0, 0, () => Agent(frame), scale: open);
            Pod(frame, open);
        }, scale: Lerp(0.45, 1.1, drop), opacity: seen);
        Saucer.Draw(frame, time, Palette.Green);
    }

    private static void Pod(Frame frame, double open)
    {
        foreach (var side in new[] { -1, 1 })
        {
            // Each half turns about its foot, since Place rotates around the origin. Fully open,
            // it lies 10 units out, tilted 68 degrees and at 0.75 of its size.
            frame.Place(side * 10 * open, 0, () =>
            {
                frame.Solid($"M0 0C{side * 30} 0 {side * 20} -52 0 -52Z", frame.Shade(Palette.White, "#3f7a9e"));
                frame.Line($"M0 -4V-48", Palette.Green, 2);
            }, scale: 1 - 0.25 * open, degrees: side * 68 * open);
        }
    }

    private static void Agent(Frame frame)
    {
        frame.Solid($"M-9 0L-14 -30Q0 -40 14 -30L9 0H2L0 -10L-2 0Z", "#10283f");
        frame.Shape($"M-5 -34H5L0 -17Z", Palette.White);
        frame.Line($"M0 -32V-21", Palette.Red, 2.5);
        frame.Solid($"M0 -33C-22 -46 -16 -66 0 -66S22 -46 0 -33Z", frame.Ball("#eaffee", Palette.Green, "#22a856"));
        frame.Shape($"M2 -45Q3 -54 12 -53Q11 -44 2 -45M-2 -45Q-3 -54 -12 -53Q-11 -44 -2 -45", Palette.Ink);
    }
}
