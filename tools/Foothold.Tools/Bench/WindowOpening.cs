namespace Foothold.Tools.Bench;

/// <summary>One thing that comes up over the map in the benchmark's window scene, and how the player sends it away again.</summary>
/// <param name="Open">Runs before the frame in which it comes up, or within it when <paramref name="InFrame"/>.</param>
/// <param name="Close">Runs before the frame in which it goes; null for what goes by itself or stays.</param>
/// <param name="InFrame">It happens in the middle of a frame, as the game's own work does, rather than from the player's hand.</param>
/// <param name="Offer">Puts up what the player opens it through, a while before the player can reach it; null when it is
/// always at hand.</param>
internal sealed record WindowOpening(string Name, Action Open, Action? Close, bool InFrame = false, Action? Offer = null);
