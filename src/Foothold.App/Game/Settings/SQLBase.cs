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

    // The file holds what the game could not use, or could not be read: the first write keeps a copy of it before replacing it.
    private bool _isDamaged;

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
            _isDamaged = true;
            return null;
        }
    }

    /// <summary>Has the file that was read kept as it is before the next write replaces it: it holds what the game cannot use.</summary>
    public void KeepBeforeWriting() => _isDamaged = true;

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
            KeepDamaged();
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
        _isDamaged = false;
    }

    // As the saved game is kept when it cannot be read: the player, or whoever helps them, may still get something back.
    private void KeepDamaged()
    {
        if (!_isDamaged)
            return;

        if (folder.CopyAside(FileName) is { } aside)
            log.Warning($"The damaged settings are kept as {aside}.");
        _isDamaged = false;
    }

    private Dictionary<string, string> Parse(byte[] content)
    {
        // Every line is written with its line end, so a file without one at the end has been cut short.
        _isDamaged |= content.Length > 0 && content[^1] != '\n';
        var settings = new Dictionary<string, string>();
        using var reader = new StreamReader(new MemoryStream(content), Encoding.UTF8);
        while (reader.ReadLine() is { } line)
        {
            // The game writes neither a line without a key nor a key twice: such a line is what is left of another.
            var split = line.IndexOf('=');
            if (split <= 0)
            {
                _isDamaged |= line.Length > 0;
            }
            else if (!settings.TryAdd(line[..split], line[(split + 1)..]))
            {
                log.Warning($"The settings repeat the key {line[..split]}; its first value stands.");
                _isDamaged = true;
            }
        }

        return settings;
    }
}
