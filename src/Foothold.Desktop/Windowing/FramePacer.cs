using System.Diagnostics;
using Foothold.Platform.Timing;

namespace Foothold.Desktop.Windowing;

/// <summary>Keeps the loop at the engine's rate on a display that is faster or does not make it wait.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private double nextFrame;

    /// <summary>Sleeps until the next frame is due, and returns the seconds to advance by: always whole frames.</summary>
    public double Wait()
    {
        var early = nextFrame - watch.Elapsed.TotalSeconds;
        if (early > 0)
            Thread.Sleep(TimeSpan.FromSeconds(early));

        var seconds = (1 + Math.Floor(Math.Max(-early, 0) / Clock.RealDelta)) * Clock.RealDelta;
        nextFrame += seconds;
        return seconds;
    }

    /// <summary>Forgets the time spent standing still.</summary>
    public void Resume() => nextFrame = watch.Elapsed.TotalSeconds;
}
