namespace Foothold.App.Game;

/// <summary>The two groups of the A/B test.</summary>
public enum GamingTestType
{
    test_A,
    test_B,
}
