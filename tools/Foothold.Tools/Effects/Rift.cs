using static Foothold.Tools.Effects.Motion;

namespace Foothold.Tools.Effects;

/// <summary>The glowing hole in the ground that buried things come out of.</summary>
internal static class Rift
{
    private const int MoteCount = 9;

    public static void Draw(Frame frame, double radius, string colour)
    {
        frame.Glow(0, 0, radius * 1.7, radius * 0.65, colour);
        frame.Place(0, 0, () =>
        {
            frame.Line($"M-56 2l-16 6l-14 -3M54 -4l17 -5l12 4M24 12l10 10l15 2M-22 13l-6 9l-14 4", colour, 2);
            frame.Oval(0, 0, 60, 15, Palette.Ink);
            frame.Ring(0, 0, 60, 15, colour, 2.5);
        }, scale: radius / 60);
    }

    /// <summary>Draws specks drifting upwards, which repeat with every whole cycle.</summary>
    public static void Motes(Frame frame, double cycle, string colour, double opacity)
    {
        for (var i = 0; i < MoteCount; i++)
        {
            var age = (cycle + Scatter(i)) % 1;
            frame.Disc((i - MoteCount / 2) * 15, -110 * Scatter(i + 9) - 24 * age, 2.4, colour, opacity * Wave(age / 2));
        }
    }
}
