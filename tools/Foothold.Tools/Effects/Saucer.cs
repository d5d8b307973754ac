/*
 * Draw and Beam take the same time but are separate calls, so that an effect can place things
 * between the beam and the hull. The motions repeat a whole number of times from 0 to 1, and the
 * beam is fully drawn in at both ends, which lets the last frame lead back to the first. Keep the
 * factors of time whole when changing them.
 */
using static Foothold.Tools.Effects.Motion;

namespace Foothold.Tools.Effects;

/// <summary>The flying saucer and its beam, which look the same at times 0 and 1.</summary>
internal static class Saucer
{
    /// <summary>
    /// Lies 18 below HullY, about where Draw puts the hatch; move both together.
    /// </summary>
    public const double HatchY = -128;

    private const double HullY = -146;
    private const int Lamps = 5;

    public static void Draw(Frame frame, double time, string light) => frame.Place(0, HullY, () =>
    {
        frame.Glow(0, 6, 92, 42, light, 0.45);
        frame.Solid($"M-27 -9A27 29 0 0 1 27 -9Z", frame.Ball(Palette.White, Palette.Green, "#13884c"));
        frame.Shape($"M3 -19Q4 -28 15 -28Q14 -18 3 -19M-3 -19Q-4 -28 -15 -28Q-14 -18 -3 -19", Palette.Ink);
        frame.Solid($"M-30 10Q0 34 30 10Z", "#10283f");
        frame.Oval(0, 19, 14, 3, light);
        frame.Solid($"M-70 2Q-40 -14 0 -14T70 2Q40 16 0 16T-70 2Z", Palette.Steel);
        frame.Shape($"M-68 1.5Q-40 -13 0 -13T68 1.5Q0 10 -68 1.5Z", frame.Shade(Palette.White, "#7fb2d0"));
        for (var i = 0; i < Lamps; i++)
        {
            // Runs from -2 to 2, and its square lifts the outer lamps by 3.6 to follow the curve
            // of the hull.
            var across = i - Lamps / 2;
            frame.Disc(across * 20, 11 - across * across * 0.9, 2.8, light, 0.7 + 0.3 * Wave(3 * time + (double)i / Lamps));
        }
    }, degrees: 3 * Wave(2 * time));

    /// <summary>Lowers the beam and draws it in again; its rings run down for a flow of 1 and up for -1.</summary>
    public static void Beam(Frame frame, double time, string colour, int flow)
    {
        var reach = Smooth(Phase(time, 0, 0.2)) - Smooth(Phase(time, 0.84, 1));
        if (reach <= 0)
            return;

        // The foot starts at the hatch and reaches the ground, y 0, at full reach, while the
        // half-width grows from 13 to 46.
        var (foot, width) = (HatchY * (1 - reach), Lerp(13, 46, reach));
        frame.Glow(0, 0, 84, 28, colour, Phase(reach, 0.6, 1));
        frame.Shape($"M-13 {HatchY}H13L{width} {foot}A{width} {width / 4} 0 0 1 {-width} {foot}Z", frame.Fade(colour, 0.9, 0.25));
        frame.Shape($"M-6 {HatchY}H6L{width / 2} {foot}H{-width / 2}Z", frame.Fade(Palette.White, 0.7, 0));
        frame.Ring(0, foot, width, width / 4, colour, 2.5);
        for (var i = 0; i < 3; i++)
        {
            // Adding 2 keeps the sum from going negative for a flow of -1, as % keeps the sign: i
            // = 1 at time 0.75 gives 0.83, not -0.17.
            var along = (i / 3.0 + 2 * flow * time + 2) % 1;
            var radius = Lerp(13, width, along);
            // The rings are invisible at both ends of the beam, which hides their jump from one to
            // the other.
            frame.Ring(0, Lerp(HatchY, foot, along), radius, radius / 4, Palette.White, 1.5, 0.5 * Wave(along / 2));
        }
    }
}
