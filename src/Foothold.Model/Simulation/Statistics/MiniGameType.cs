/*
 * Lists the values that MiniGameSchedule picks from; a value added here joins the draw.
 */
namespace Foothold.Model.Simulation.Statistics;

/// <summary>The three mini-games.</summary>
public enum MiniGameType
{
    BrainMiniGame,
    ScanMiniGame,
    NeedleMiniGame,
}
