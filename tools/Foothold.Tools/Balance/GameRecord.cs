using Foothold.Model.Content.Races;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Tools.Balance;

/// <summary>How one measured game went.</summary>
/// <param name="FirstAffordableTurn">The first turn on which some upgrade could be bought, or null if none ever could.</param>
/// <param name="Unbought">Upgrades still for sale when the game ended.</param>
internal sealed record GameRecord(
    RaceType Race,
    DifficultyType Difficulty,
    string Player,
    GameEndResult Result,
    int Turns,
    int? FirstAffordableTurn,
    int Unbought)
{
    public bool IsWin => Result is GameEndResult.SimpleWin or GameEndResult.RaceWin or GameEndResult.SuperWin;

    public bool IsOver => Result != GameEndResult.Unknown;
}
