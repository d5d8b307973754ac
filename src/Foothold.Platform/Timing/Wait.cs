namespace Foothold.Platform.Timing;

/// <summary>What a routine yields to say when it wants to go on. Every wait lasts at least until the next frame.</summary>
public readonly record struct Wait(float Duration, bool InRealTime)
{
    public static Wait NextFrame => new(0, InRealTime: true);

    /// <summary>Seconds of game time, which do not pass while the game is paused.</summary>
    public static Wait Seconds(float seconds) => new(seconds, InRealTime: false);

    public static Wait RealSeconds(float seconds) => new(seconds, InRealTime: true);
}
