using System.Diagnostics;

namespace Foothold.Tools.Bench;

/// <summary>The time and main-thread allocation of each frame of a run, and their percentiles.</summary>
internal sealed class FrameSamples
{
    public const double Median = 0.5;
    private const double NinetyNinth = 0.99;

    private readonly List<double> milliseconds = [];
    private readonly List<long> allocations = [];

    /// <summary>Runs and measures one frame.</summary>
    public void Measure(Action frame)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        frame();
        var elapsed = Stopwatch.GetElapsedTime(start);
        allocations.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
        milliseconds.Add(elapsed.TotalMilliseconds);
    }

    public Figures ToFigures(double startSeconds)
    {
        using var process = Process.GetCurrentProcess();
        return new Figures(
            startSeconds, Percentile(milliseconds, Median), Percentile(milliseconds, NinetyNinth),
            Percentile(allocations, Median), process.PeakWorkingSet64);
    }

    /// <summary>The nearest-rank percentile: the least sample that at least that share of the samples do not exceed.</summary>
    /// <remarks>None of no samples, as in a run that measured its start alone.</remarks>
    public static T Percentile<T>(IEnumerable<T> samples, double share)
        where T : struct
    {
        var sorted = samples.Order().DefaultIfEmpty().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
