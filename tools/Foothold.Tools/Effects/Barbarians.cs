/*
 * Each raider falls on its own clock: Draw turns its start time into a fall from 0 to 1, and
 * derives height, trail and opacity from that. A shockwave at the landing spot is drawn outside
 * the raider's group, so it stays on the ground. Raider draws one figure around its own feet, and
 * Place moves and scales it. All of them dim to 0.15 by the last frame.
 */
using static Foothold.Tools.Effects.Motion;

namespace Foothold.Tools.Effects;

/// <summary>A horde of horned raiders drops from the sky and shakes its axes.</summary>
internal sealed class Barbarians() : Effect("barbarians", Frames(1, 17))
{
    /// <summary>
    /// Listed from back to front by Y, because later raiders paint over earlier ones. A negative
    /// start puts a raider in mid-air on the first frame: -0.14 gives a fall of 0.14 / 0.26, about
    /// 0.54.
    /// </summary>
    private static readonly (double X, double Y, double Scale, double Start)[] Horde =
        [(-36, -20, 0.8, 0.08), (38, -20, 0.8, -0.06), (-70, 2, 0.95, -0.14), (70, 4, 0.95, 0.14), (0, 16, 1.3, 0.24)];

    public override void Draw(Frame frame, double time)
    {
        var seen = 1 - 0.85 * Phase(time, 0.82, 1);
        frame.Glow(0, 0, 124, 46, Palette.Flame, Phase(time, 0, 0.4) * seen * 0.8);
        foreach (var (x, y, scale, start) in Horde)
        {
            var fall = Phase(time, start, start + 0.26);
            // Squaring the fall makes it gather speed: halfway through, the raider is still 78 of
            // the 104 units up.
            var height = 104 * (1 - fall * fall);
            var swing = 32 * Wave(3 * time + start * 4);
            Blast.Shockwave(frame, x, y, 50 * scale, Palette.Amber, Phase(time, start + 0.24, start + 0.6));
            frame.Place(x, y - height, () =>
            {
                if (fall < 1)
                    frame.Shape($"M-20 -20L0 {-50 - 70 * fall}L20 -20Q0 22 -20 -20Z", frame.Fade(Palette.Flame, 0, 1));

                // The axe is held at -10 until landing, then swings up to 32 degrees either way.
                Raider(frame, fall < 1 ? -10 : swing);
            }, scale, opacity: Phase(fall, 0, 0.4) * seen);
        }
    }

    private static void Raider(Frame frame, double swing)
    {
        const string skin = "#4fcf78";
        frame.Limb($"M-11 -2L-8 -16H8L11 -2", "#5a3a2c", 7);
        // The axe arm comes before the torso, so the body covers the shoulder end of it.
        frame.Place(14, -33, () =>
        {
            frame.Limb($"M11 2V-34", "#a8743c", 2.5);
            frame.Solid($"M11 -31L22 -39Q31 -27 22 -14L11 -22Z", frame.Shade(Palette.White, "#7fb2d0"));
            frame.Limb($"M0 0L11 -5", skin, 6);
        }, degrees: swing - 10);
        frame.Solid($"M-18 -38Q0 -48 18 -38L11 -13H-11Z", frame.Shade(skin, "#17703f"));
        frame.Solid($"M-7 -51Q-21 -50 -18 -67Q-14 -57 -5 -57M7 -51Q21 -50 18 -67Q14 -57 5 -57", Palette.Flash);
        frame.Solid($"M-10 -37V-50A10 10 0 0 1 10 -50V-37L0 -33Z", frame.Shade("#86a6bd", Palette.Steel));
        frame.Line($"M-6 -48L-2 -45M6 -48L2 -45", Palette.Amber, 2.6);
        frame.Solid($"M-29 -35H-7V-22L-18 -11L-29 -22Z", frame.Shade(Palette.Red, "#8c1c34"));
        frame.Disc(-18, -26, 3, Palette.Amber);
    }
}
