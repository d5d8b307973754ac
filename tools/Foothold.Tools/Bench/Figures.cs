using System.Text.Json;

namespace Foothold.Tools.Bench;

/// <summary>What one subject of the benchmark measured in its own process, passed back to the benchmark as a line of JSON.</summary>
/// <param name="StartSeconds">From the start of the process to the first frame that is of use: the bare picture, or a menu that takes taps.</param>
/// <param name="FrameMedianMs">The median time of a frame.</param>
/// <param name="FrameP99Ms">The 99th percentile time of a frame.</param>
/// <param name="AllocationMedianBytes">The median number of bytes a frame allocates on the main thread.</param>
/// <param name="PeakMemoryBytes">The largest the process's resident memory has been.</param>
internal sealed record Figures(
    double StartSeconds, double FrameMedianMs, double FrameP99Ms, long AllocationMedianBytes, long PeakMemoryBytes)
{
    private const string Marker = "FIGURES ";

    public void Write() => Console.WriteLine(Marker + JsonSerializer.Serialize(this));

    /// <summary>The figures in a subject's output, or null when it wrote none.</summary>
    public static Figures? Find(IEnumerable<string> lines) =>
        lines.Where(line => line.StartsWith(Marker, StringComparison.Ordinal))
            .Select(line => JsonSerializer.Deserialize<Figures>(line[Marker.Length..]))
            .LastOrDefault();
}
