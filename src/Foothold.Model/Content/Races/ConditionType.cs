namespace Foothold.Model.Content.Races;

/// <summary>What a win or loss condition looks at.</summary>
public enum ConditionType
{
    CountryCondition,
    StatsCondition,
    EventCondition,
}
