namespace Foothold.App.Screen.Statistics;

/// <summary>The tabs of the statistics window, and its way out.</summary>
public enum StatisticsButtonType
{
    None,
    Back,
    World,
    Weapon,
    Country,
}
