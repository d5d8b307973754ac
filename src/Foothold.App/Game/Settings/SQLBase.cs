using System.Text;
using Foothold.Platform.Hosting;
using Foothold.Platform.Storage;

namespace Foothold.App.Game.Settings;

/// <summary>The settings file: one "key=value" line for each setting.</summary>
public sealed class SQLBase(IDataFolder folder, ILog log)
{
    public const string FileName = "bd.dbf";

    // What the file holds as far as this run knows: what it last read or wrote there; null when it does not know.
    private byte[]? _stored;

    /// <summary>Raised when the file could not be written.</summary>
    public event Action<DiskProblem>? SaveFailed;

    /// <summary>The stored settings, or null when there is no file to read. A repeated key keeps its first value.</summary>
    public Dictionary<string, string>? LoadSettings()
    {
        try
        {
            if (folder.Read(FileName) is not { } content)
                return null;

            _stored = content;
            return Parse(content);
        }
        catch (IOException failure)
        {
            log.Error($"The settings could not be read: {failure.Message}");
            return null;
        }
    }

    /// <summary>
    /// Replaces the file, and says whether that worked. A failure leaves the previous file whole. Settings that are what the
    /// file already holds are not written again: the menu stores one setting at a time, and each write waits for the disk.
    /// </summary>
    public bool SaveSettings(IReadOnlyDictionary<string, string> settings)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in settings)
            text.Append(key).Append('=').AppendLine(value);
        var content = Encoding.UTF8.GetBytes(text.ToString());
        if (_stored is { } stored && content.AsSpan().SequenceEqual(stored))
            return true;

        log.Warning(Path.Combine(folder.Path, FileName));
        try
        {
            folder.Write(FileName, content);
            _stored = content;
            return true;
        }
        catch (IOException failure)
        {
            log.Error($"The settings could not be saved: {failure.Message}");
            SaveFailed?.Invoke(DataFolderException.From(failure).Problem);
            return false;
        }
    }

    public void RemoveSettings()
    {
        folder.Delete(FileName);
        _stored = null;
    }

    private Dictionary<string, string> Parse(byte[] content)
    {
        var settings = new Dictionary<string, string>();
        using var reader = new StreamReader(new MemoryStream(content), Encoding.UTF8);
        while (reader.ReadLine() is { } line)
        {
            var split = line.IndexOf('=');
            if (split > 0 && !settings.TryAdd(line[..split], line[(split + 1)..]))
                log.Warning($"The settings repeat the key {line[..split]}; its first value stands.");
        }

        return settings;
    }
}
