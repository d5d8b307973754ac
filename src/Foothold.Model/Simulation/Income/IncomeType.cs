namespace Foothold.Model.Simulation.Income;

/// <summary>Income paid straight into SP, or offered as a bubble on the map.</summary>
public enum IncomeType
{
    Default,
    Buton,
}
