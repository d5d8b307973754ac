namespace Foothold.Model.Hosting;

/// <summary>Reads the XML data files straight from an assets folder, for tools and tests.</summary>
public sealed class FolderTextAssets(string assetsFolder) : ITextAssets
{
    public string? LoadText(string path)
    {
        string file = Path.Combine(assetsFolder, path + ".xml");
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }
}
