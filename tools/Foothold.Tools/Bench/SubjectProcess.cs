using System.Diagnostics;

namespace Foothold.Tools.Bench;

/// <summary>Runs this tool again, as one subject of the benchmark in a fresh process, with OpenGL in software.</summary>
internal static class SubjectProcess
{
    /// <summary>The lines the subject wrote, or null, with them and the reason told, when it failed or wrote no figures.</summary>
    /// <param name="find">Reads the figures from the lines.</param>
    /// <param name="playsSound">Gives it a sound device that plays to nothing, so that the music it plays costs what it does on a player's machine.</param>
    public static T? Run<T>(string subject, IEnumerable<string> arguments, Func<List<string>, T?> find, bool playsSound = false)
        where T : class
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };

        // Under "dotnet tool.dll" the process is the runtime, which needs the tool's own path first.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(SubjectProcess).Assembly.Location);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        if (playsSound)
            start.Environment["ALSOFT_DRIVERS"] = "null";

        using var process = Process.Start(start)!;
        var lines = new List<string>();
        while (process.StandardOutput.ReadLine() is { } line)
            lines.Add(line);
        process.WaitForExit();

        var figures = process.ExitCode == 0 ? find(lines) : null;
        if (figures is null)
        {
            Console.Error.WriteLine($"The {subject} run failed with exit code {process.ExitCode}.");
            lines.ForEach(Console.Error.WriteLine);
        }

        return figures;
    }
}
