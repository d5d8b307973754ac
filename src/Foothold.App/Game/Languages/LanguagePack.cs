namespace Foothold.App.Game.Languages;

/// <summary>The fixed texts of one language, by key.</summary>
public sealed class LanguagePack
{
    public const string MissingText = "BAD KEY";

    private const string Separator = " = ";

    private readonly OrderedDictionary<string, string> _texts = new(StringComparer.Ordinal);

    public IReadOnlyList<string> Keys => _texts.Keys;

    public IReadOnlyList<string> Strings => _texts.Values;

    public string GetString(string key) => _texts.GetValueOrDefault(key, MissingText);

    /// <summary>Adds a text unless the key has one already.</summary>
    public void AddNewString(string key, string text) => _texts.TryAdd(key, text);

    public void RemoveString(string key) => _texts.Remove(key);

    /// <summary>Adds every line of the form "key = text". Other lines are passed over.</summary>
    public void Read(string asset)
    {
        foreach (var line in asset.Split('\r', '\n'))
        {
            if (line.Split(Separator) is [var key, var text, ..])
                AddNewString(key, text);
        }
    }

    public override string ToString() => string.Concat(_texts.Select(entry => $"{entry.Key}{Separator}{entry.Value}\n"));
}
