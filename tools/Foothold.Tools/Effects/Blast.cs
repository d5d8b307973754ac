/*
 * Effects call these with an age taken from a slice of their own time, and nothing is kept between
 * calls. Because Phase rests at 0 before its slice and at 1 after it, the strict age checks make a
 * blast vanish outside its slice without a test in the caller. Irregular sizes and angles come
 * from Scatter, so a puff or spark keeps its character from frame to frame.
 */
using static Foothold.Tools.Effects.Motion;

namespace Foothold.Tools.Effects;

/// <summary>The ingredients of impacts and explosions; each is drawn at an age from 0 to 1 and is gone outside it.</summary>
internal static class Blast
{
    private const int Puffs = 13;
    private const double GoldenAngle = 2.4;
    private const int SparkCount = 12;

    public static void Shockwave(Frame frame, double x, double y, double radius, string colour, double age)
    {
        if (age is <= 0 or >= 1)
            return;

        // Growth is fast at first: at age 0.5 the ring already has 0.875 of its radius.
        var reach = radius * EaseOut(age);
        frame.Glow(x, y, reach, reach * 0.32, colour, 1 - age);
        frame.Ring(x, y, reach, reach * 0.3, colour, Lerp(6, 1, age), 1 - age * age);
    }

    public static void Sparks(Frame frame, double x, double y, double radius, string colour, double age)
    {
        if (age is <= 0 or >= 1)
            return;

        for (var i = 0; i < SparkCount; i++)
        {
            // Each spark stays within its own twelfth of the circle, so the scattered angles leave
            // no large gap.
            var (sin, cos) = Math.SinCos((i + Scatter(i)) * Math.Tau / SparkCount);
            var head = radius * EaseOut(age) * Lerp(0.65, 1, Scatter(i + 20));
            var tail = head * 0.35 * (1 - age);
            frame.Line($"M{x + cos * head} {y + sin * head}l{-cos * tail} {-sin * tail}", colour, 3.5 - 2 * age, 1 - age * age);
        }
    }

    /// <summary>A ball of fire that swells, then burns away to smoke.</summary>
    public static void Fireball(Frame frame, double x, double y, double radius, double age)
    {
        if (age is <= 0 or >= 1)
            return;

        // Full heat lasts until age 0.35 and is gone at 0.9, which leaves smoke alone for the end.
        var heat = 1 - Phase(age, 0.35, 0.9);
        frame.Place(x, y, () =>
        {
            frame.Glow(0, 0, 100, 100, Palette.Flame, heat);
            Cloud(frame, frame.Ball("#7a6a80", Palette.Smoke), 30 + 8 * age, 24 * (1 - Math.Pow(age, 4)));
            // The fire lies over the smoke and shrinks to uncover it. The square root holds its
            // size up at first: a heat of 0.25 still gives half the size.
            if (heat > 0)
                Cloud(frame, frame.Ball(Palette.Flash, Palette.Amber, Palette.Flame, "#d8344c"), 29, 25 * Math.Sqrt(heat));

            frame.Glow(0, 0, 52, 52, Palette.Flash, heat);
            frame.Glow(0, 0, 40, 40, Palette.White, heat);
        }, scale: radius / 60 * Lerp(0.25, 1, EaseOut(age)), opacity: 1 - Phase(age, 0.7, 1));
    }

    private static void Cloud(Frame frame, string fill, double spread, double size)
    {
        for (var i = 0; i < Puffs; i++)
        {
            // Steps of 2.4 radians never line up in spokes here, and the distance falls with i, so
            // the inner puffs cover the outer ones.
            var (sin, cos) = Math.SinCos(i * GoldenAngle);
            var distance = spread * Lerp(1.25, 0.45, (double)i / Puffs);
            frame.Disc(cos * distance, sin * distance, size * Lerp(0.5, 1.05, Scatter(i)), fill);
        }
    }
}
