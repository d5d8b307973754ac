namespace Foothold.Tools.Shots;

/// <summary>
/// Makes the desktop believe, for a while, that a promoted sample game is installed: a launcher entry of its identifier in
/// a folder of launchers of its own, which the tour's process alone is told about.
/// </summary>
internal sealed class SampleInstall : IDisposable
{
    private const string DataHome = "XDG_DATA_HOME";

    private readonly string? _before = Environment.GetEnvironmentVariable(DataHome);
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("foothold-launchers-");

    public SampleInstall(string packageId)
    {
        var launchers = Directory.CreateDirectory(Path.Combine(_folder.FullName, "applications"));
        File.WriteAllText(Path.Combine(launchers.FullName, packageId + ".desktop"), "[Desktop Entry]\nType=Application\nName=Sample\nExec=true\n");
        Environment.SetEnvironmentVariable(DataHome, _folder.FullName);
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(DataHome, _before);
        _folder.Delete(recursive: true);
    }
}
