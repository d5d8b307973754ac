namespace Foothold.Model.Simulation;

/// <summary>How a game ended; Unknown while it goes on.</summary>
public enum GameEndResult
{
    Unknown,
    SimpleWin,
    RaceWin,
    SuperWin,
    SecretWeaponReadyLose,
    RaceLose,
}
