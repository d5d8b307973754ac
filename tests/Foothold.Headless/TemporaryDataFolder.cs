using System.Diagnostics;
using System.Text;
using Foothold.Platform.Storage;

namespace Foothold.Headless;

/// <summary>A real data folder that is removed afterwards, and can behave like a full disk or a folder that takes no writes.</summary>
public sealed class TemporaryDataFolder : IDataFolder, IDisposable
{
    private const UnixFileMode ReadAndEnter = UnixFileMode.UserRead | UnixFileMode.UserExecute;

    private readonly DataFolder folder = new(Directory.CreateTempSubdirectory("foothold-").FullName);
    private readonly Dictionary<string, int> writes = [];
    private bool isRefusing;

    public string Path => folder.Path;

    /// <summary>Makes every write fail.</summary>
    public bool FailsWrites { get; set; }

    /// <summary>Makes the writes of one file fail.</summary>
    public string? FailingFile { get; set; }

    /// <summary>What the writes that are made to fail report.</summary>
    public DiskProblem FailureProblem { get; set; } = DiskProblem.Full;

    public IEnumerable<string> FileNames => new DirectoryInfo(Path).EnumerateFiles().Select(file => file.Name).Order();

    public byte[]? Read(string name) => folder.Read(name);

    /// <summary>How often a file has been written whole, since the folder was made.</summary>
    public int WritesOf(string name) => writes.GetValueOrDefault(name);

    public string? ReadText(string name) => Read(name) is { } content ? Encoding.UTF8.GetString(content) : null;

    public void Write(string name, ReadOnlySpan<byte> content)
    {
        if (FailsWrites || name == FailingFile)
            throw new DataFolderException(FailureProblem, FailureProblem == DiskProblem.Full ? "No space left on device." : "Refused.");
        folder.Write(name, content);
        writes[name] = WritesOf(name) + 1;
    }

    public void WriteText(string name, string text) => Write(name, Encoding.UTF8.GetBytes(text));

    public string SetAside(string name) => folder.SetAside(name);

    /// <summary>Fails as a write of the first copy's name would.</summary>
    public string? CopyAside(string name)
    {
        if (FailsWrites || FailingFile == $"{name}.damaged")
            throw new DataFolderException(FailureProblem, "No space left on device.");
        return folder.CopyAside(name);
    }

    public void Delete(string name) => folder.Delete(name);

    /// <summary>
    /// Has the real folder refuse writes, as the operating system refuses them: by its permissions, or, for an administrator
    /// whom permissions do not stop, by marking it immutable.
    /// </summary>
    public void RefuseWrites()
    {
        if (OperatingSystem.IsWindows())
            throw new PlatformNotSupportedException("Folders that refuse writes are made on Linux and macOS only.");
        if (Environment.IsPrivilegedProcess)
            ChangeAttributes("+i");
        else
            File.SetUnixFileMode(Path, ReadAndEnter);
        isRefusing = true;
    }

    public void Dispose()
    {
        if (isRefusing && Environment.IsPrivilegedProcess)
            ChangeAttributes("-i");
        else if (isRefusing && !OperatingSystem.IsWindows())
            File.SetUnixFileMode(Path, ReadAndEnter | UnixFileMode.UserWrite);
        isRefusing = false;
        if (Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
    }

    private void ChangeAttributes(string change)
    {
        using var tool = Process.Start(new ProcessStartInfo("chattr", [change, Path]) { RedirectStandardError = true })!;
        var complaint = tool.StandardError.ReadToEnd();
        tool.WaitForExit();
        if (tool.ExitCode != 0)
            throw new InvalidOperationException($"chattr {change} failed: {complaint}");
    }
}
