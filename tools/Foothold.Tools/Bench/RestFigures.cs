using System.Text.Json;

namespace Foothold.Tools.Bench;

/// <summary>What a subject measured of the screens at rest, passed back to the benchmark as a line of JSON.</summary>
/// <param name="FirstFrameMoved">How many of the nodes shown in the menu's first picture stood elsewhere, or were missing, once it had settled.</param>
/// <param name="FirstFrameNodes">How many nodes the settled menu shows.</param>
/// <param name="Scenes">Each scene left alone, in the order measured.</param>
/// <param name="FrameMs">The median time of the bare window's frame, drawing and showing it; none for the game.</param>
internal sealed record RestFigures(int FirstFrameMoved, int FirstFrameNodes, RestingScene[] Scenes, double? FrameMs = null)
{
    private const string Marker = "REST ";

    public void Write() => Console.WriteLine(Marker + JsonSerializer.Serialize(this));

    public static RestFigures? Find(IEnumerable<string> lines) =>
        lines.Where(line => line.StartsWith(Marker, StringComparison.Ordinal))
            .Select(line => JsonSerializer.Deserialize<RestFigures>(line[Marker.Length..]))
            .LastOrDefault();
}

/// <summary>One scene left alone.</summary>
/// <param name="CoreShare">The process's processor time over the wall time, in cores.</param>
/// <param name="Presented">How many pictures went on the screen meanwhile.</param>
/// <param name="Answers">Milliseconds from each input to the picture that answered it, by the input's name; none when nothing answered within a second.</param>
internal sealed record RestingScene(string Name, double CoreShare, int Presented, Dictionary<string, double?> Answers);
