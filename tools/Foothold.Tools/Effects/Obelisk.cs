/*
 * The stone rises until time 0.62, lights up from 0.52 to 0.74, and after that changes only
 * through cycle, which repeats over four frames. For the loop to close, whatever else moves has to
 * be finished by the fourth-last frame, at time 18 / 21 or about 0.86. The rift is drawn behind
 * the stone and the rubble in front of it.
 */
using static Foothold.Tools.Effects.Motion;

namespace Foothold.Tools.Effects;

/// <summary>An obelisk grinds up out of the ground and lights up; its last four frames loop.</summary>
internal sealed class Obelisk() : Effect("obelisk", Frames(1, 22))
{
    private const int LoopFrames = 4;
    private const double Height = 160;

    public override void Draw(Frame frame, double time)
    {
        var rise = Smooth(Phase(time, 0.02, 0.62));
        var lit = Phase(time, 0.52, 0.74);
        // Rounding recovers the frame's index from the time. Indexes 18 to 21 give 0.5, 0.75, 0
        // and 0.25, so going from the last back to the first continues the steps.
        var cycle = Math.Round(time * (Numbers.Count - 1)) % LoopFrames / LoopFrames;
        var pulse = lit * (0.82 + 0.18 * Wave(cycle));
        // The quarter turn matters: cycle moves in quarters, so the shake alternates between 2 and
        // -2, where without it the sine would be 0 each time.
        var shake = rise < 1 ? 2 * Wave(2 * cycle + 0.25) : 0;

        frame.Glow(0, -86, 70, 112, Palette.Green, 0.55 * pulse);
        Rift.Draw(frame, Lerp(16, 48, EaseOut(Phase(time, 0, 0.3))), Palette.Green);
        Blast.Shockwave(frame, 0, 0, 120, Palette.Green, Phase(time, 0.5, 0.8));
        // At a rise of 0 the stone is pushed down by its full height, which puts its tip at ground
        // level.
        frame.AboveGround(() => frame.Place(shake, Height * (1 - rise), () => Stone(frame, pulse)));
        frame.Place(0, 6, () => Rubble(frame), scale: EaseOut(Phase(time, 0.04, 0.4)));
        Rift.Motes(frame, cycle, Palette.Green, lit);
    }

    private static void Stone(Frame frame, double pulse)
    {
        frame.Solid($"M-26 8L-17 -134L0 {-Height}L17 -134L26 8Z", frame.Shade("#55788e", "#14283a"));
        frame.Shape($"M9 8L6 -130L0 {-Height}L17 -134L26 8Z", Palette.Ink, 0.6);
        frame.Line($"M-25 0L-17 -134L0 {-Height}L6 -130L9 0M-17 -134L6 -130L17 -134", Palette.Green, 1.3, 0.3 + 0.6 * pulse);
        // The declared type keeps this a FormattableString, which Line requires; var would make it
        // a plain string.
        FormattableString runes = $"M-14 -110q8 -10 16 0q-8 10 -16 0m8 0h.1M-6 -96V-24M-13 -86q7 9 14 0M-14 -66q8 9 16 0";
        frame.Line(runes, Palette.Green, 7, 0.35 * pulse);
        frame.Line(runes, "#c8ffd6", 2.2, 0.2 + 0.8 * pulse);
        frame.Glow(0, -Height, 36 * pulse, 36 * pulse, Palette.Green, pulse);
        frame.Disc(0, -Height, 5 * pulse, Palette.White, pulse);
    }

    private static void Rubble(Frame frame) => frame.Solid(
        $"M-46 0l8 -17l14 6l4 15ZM18 4l8 -19l12 3l8 12ZM-22 7l10 -13l16 3l8 -3l9 13Z", frame.Shade("#55788e", "#14283a"));
}
