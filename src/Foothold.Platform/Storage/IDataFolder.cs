namespace Foothold.Platform.Storage;

/// <summary>The app's private folder. Every failure of the disk is reported as a <see cref="DataFolderException"/>.</summary>
public interface IDataFolder
{
    string Path { get; }

    /// <summary>The bytes of a file, or null when it does not exist.</summary>
    byte[]? Read(string name);

    /// <summary>
    /// Replaces a file in one move: after a failure, a crash or a power cut, either the old or the new content is there whole.
    /// </summary>
    void Write(string name, ReadOnlySpan<byte> content);

    /// <summary>Moves a file out of the way under a name that is not yet taken, and returns that name.</summary>
    string SetAside(string name);

    /// <summary>Copies a file under a name that is not yet taken, and returns that name; null when there is no such file.</summary>
    string? CopyAside(string name);

    void Delete(string name);
}
