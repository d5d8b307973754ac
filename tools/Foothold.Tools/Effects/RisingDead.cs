/*
 * The whole scene is one group, so it fades as a unit to 0.2 at the end. Hands come up on their
 * own start times and the corpse follows from 0.2 to 0.75; both are drawn inside AboveGround,
 * which hides what is still buried. The corpse comes after the hands and so stands in front of
 * them, and the motes brighten with its rise.
 */
using static Foothold.Tools.Effects.Motion;

namespace Foothold.Tools.Effects;

/// <summary>Hands claw out of the ground, and one of the dead hauls itself up after them.</summary>
internal sealed class RisingDead() : Effect("necromorphs_bubble_", Frames(1, 14))
{
    private const string Flesh = "#a9cfae";

    /// <summary>
    /// The smaller, farther hands come first, so that the larger ones cover them.
    /// </summary>
    private static readonly (double X, double Lean, double Scale, double Start)[] Hands =
        [(-54, -20, 0.8, 0.12), (56, 22, 0.75, 0.2), (-32, -12, 1.15, -0.1), (34, 14, 1.1, 0.02)];

    public override void Draw(Frame frame, double time) => frame.Place(0, 0, () =>
    {
        var rise = EaseOut(Phase(time, 0.2, 0.75));
        frame.Glow(0, -50, 104, 96, Palette.Red, 0.45 * rise);
        Rift.Draw(frame, Lerp(30, 72, EaseOut(Phase(time, 0, 0.35))), Palette.Red);
        frame.AboveGround(() =>
        {
            foreach (var (x, lean, scale, start) in Hands)
            {
                // A start of -0.1 has a hand partly out on the first frame: the phase is 0.2, and
                // about 51 of the 100 units remain.
                var depth = 100 * (1 - EaseOut(Phase(time, start, start + 0.5)));
                frame.Place(x, 10 + depth, () => Hand(frame, Wave(2 * time + start * 3)), scale, lean + 5 * Wave(time + start));
            }

            // At a scale of 1.15 the corpse is about 127 units tall, so an offset of 130 hides it
            // fully.
            frame.Place(0, Lerp(130, 8, rise), () => Corpse(frame, 7 * Phase(time, 0.5, 0.75)), 1.15, 6 * Wave(time));
        });
        Rift.Motes(frame, time, Palette.Red, rise);
    }, opacity: 1 - 0.8 * Phase(time, 0.82, 1));

    private static void Hand(Frame frame, double grip)
    {
        // The grip runs from -1 to 1 and moves the fingertips together, 5 units up or down.
        var tip = -86 + 5 * grip;
        frame.Limb($"M-4 -58L-14 -62l-2 -8M-3 -62L-9 -75L-6 {tip}M1 -62V-78L4 {tip - 3}M4 -60L10 -73L13 {tip + 4}", Flesh, 3.2);
        frame.Solid($"M-7 4L-3 -48L-7 -63H7L4 -48L7 4Z", frame.Shade(Flesh, "#35584f"));
        frame.Solid($"M-10 4L-8 -28L-3 -21L1 -31L4 -22L8 -27L10 4Z", "#3c3458");
    }

    private static void Corpse(Frame frame, double gape)
    {
        frame.Solid($"M-18 4L-28 -44L-6 -54V-66H6V-54L28 -48L18 4Z", frame.Shade("#6f9c86", "#1c3034"));
        frame.Line($"M0 -50V-10M-17 -42Q0 -34 17 -43M-15 -32Q0 -24 15 -33M-12 -22Q0 -15 12 -23", "#dcefd8", 2.6);
        // The jaw is drawn before the skull, which covers its upper end; gape lowers only its
        // bottom edge.
        frame.Solid($"M-10 -72V{-60 + gape}Q0 {-53 + gape} 10 {-60 + gape}V-72Z", Flesh);
        frame.Shape($"M-7 -70H7V{-63 + gape}H-7Z", "#3a0814");
        frame.Solid($"M-9 -66L-11 -73C-30 -84 -18 -110 0 -110S30 -84 11 -73L9 -66Z", frame.Ball("#f0ffe8", Flesh, "#55806c"));
        frame.Line($"M-8 -86h.1M8 -87h.1", Palette.Ink, 12);
        frame.Line($"M-8 -86h.1M8 -87h.1", Palette.Red, 5);
        frame.Line($"M0 -78v2M-4 -70v4M0 -70v4M4 -70v4M4 -109l-3 7l4 4", Palette.Ink, 1.5);
    }
}
