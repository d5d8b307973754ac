namespace Foothold.Model.Simulation.Income;

/// <summary>
/// What the income manager has counted so far, as a saved game keeps it: the running totals, the whole SP already paid
/// out of them, and the turns since the last bubble.
/// </summary>
internal readonly record struct IncomeProgress(
    float FromDead, float FromSlaves, float FromTurns, float PaidOut, int TurnsSinceBubble);
