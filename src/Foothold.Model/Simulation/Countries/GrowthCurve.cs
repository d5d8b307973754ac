using Foothold.Model.Simulation.Statistics;

namespace Foothold.Model.Simulation.Countries;

/// <summary>The logistic curve that presence follows during a secret invasion; bigger countries take longer.</summary>
internal static class GrowthCurve
{
    // The curve never quite reaches 0 or 1, so a share at either end is placed as near as it gets.
    private const float TopShare = 0.999999f;
    private const float BottomShare = 1e-30f;

    public static float PresenceAfter(int turns, float maxPresence, SafeStats stats) =>
        maxPresence * Logistic((turns - Midpoint(maxPresence, stats)) / stats.T3);

    public static float TurnsToReach(float share, float maxPresence, SafeStats stats)
    {
        share = Math.Clamp(share, BottomShare, TopShare);
        return Midpoint(maxPresence, stats) + stats.T3 * MathF.Log(share / (1 - share));
    }

    public static float Logistic(float x) => 1 - 1 / (MathF.Exp(x) + 1);

    private static float Midpoint(float maxPresence, SafeStats stats) =>
        stats.T0 * (maxPresence * stats.T1 + 0.5f) / (stats.PresenseGrowth * stats.T2);
}
