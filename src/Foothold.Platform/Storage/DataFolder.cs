namespace Foothold.Platform.Storage;

/// <summary>A private folder on the disk, made when it is first written to.</summary>
public sealed class DataFolder(string path) : IDataFolder
{
    public string Path { get; } = System.IO.Path.GetFullPath(path);

    public byte[]? Read(string name) => Guard(name, file => File.Exists(file) ? File.ReadAllBytes(file) : null);

    public void Write(string name, ReadOnlySpan<byte> content)
    {
        var file = FileOf(name);
        var temporary = file + ".tmp";
        try
        {
            Directory.CreateDirectory(Path);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, file, overwrite: true);
        }
        catch (IOException)
        {
            // On a full disk the part written would hold the last free space, and the next, smaller file would not fit.
            Discard(temporary);
            throw;
        }
        catch (UnauthorizedAccessException refusal)
        {
            Discard(temporary);
            throw new IOException(refusal.Message, refusal);
        }
    }

    public string SetAside(string name) => Guard(name, file =>
    {
        var aside = name + ".damaged";
        for (var copy = 2; File.Exists(FileOf(aside)); copy++)
            aside = $"{name}.damaged{copy}";

        File.Move(file, FileOf(aside));
        return aside;
    });

    public void Delete(string name) => Guard(name, file =>
    {
        if (File.Exists(file))
            File.Delete(file);
        return true;
    });

    private static void Discard(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // What cannot be removed is overwritten by the next write of the same file.
        }
    }

    private string FileOf(string name) => System.IO.Path.Combine(Path, name);

    private T Guard<T>(string name, Func<string, T> operation)
    {
        try
        {
            return operation(FileOf(name));
        }
        catch (UnauthorizedAccessException refusal)
        {
            throw new IOException(refusal.Message, refusal);
        }
    }
}
