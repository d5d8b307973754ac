using System.Globalization;
using Foothold.Platform.Timing;

namespace Foothold.Tools.Bench;

/// <summary>
/// The benchmark's measures of the screens at rest: the processor time of the menu, a paused game and a window over it beside
/// the bare window's, how soon an input is answered, and whether the menu's first picture is laid out as it settles.
/// </summary>
internal static class RestBench
{
    /// <summary>A screen left alone may keep a quarter of one core busy, music and all.</summary>
    private const double MostCoresAtRest = 0.25;

    private const double FrameMs = 1000.0 / Clock.FramesPerSecond;

    /// <summary>Measures and prints, and says whether every target was met; false also when a run failed.</summary>
    public static bool Run((int Width, int Height) size)
    {
        string[] arguments(string subject) => [RestSubject.CommandName, subject, "--width", $"{size.Width}", "--height", $"{size.Height}"];
        var bare = SubjectProcess.Run(Subject.Bare, arguments(Subject.Bare), RestFigures.Find);
        var game = SubjectProcess.Run(Subject.Game, arguments(Subject.Game), RestFigures.Find, playsSound: true);
        if (bare is null || game is null)
            return false;

        var bareCores = bare.Scenes[0].CoreShare;
        List<Row> rows = [];
        foreach (var scene in game.Scenes)
        {
            rows.Add(new Row($"{scene.Name}, cores", Format(scene.CoreShare, Cores), $"bare {Format(bareCores, Cores)}; {scene.Presented} pictures", scene.CoreShare <= MostCoresAtRest, $"<= {Format(MostCoresAtRest, Cores)}"));
            foreach (var (input, ms) in scene.Answers)
                rows.Add(new Row($"  answer to a {input}, ms", Format(ms, Milliseconds), $"bare frame {Format(bare.FrameMs, Milliseconds)}", ms <= FrameMs, $"<= {Format(FrameMs, Milliseconds)}"));
        }

        rows.Add(new Row("menu's first picture, nodes moved", $"{game.FirstFrameMoved}", $"of {game.FirstFrameNodes}", game.FirstFrameMoved == 0, "0"));

        Console.WriteLine($"At rest, {size.Width} x {size.Height}: processor time over the wall time, in cores");
        Console.WriteLine($"{"measure",-42} {"game",8}   {"beside",-26} {"target",8}  result");
        rows.ForEach(Console.WriteLine);
        return rows.All(row => row.IsMet);
    }

    private const string Cores = "0.00";
    private const string Milliseconds = "0.0";

    private static string Format(double? value, string format) => value?.ToString(format, CultureInfo.InvariantCulture) ?? "none";

    /// <summary>One line of the table. A figure that is missing, such as an input that nothing answered, misses its target.</summary>
    private sealed record Row(string Name, string Value, string Beside, bool IsMet, string Target)
    {
        public override string ToString() => $"{Name,-42} {Value,8}   {Beside,-26} {Target,8}  {(IsMet ? "met" : "MISSED")}";
    }
}
