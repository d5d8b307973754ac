namespace Foothold.Model.Hosting;

/// <summary>Where the game's data files come from.</summary>
public interface ITextAssets
{
    /// <summary>The text of an asset such as "TextAssets/Race", or null when there is none.</summary>
    string? LoadText(string path);
}
