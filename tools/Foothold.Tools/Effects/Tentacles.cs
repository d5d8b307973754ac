/*
 * Draw splits time in two: rise grows the arms until Risen, while cycle rests at 0, and then cycle
 * runs once with rise at 1. Arm builds each tentacle as a chain of joints, collecting both edges
 * and the suckers on the way, and then paints it as one outline. The arms are clipped at the
 * ground, over the rift.
 */
using static Foothold.Tools.Effects.Motion;

namespace Foothold.Tools.Effects;

/// <summary>Tentacles rise from a rift, then writhe through one cycle that ends in the pose it began with.</summary>
internal sealed class Tentacles() : Effect("tentacles_", Frames(1, 26))
{
    // The game sinks them again by playing frames 8 to 1, so frames 8 and 26 have to match.
    private const double Risen = 7 / 25.0;
    private const int Joints = 22;

    private static readonly (double X, double Length, double Lean, double Curl)[] Arms =
        [(-18, 170, -0.15, -1), (22, 150, 0.2, 1), (-42, 115, -0.5, -1), (44, 105, 0.55, 1), (0, 205, 0, 1)];

    public override void Draw(Frame frame, double time)
    {
        var rise = Smooth(Phase(time, -0.06, Risen));
        // The remainder turns the final 1 into 0, so the last frame repeats the pose at Risen
        // exactly.
        var cycle = Phase(time, Risen, 1) % 1;
        frame.Glow(0, -66, 112, 112, Palette.Violet, 0.4 * rise);
        Rift.Draw(frame, Lerp(24, 68, EaseOut(rise)), Palette.Violet);
        frame.AboveGround(() =>
        {
            for (var i = 0; i < Arms.Length; i++)
                Arm(frame, i, rise, cycle);
        });
        Rift.Motes(frame, cycle, Palette.Green, rise);
    }

    private static void Arm(Frame frame, int index, double rise, double cycle)
    {
        var (rootX, length, lean, curl) = Arms[index];
        // The root starts 12 below the ground, where the clip hides its cut end.
        var (x, y) = (rootX * Lerp(0.3, 1, EaseOut(rise)), 12.0);
        var step = length * Lerp(0.1, 1, rise) / Joints;
        List<FormattableString> left = [], right = [], suckers = [];
        for (var joint = 0; joint <= Joints; joint++)
        {
            var along = (double)joint / Joints;
            var sway = Wave(along - cycle + index * 0.37);
            // An angle of 0 points straight up. Sway grows with along, which keeps the root
            // steady, and the fifth power leaves the curl to the tip: 0.11 radians halfway, 3.6 at
            // the end.
            var (sin, cos) = Math.SinCos(lean + 0.8 * along * sway + 3.6 * curl * Math.Pow(along, 5));
            var width = (1 + length / 15 * (1 - along)) * Lerp(0.4, 1, rise);
            left.Add($"{x - cos * width:0.#},{y - sin * width:0.#} ");
            // Inserting at the front reverses this edge, so the outline runs up the left side and
            // back down the right.
            right.Insert(0, $"{x + cos * width:0.#},{y + sin * width:0.#} ");
            // Even joints from 0 to 16 get a sucker, on the side the arm curls towards.
            if (joint % 2 == 0 && along < 0.8)
                suckers.Add($"M{x + curl * cos * width / 2:0.#} {y + curl * sin * width / 2:0.#}h.1");

            (x, y) = (x + sin * step, y - cos * step);
        }

        frame.Solid($"M{Join(left)}{Join(right)}Z", frame.Shade("#e0ccff", "#9466e8", "#341c6c"));
        frame.Line($"{Join(suckers)}", "#b8ffd0", length / 45 * rise);
    }

    /// <summary>
    /// The numbers must be formatted here, as Frame rounds only doubles and gets these as finished
    /// text. The invariant culture keeps a decimal comma out of the path.
    /// </summary>
    private static string Join(IEnumerable<FormattableString> parts) => string.Concat(parts.Select(FormattableString.Invariant));
}
