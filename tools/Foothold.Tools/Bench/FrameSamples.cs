using System.Diagnostics;

namespace Foothold.Tools.Bench;

/// <summary>The time, main-thread allocation and showing of each frame of one scene, and what they add up to.</summary>
internal sealed class FrameSamples
{
    public const double Median = 0.5;
    public const double NinetyNinth = 0.99;

    /// <summary>A frame longer than this misses the display's next refresh at sixty a second.</summary>
    public const double FrameBudgetMs = 1000.0 / 60;

    private readonly List<double> milliseconds = [];
    private readonly List<long> allocations = [];
    private readonly List<bool> shown = [];

    /// <summary>Runs and measures one frame, which tells whether it put a new picture on the screen.</summary>
    public void Measure(Func<bool> frame)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        var isShown = frame();
        var elapsed = Stopwatch.GetElapsedTime(start);
        Add(elapsed.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated, isShown);
    }

    /// <summary>Records a frame measured elsewhere.</summary>
    public void Add(double frameMs, long allocatedBytes, bool isShown)
    {
        milliseconds.Add(frameMs);
        allocations.Add(allocatedBytes);
        shown.Add(isShown);
    }

    /// <summary>The frames of several runs one after another, as one.</summary>
    public static FrameSamples Join(IEnumerable<FrameSamples> parts)
    {
        var joined = new FrameSamples();
        foreach (var part in parts)
        {
            joined.milliseconds.AddRange(part.milliseconds);
            joined.allocations.AddRange(part.allocations);
            joined.shown.AddRange(part.shown);
        }

        return joined;
    }

    public SceneFigures ToFigures(string scene) => new(
        scene,
        milliseconds.Count,
        Percentile(milliseconds, Median),
        Percentile(milliseconds, NinetyNinth),
        milliseconds.DefaultIfEmpty().Max(),
        milliseconds.Count(ms => ms > FrameBudgetMs),
        shown.Count(isShown => !isShown),
        LongestHoldMs(),
        Percentile(allocations, Median),
        Percentile(allocations, NinetyNinth),
        allocations.DefaultIfEmpty().Max());

    /// <summary>The nearest-rank percentile: the least sample that at least that share of the samples do not exceed.</summary>
    /// <remarks>None of no samples, as in a run that measured its start alone.</remarks>
    public static T Percentile<T>(IEnumerable<T> samples, double share)
        where T : struct
    {
        var sorted = samples.Order().DefaultIfEmpty().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    // A held picture stays up through the frames that kept it and the one that at last replaced it.
    private double LongestHoldMs()
    {
        double longest = 0, held = 0;
        for (var i = 0; i < milliseconds.Count; i++)
        {
            held += milliseconds[i];
            if (shown[i])
            {
                longest = Math.Max(longest, held);
                held = 0;
            }
        }

        return Math.Max(longest, held);
    }
}
