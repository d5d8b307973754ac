namespace Foothold.Platform.Timing;

/// <summary>Real time and game time, both moving in fixed frames whatever the display's rate.</summary>
public sealed class Clock
{
    public const int FramesPerSecond = 60;

    /// <summary>The real length of every frame, in seconds.</summary>
    public const float RealDelta = 1f / FramesPerSecond;

    /// <summary>How fast game time runs: 0 pauses it, 2 doubles it.</summary>
    public float TimeScale { get; set; } = 1;

    public bool IsPaused => TimeScale == 0;

    /// <summary>The length of the present frame in game time.</summary>
    public float Delta { get; private set; }

    /// <summary>Seconds of game time since the app started.</summary>
    public double Time { get; private set; }

    public double RealTime => (double)Frame / FramesPerSecond;

    public long Frame { get; private set; }

    internal void Tick()
    {
        Frame++;
        Delta = RealDelta * TimeScale;
        Time += Delta;
    }
}
