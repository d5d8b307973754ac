namespace Foothold.Model.Simulation.Income;

/// <summary>The kinds of bubble on the map.</summary>
public enum ButtonType
{
    None,
    Income,
    Capture,
    MiniGame,
}
