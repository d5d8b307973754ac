using Foothold.Platform.Storage;

namespace Foothold.Desktop.Hosting;

/// <summary>The assets that the build puts beside the program.</summary>
public static class ShippedAssets
{
    public static AssetFolder Folder { get; } = new(Path.Combine(AppContext.BaseDirectory, "assets"));
}
