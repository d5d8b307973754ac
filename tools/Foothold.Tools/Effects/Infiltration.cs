/*
 * Each pod has two clocks: fall covers its drop, and age runs from just before its landing to the
 * end of the effect. Age drives the rift, the shockwaves and the eye, so a pod that lands later
 * goes through them faster. Burrowing follows the common time instead, so the pods sink together.
 */
using static Foothold.Tools.Effects.Motion;

namespace Foothold.Tools.Effects;

/// <summary>Three pods stab into the ground, open an eye, signal home and burrow.</summary>
internal sealed class Infiltration() : Effect("invade", Frames(1, 15))
{
    private static readonly (double X, double Y, double Scale, double Start)[] Pods =
        [(-56, -12, 0.85, -0.12), (58, -6, 0.9, 0.02), (0, 14, 1.2, 0.14)];

    public override void Draw(Frame frame, double time)
    {
        foreach (var (x, y, scale, start) in Pods)
        {
            var fall = Phase(time, start, start + 0.28);
            var age = Phase(time, start + 0.27, 1);
            // From 93 units above the ground the pod falls to a depth of 12, which buries its
            // point, then sinks up to 62 more from time 0.76.
            var depth = 12 - 105 * (1 - fall * fall) + 62 * Smooth(Phase(time, 0.76, 1.04));
            frame.Place(x, y, () =>
            {
                Rift.Draw(frame, 22 * Phase(age, 0, 0.1), Palette.Green);
                // The remainder restarts the wave at age 0.5, so each pod sends out two.
                Blast.Shockwave(frame, 0, 0, 70, Palette.Green, 2 * age % 1);
                // The clip is set outside the moving group, so it stays at the ground while the
                // pod slides through it.
                frame.AboveGround(() => frame.Place(0, depth, () => Pod(frame, fall, age)));
            }, scale, opacity: Phase(fall, 0, 0.4) * (1 - 0.7 * Phase(time, 0.9, 1)));
        }
    }

    private static void Pod(Frame frame, double fall, double age)
    {
        var awake = Phase(age, 0.1, 0.3);
        if (fall < 1)
            frame.Shape($"M-19 -34L0 {-70 - 60 * fall}L19 -34L0 10Z", frame.Fade(Palette.Green, 0, 1));

        frame.Solid($"M-8 -36L-24 -48L-20 -72L-12 -54H12L20 -72L24 -48L8 -36Z", "#3f7a9e");
        frame.Solid($"M0 4C-26 -30 -18 -64 0 -64S26 -30 0 4Z", frame.Ball(Palette.White, "#5d93b3", "#10283f"));
        frame.Oval(0, -40, 11, 8.5, Palette.Ink);
        frame.Glow(0, -40, 28, 24, Palette.Green, awake);
        frame.Oval(0, -40, 9, 0.8 + 5.7 * awake, Palette.Green);
        frame.Oval(4 * Wave(1.5 * age), -40, 2, 5.5, Palette.Ink, awake);
        // One and a half turns without their sign give three pulses, held back until the eye
        // wakes.
        frame.Line($"M-8 -72Q0 -79 8 -72M-14 -80Q0 -92 14 -80", Palette.Green, 2.5, awake * Math.Abs(Wave(1.5 * age)));
    }
}
