using System.Text;
using Foothold.Platform.Storage;

namespace Foothold.Headless;

/// <summary>A real data folder that is removed afterwards, and can behave like a full disk.</summary>
public sealed class TemporaryDataFolder : IDataFolder, IDisposable
{
    private readonly DataFolder folder = new(Directory.CreateTempSubdirectory("foothold-").FullName);

    public string Path => folder.Path;

    /// <summary>Makes every write fail.</summary>
    public bool FailsWrites { get; set; }

    /// <summary>Makes the writes of one file fail.</summary>
    public string? FailingFile { get; set; }

    public IEnumerable<string> FileNames => new DirectoryInfo(Path).EnumerateFiles().Select(file => file.Name).Order();

    public byte[]? Read(string name) => folder.Read(name);

    public string? ReadText(string name) => Read(name) is { } content ? Encoding.UTF8.GetString(content) : null;

    public void Write(string name, ReadOnlySpan<byte> content)
    {
        if (FailsWrites || name == FailingFile)
            throw new IOException("No space left on device.");
        folder.Write(name, content);
    }

    public void WriteText(string name, string text) => Write(name, Encoding.UTF8.GetBytes(text));

    public string SetAside(string name) => folder.SetAside(name);

    public void Delete(string name) => folder.Delete(name);

    public void Dispose()
    {
        if (Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
    }
}
