namespace Foothold.Model.Simulation.Statistics;

/// <summary>How hard the humans fight.</summary>
public enum DifficultyType
{
    EASY,
    NORMAL,
    HARD,
}
