namespace Foothold.Platform.Timing;

/// <summary>The usual curves from elapsed share to travelled share. Any such function serves as an ease.</summary>
public static class Ease
{
    private const float Overshoot = 1.70158f;

    public static readonly Func<float, float> Linear = t => t;

    public static readonly Func<float, float> InQuad = t => t * t;

    public static readonly Func<float, float> OutQuad = t => t * (2 - t);

    public static readonly Func<float, float> InOutQuad = t => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t);

    public static readonly Func<float, float> OutCubic = t => 1 - (1 - t) * (1 - t) * (1 - t);

    public static readonly Func<float, float> InBack = t => t * t * ((Overshoot + 1) * t - Overshoot);

    public static readonly Func<float, float> OutBack = t => 1 - InBack(1 - t);
}
