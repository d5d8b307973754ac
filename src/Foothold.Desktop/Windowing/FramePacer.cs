using System.Diagnostics;
using Foothold.Platform.Timing;

namespace Foothold.Desktop.Windowing;

/// <summary>
/// Keeps the loop at the engine's rate on a display that is faster or does not make it wait. While nothing moves, an input
/// brings the next frame forward, so that it is answered at once rather than at the next tick.
/// </summary>
/// <param name="waitForInput">Sleeps until an input is waiting or the time is up, and says whether one is.</param>
internal sealed class FramePacer(Func<TimeSpan, bool> waitForInput)
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private double nextFrame;

    /// <summary>Sleeps until the next frame is due, and returns the seconds to advance by: always whole frames.</summary>
    /// <param name="atRest">The last frame drew nothing, so an input may bring this one forward.</param>
    public double Wait(bool atRest = false)
    {
        // A frame brought forward runs at most one frame ahead of time, so that the game's clock keeps to the real one.
        if (atRest && Sleep(nextFrame - Clock.RealDelta) && nextFrame - Now is > 0 and var left && waitForInput(TimeSpan.FromSeconds(left)))
        {
            nextFrame += Clock.RealDelta;
            return Clock.RealDelta;
        }

        var early = nextFrame - Now;
        Sleep(nextFrame);
        var seconds = (1 + Math.Floor(Math.Max(-early, 0) / Clock.RealDelta)) * Clock.RealDelta;
        nextFrame += seconds;
        return seconds;
    }

    /// <summary>Forgets the time spent standing still.</summary>
    public void Resume() => nextFrame = Now;

    private double Now => watch.Elapsed.TotalSeconds;

    /// <summary>Sleeps until that time, and says whether there is time left before the frame is due.</summary>
    private bool Sleep(double until)
    {
        var early = until - Now;
        if (early > 0)
            Thread.Sleep(TimeSpan.FromSeconds(early));
        return nextFrame > Now;
    }
}
