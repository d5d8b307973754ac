namespace Foothold.Platform.Storage;

/// <summary>A private folder on the disk, made when it is first written to.</summary>
public sealed class DataFolder : IDataFolder
{
    private readonly Action<string> _syncFolder;

    public DataFolder(string path)
        : this(path, DurableMove.SyncFolder)
    {
    }

    /// <param name="path">The folder.</param>
    /// <param name="syncFolder">Makes the entries of a folder durable once a file has been renamed in it.</param>
    internal DataFolder(string path, Action<string> syncFolder)
    {
        Path = System.IO.Path.GetFullPath(path);
        _syncFolder = syncFolder;
    }

    public string Path { get; }

    public byte[]? Read(string name) => Guard(name, file => File.Exists(file) ? File.ReadAllBytes(file) : null);

    public void Write(string name, ReadOnlySpan<byte> content)
    {
        var file = FileOf(name);
        var temporary = file + ".tmp";
        try
        {
            MakeFolder();
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            DurableMove.Move(temporary, file);
            _syncFolder(Path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // On a full disk the part written would hold the last free space, and the next, smaller file would not fit.
            Discard(temporary);
            throw DataFolderException.From(failure);
        }
    }

    public string SetAside(string name) => Guard(name, file =>
    {
        var aside = FreeName(name);
        DurableMove.Move(file, FileOf(aside));
        _syncFolder(Path);
        return aside;
    });

    public string? CopyAside(string name)
    {
        if (Read(name) is not { } content)
            return null;

        var aside = FreeName(name);
        Write(aside, content);
        return aside;
    }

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

    // A folder made for the first file is an entry of its parent, which must reach the disk as the file's rename does.
    private void MakeFolder()
    {
        if (Directory.Exists(Path))
            return;

        Directory.CreateDirectory(Path);
        if (System.IO.Path.GetDirectoryName(Path) is { } parent)
            _syncFolder(parent);
    }

    private string FreeName(string name)
    {
        var aside = name + ".damaged";
        for (var copy = 2; File.Exists(FileOf(aside)); copy++)
            aside = $"{name}.damaged{copy}";
        return aside;
    }

    private string FileOf(string name) => System.IO.Path.Combine(Path, name);

    private T Guard<T>(string name, Func<string, T> operation)
    {
        try
        {
            return operation(FileOf(name));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw DataFolderException.From(failure);
        }
    }
}
