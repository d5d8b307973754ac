namespace Foothold.Tools.Effects;

/// <summary>The curves that turn an effect's time into movement.</summary>
internal static class Motion
{
    /// <summary>Runs from 0 to 1 while the time goes from start to end, and rests outside.</summary>
    public static double Phase(double time, double start, double end) => Math.Clamp((time - start) / (end - start), 0, 1);

    public static double Lerp(double from, double to, double share) => from + (to - from) * share;

    public static double Smooth(double share) => share * share * (3 - 2 * share);

    public static double EaseOut(double share) => 1 - Math.Pow(1 - share, 3);

    public static double Wave(double turns) => Math.Sin(turns * Math.Tau);

    /// <summary>A number from 0 to 1 that looks random but is the same in every frame.</summary>
    public static double Scatter(int seed) => Math.Abs(Math.Sin(seed * 91.7 + 1.3) * 473.19) % 1;
}
