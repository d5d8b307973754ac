namespace Foothold.App.Screen.Statistics;

/// <summary>The three slices of a pie chart, each a share of the whole to the hundredth.</summary>
public readonly record struct PieShares(float First, float Second, float Third)
{
    /// <summary>The most that a slice may show while another slice is not empty, so that the other stays visible.</summary>
    private const float LargestPart = 0.99f;

    /// <summary>A slice of this much or less is too thin to carry its figure.</summary>
    private const int LeastLabelledPercent = 1;

    /// <summary>Cuts a whole into slices. Nothing, or less, is an empty pie.</summary>
    public static PieShares Of(long value1, long value2, long value3)
    {
        // A negative slice means nothing to the eye.
        (value1, value2, value3) = (Math.Max(value1, 0), Math.Max(value2, 0), Math.Max(value3, 0));
        double total = value1 + value2 + value3;
        if (total <= 0)
            return default;

        var first = Math.Round(value1 / total, 2);
        var second = Math.Round(value2 / total, 2);
        // What the first two leave goes to the third, unless the third has nothing to show.
        var third = value3 == 0 ? 0 : Math.Round(1 - (first + second), 2);
        return new PieShares(
            Capped(first, value2 + value3),
            Capped(second, value1 + value3),
            Capped(third, value1 + value2));
    }

    public static int Percent(float share) => (int)MathF.Round(share * 100);

    /// <summary>Whether a slice is wide enough to be labelled.</summary>
    public static bool IsLabelled(float share) => Percent(share) > LeastLabelledPercent;

    private static float Capped(double share, long others) => share >= 1 && others != 0 ? LargestPart : (float)share;
}
