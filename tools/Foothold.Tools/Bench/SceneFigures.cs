namespace Foothold.Tools.Bench;

/// <summary>What the frames of one scene of a run came to.</summary>
/// <param name="Frames">How many frames were measured.</param>
/// <param name="SlowFrames">How many of them took longer than a refresh of the display.</param>
/// <param name="HeldFrames">How many of them were drawn but kept off the screen, which went on showing the picture before.</param>
/// <param name="LongestHoldMs">The longest time one picture stayed up, in a frame or over several; a frame's own time when none was held.</param>
internal sealed record SceneFigures(
    string Name,
    int Frames,
    double MedianMs,
    double P99Ms,
    double WorstMs,
    int SlowFrames,
    int HeldFrames,
    double LongestHoldMs,
    long AllocationMedianBytes,
    long AllocationP99Bytes,
    long AllocationWorstBytes);
