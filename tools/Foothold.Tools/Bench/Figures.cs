using System.Text.Json;

namespace Foothold.Tools.Bench;

/// <summary>What one subject of the benchmark measured in its own process, passed back to the benchmark as a line of JSON.</summary>
/// <param name="StartSeconds">From the start of the process to the first frame that is of use: the bare picture, or a menu that takes taps.</param>
/// <param name="PeakMemoryBytes">The largest the process's resident memory has been.</param>
/// <param name="Scenes">The scenes measured, in the order they ran; none in a run that measured its start alone.</param>
/// <param name="Openings">Each thing that came up over the map in the window scene, measured from its first frame to the
/// last before the next.</param>
/// <param name="ZoomLost">How many windows the map came back from at another zoom or place than it had; null where none was opened.</param>
/// <param name="PeakMemoryAt">The peak so far at the end of each stage of the run, in order; null where there were no stages.</param>
internal sealed record Figures(
    double StartSeconds,
    long PeakMemoryBytes,
    IReadOnlyList<SceneFigures> Scenes,
    IReadOnlyList<SceneFigures>? Openings = null,
    int? ZoomLost = null,
    IReadOnlyList<MemoryMark>? PeakMemoryAt = null)
{
    private const string Marker = "FIGURES ";

    public void Write() => Console.WriteLine(Marker + JsonSerializer.Serialize(this));

    public SceneFigures? Scene(string name) => Scenes.FirstOrDefault(scene => scene.Name == name);

    /// <summary>The figures in a subject's output, or null when it wrote none.</summary>
    public static Figures? Find(IEnumerable<string> lines) =>
        lines.Where(line => line.StartsWith(Marker, StringComparison.Ordinal))
            .Select(line => JsonSerializer.Deserialize<Figures>(line[Marker.Length..]))
            .LastOrDefault();
}
