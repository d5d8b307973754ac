/*
 * Draws each frame from the time alone, through overlapping phases for the lift, the fade-in and
 * the hat's fall. The order of drawing matters: the beam lies behind the man and his hat, and the
 * saucer comes last, covering him as he nears the hatch.
 */
using static Foothold.Tools.Effects.Motion;

namespace Foothold.Tools.Effects;

/// <summary>A saucer lowers its beam and lifts a man, who loses his hat.</summary>
internal sealed class Abduction() : Effect("abduction", [.. Frames(1, 6), .. Frames(9, 30)])
{
    public override void Draw(Frame frame, double time)
    {
        var lift = Smooth(Phase(time, 0.28, 0.84));
        var seen = Phase(time, 0.03, 0.14);
        var fall = Phase(time, 0.42, 0.85);
        var y = Lerp(-24, Saucer.HatchY - 8, lift);

        Saucer.Beam(frame, time, Palette.Amber, flow: -1);
        frame.Place(0, y, () => Man(frame, time), Lerp(1.2, 0.5, lift), 150 * lift, lift < 1 ? seen : 0);
        // The hat rides 31 above the man's origin until 0.42, then drops from -72 to 2, squared so
        // that it gathers speed, and fades out from 0.88.
        frame.Place(
            44 * fall,
            fall > 0 ? Lerp(-72, 2, fall * fall) : y - 31,
            () => frame.Solid($"M-13 2V-2H-7L-6 -10H6L7 -2H13V2Z", Palette.Red),
            degrees: 360 * fall,
            opacity: seen - Phase(time, 0.88, 1));
        Saucer.Draw(frame, time, Palette.Amber);
    }

    private static void Man(Frame frame, double time)
    {
        var panic = Phase(time, 0.18, 0.3);
        var flail = 6 * panic * Wave(6 * time);
        // Panic raises the hands from 4 to -20 and spreads the feet from 5 to 11.
        var (hand, foot) = (Lerp(4, -20, panic), 5 + 6 * panic);
        frame.Limb($"M{-foot + flail} 20L0 3L{foot + flail} 20", "#5d93b3", 5.5);
        frame.Limb($"M-14 {hand + flail}L-6 -10H6L14 {hand - flail}M-2 -9V2H2V-9", Palette.White, 5);
        frame.Disc(0, -20, 8, Palette.Ink);
        frame.Disc(0, -20, 6.5, "#ffd9b0");
    }
}
