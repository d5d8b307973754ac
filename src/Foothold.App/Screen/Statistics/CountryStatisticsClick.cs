namespace Foothold.App.Screen.Statistics;

/// <summary>A tab of the statistics window, or its back button, named after what it does.</summary>
public sealed class CountryStatisticsClick : PanelButton
{
    public CountryStatisticsClick(CountryStatistics statistics, StatisticsButtonType type, Func<string> caption)
    {
        Type = type;
        Name = type.ToString();
        Caption.Source = caption;
        Action = () => statistics.Click(type);
    }

    public StatisticsButtonType Type { get; }
}
