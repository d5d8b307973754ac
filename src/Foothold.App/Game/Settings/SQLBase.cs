using System.Text;
using Foothold.Platform.Hosting;
using Foothold.Platform.Storage;

namespace Foothold.App.Game.Settings;

/// <summary>The settings file: one "key=value" line for each setting.</summary>
/// <param name="runInBackground">Runs the writes asked for in the background on another thread; without it they are written at once.</param>
public sealed class SQLBase(IDataFolder folder, ILog log, Func<Action, Task>? runInBackground = null)
{
    public const string FileName = "bd.dbf";

    private readonly BackgroundWriter _writer = new(folder, FileName, runInBackground);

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
        // A write in the background that is still under way would otherwise land after this one.
        var isWhole = FinishWriting();
        var content = Content(settings);
        if (_stored is { } stored && content.AsSpan().SequenceEqual(stored))
            return isWhole;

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
            Report(DataFolderException.From(failure));
            return false;
        }
    }

    /// <summary>
    /// Replaces the file on another thread, for a frame that must not wait for the disk. A failure is told by
    /// <see cref="SaveFailed"/> on this thread later, at <see cref="ReportFailure"/> or the next save.
    /// </summary>
    public void SaveSettingsInBackground(IReadOnlyDictionary<string, string> settings)
    {
        ReportFailure();
        var content = Content(settings);
        if (_stored is { } stored && content.AsSpan().SequenceEqual(stored))
            return;

        // A damaged file is copied aside before it is replaced, which is rare enough to wait for.
        if (_isDamaged)
        {
            SaveSettings(settings);
            return;
        }

        log.Warning(Path.Combine(folder.Path, FileName));
        _writer.Write(content);
        _stored = content;
    }

    /// <summary>Tells of a write in the background that failed, if one has since the last call.</summary>
    public void ReportFailure() => Report(_writer.TakeFailure());

    /// <summary>Waits for a write in the background, and says whether every one so far reached the disk.</summary>
    public bool FinishWriting() => Report(_writer.Finish());

    public void RemoveSettings()
    {
        FinishWriting();
        folder.Delete(FileName);
        _stored = null;
        _isDamaged = false;
    }

    private static byte[] Content(IReadOnlyDictionary<string, string> settings)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in settings)
            text.Append(key).Append('=').AppendLine(value);
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    // What did not reach the file is written again by the next save, even if nothing has changed by then.
    private bool Report(DataFolderException? failure)
    {
        if (failure is null)
            return true;

        _stored = null;
        log.Error($"The settings could not be saved: {failure.Message}");
        SaveFailed?.Invoke(failure.Problem);
        return false;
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
