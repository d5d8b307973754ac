namespace Foothold.Platform.Outside;

/// <summary>One achievement as the games service lists it.</summary>
/// <param name="Id">The service's identifier.</param>
/// <param name="Title">What the player reads.</param>
/// <param name="IsEarned">Whether the game has recorded it.</param>
public readonly record struct Achievement(string Id, string Title, bool IsEarned);
