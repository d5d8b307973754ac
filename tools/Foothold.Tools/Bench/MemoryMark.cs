namespace Foothold.Tools.Bench;

/// <summary>
/// The largest the process's resident memory had been by the end of one stage of a run, which tells the stage that set the
/// peak, since a peak is a high-water mark that a moment's need sets as much as what is held all game.
/// </summary>
internal sealed record MemoryMark(string Stage, long PeakBytes);
