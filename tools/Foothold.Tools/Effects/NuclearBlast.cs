/*
 * The cloud is painted twice in the same shape, first in smoke and then in fire, and fading the
 * fire makes it seem to cool. All of that sits in a group that grows from 0.2 to full size and
 * thins at the end. The flash and the white dome are drawn after the group and outside it, so its
 * growth doesn't shrink them.
 */
using static Foothold.Tools.Effects.Motion;

namespace Foothold.Tools.Effects;

/// <summary>A flash blooms into a mushroom cloud, which cools and thins.</summary>
internal sealed class NuclearBlast() : Effect("nuclear weapon", Frames(17, 30))
{
    private const int CapPuffs = 11;

    public override void Draw(Frame frame, double time)
    {
        var growth = Lerp(0.2, 1, EaseOut(time));
        var flash = 1 - Phase(time, 0.08, 0.34);
        var fire = frame.Ball(Palette.Flash, Palette.Amber, Palette.Flame, "#b82848");
        var smoke = frame.Ball("#b0707a", "#5c4058", Palette.Smoke);

        Blast.Shockwave(frame, 0, 0, 124, Palette.Amber, Phase(time, -0.04, 0.8));
        frame.Place(0, 0, () =>
        {
            var heat = 1 - Phase(time, 0.55, 1);
            frame.Glow(0, -95, 126, 104, Palette.Flame, heat);
            Mushroom(frame, smoke, time);
            // The fire is faded as one group; separate opacities would show the overlaps of its
            // puffs. Both calls need the same time, or the smoke would stick out.
            frame.Place(0, 0, () => Mushroom(frame, fire, time), opacity: heat);
            frame.Glow(0, -108, 56, 30, Palette.Flash, heat);
            var collar = 26 + 36 * time;
            // Half a turn of the wave brings the collar in and out again, brightest at time 0.5.
            frame.Line($"M-16 -66C{-collar * 1.5} -52 {collar * 1.5} -52 16 -66", Palette.Flash, 4, 0.8 * Wave(time / 2));
        }, scale: growth, opacity: 1 - 0.85 * Phase(time, 0.78, 1));
        frame.Glow(0, -30, 126, 84, Palette.Flash, flash);
        frame.Shape($"M-40 0A40 {44 + 150 * time} 0 0 1 40 0Q0 18 -40 0Z", Palette.White, flash);
    }

    private static void Mushroom(Frame frame, string fill, double time)
    {
        frame.Shape($"M-36 0Q-6 -20 -12 -80L-26 -112H26L12 -80Q6 -20 36 0Z", fill);
        // Works from the outer puffs inwards, so the larger middle ones lie on top.
        foreach (var place in new[] { -3, 3, -2, 2, -1, 1, 0 })
            frame.Disc(place * (13 + 6 * time), 2 - Math.Abs(place), 16 - 2 * Math.Abs(place), fill);

        frame.Disc(-26, -146, 28, fill);
        frame.Disc(27, -145, 27, fill);
        frame.Disc(0, -154, 30, fill);
        // Over the whole effect the rim turns by one puff, a slow roll.
        var rim = Enumerable.Range(0, CapPuffs).Select(i => Math.SinCos((i + time) * Math.Tau / CapPuffs));
        // Puffs at the far side are dropped, and the rest go from back to front, as a larger sine
        // lies lower and nearer.
        foreach (var (sin, cos) in rim.Where(puff => puff.Sin > -0.5).OrderBy(puff => puff.Sin))
            frame.Disc(58 * cos, -126 + 12 * sin, 22 + 2 * sin, fill);
    }
}
