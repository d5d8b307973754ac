using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Foothold.Tools.Map;

/// <summary>The npm packages that the map is built from, installed on first use.</summary>
internal sealed class GeographyPackages(string folder)
{
    public JsonNode Read(string file)
    {
        string path = Path.Combine(folder, "node_modules", file);
        if (!File.Exists(path))
            Install();

        return JsonNode.Parse(File.ReadAllText(path))!;
    }

    private void Install()
    {
        // On Windows npm is a batch file, which only the shell can start.
        var start = new ProcessStartInfo("npm", "ci")
        {
            WorkingDirectory = folder,
            UseShellExecute = OperatingSystem.IsWindows(),
        };
        using var npm = Process.Start(start)!;
        npm.WaitForExit();
        if (npm.ExitCode != 0)
            throw new IOException($"`npm ci` failed in {folder}.");
    }
}
