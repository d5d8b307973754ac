namespace Foothold.Model.Content.Races;

/// <summary>How a condition compares a number.</summary>
public enum CondOperator
{
    Equal,
    Less,
    Grather,
}
