using Foothold.App.Game.Languages;

namespace Foothold.App.Tests;

/// <summary>Reads the files of the checkout's assets folder.</summary>
internal static class ShippedAssets
{
    public static string Folder { get; } = Path.Combine(FindCheckout(), "assets");

    /// <summary>The text of a file, given with its extension: "TextAssets/Countries.xml".</summary>
    public static string ReadText(string file) => File.ReadAllText(Path.Combine(Folder, file));

    /// <summary>The languages that the game ships a pack for.</summary>
    public static IEnumerable<Language> Languages =>
        Enum.GetValues<Language>().Where(language => Foothold.Desktop.Hosting.ShippedAssets.Folder.ReadText($"Languages/{language}") is not null);

    private static string FindCheckout()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Foothold.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run from inside a Foothold checkout.");

        return folder.FullName;
    }
}
