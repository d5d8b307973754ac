using System.Globalization;
using System.Text.Json;
using Foothold.Platform.Hosting;

namespace Foothold.Platform.Storage;

/// <summary>A small key-value store that outlives the app. Whatever is damaged in it counts as absent.</summary>
/// <remarks>
/// A save is written on another thread, so that no frame waits for the disk: the store is written when a game is won, in the
/// frame that brings up the results. Saves that come while one is being written are written once, as the last of them.
/// </remarks>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, string> _values = [];
    private readonly IDataFolder _folder;
    private readonly ILog _log;
    private readonly BackgroundWriter _writer;

    /// <param name="runInBackground">Runs the writing of a save on another thread; by default it is written at once.</param>
    public Preferences(IDataFolder folder, ILog log, Func<Action, Task>? runInBackground = null)
    {
        _folder = folder;
        _log = log;
        _writer = new BackgroundWriter(folder, FileName, runInBackground);
        Load();
    }

    public string? GetString(string key) => _values.GetValueOrDefault(key);

    public int GetInt(string key, int whenAbsent = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : whenAbsent;

    public long GetLong(string key, long whenAbsent = 0) =>
        long.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : whenAbsent;

    public void Set(string key, string value) => _values[key] = value;

    public void Set(string key, long value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public void DeleteAll() => _values.Clear();

    /// <summary>
    /// Writes the store as it is now. A failure is logged, by the next save or <see cref="FinishWriting"/> if not at once, and
    /// leaves the previous file as it was.
    /// </summary>
    public void Save()
    {
        using var content = new MemoryStream();
        using (var writer = new Utf8JsonWriter(content, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in _values)
                writer.WriteString(key, value);
            writer.WriteEndObject();
        }

        _writer.Write(content.ToArray());
        Report(_writer.TakeFailure());
    }

    /// <summary>Waits until every save so far is on the disk, as the app closes.</summary>
    public void FinishWriting() => Report(_writer.Finish());

    private void Report(DataFolderException? failure)
    {
        if (failure is not null)
            _log.Error($"The preferences could not be saved: {failure.Message}");
    }

    private void Load()
    {
        try
        {
            if (_folder.Read(FileName) is not { } content)
                return;

            using var document = JsonDocument.Parse(content);
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String)
                    _values[entry.Name] = entry.Value.GetString()!;
            }
        }
        catch (Exception failure) when (failure is IOException or JsonException or InvalidOperationException)
        {
            _log.Warning($"The preferences could not be read: {failure.Message}");
        }
    }
}
