namespace Foothold.Platform.Storage;

/// <summary>The files shipped with the app, addressed by a path without extension such as "TextAssets/Race".</summary>
public sealed class AssetFolder(string root)
{
    private static readonly string[] TextExtensions = [".xml", ".txt", ".json"];

    public string Root { get; } = root;

    /// <summary>The text of an asset, or null when there is none.</summary>
    public string? ReadText(string path) =>
        TextExtensions.Select(extension => Find(path, extension)).FirstOrDefault(file => file is not null) is { } found
            ? File.ReadAllText(found)
            : null;

    /// <summary>The file of a sprite such as "Races/gray" or "Icons/ray-gun", or null.</summary>
    public string? FindSprite(string sprite) => Find("Textures/" + sprite, ".svg");

    /// <summary>The file of a clip such as "Audio/Music/victory", or null.</summary>
    public string? FindClip(string clip) => Find(clip, ".ogg");

    private string? Find(string path, string extension)
    {
        var file = Path.Combine(Root, path + extension);
        return File.Exists(file) ? file : null;
    }
}
