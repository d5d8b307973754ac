using System.CommandLine;
using System.Xml.Linq;

namespace Foothold.Tools.Map;

/// <summary>The `map` command: builds the world's text assets from the table of regions.</summary>
internal static class MapCommand
{
    public static Command Create()
    {
        var command = new Command("map", "Builds the countries and the world map from Map/regions.txt.");
        command.SetAction(_ => Run());
        return command;
    }

    private static void Run()
    {
        string folder = Path.Combine(Repository.Root, "tools", "Foothold.Tools", "Map");
        var regions = RegionTable.Read(Path.Combine(folder, "regions.txt"));
        var packages = new GeographyPackages(folder);
        var almanac = new Almanac(packages);
        var outlines = new Atlas(packages, almanac).Merge(regions);
        var neighbours = Neighbourhood.Find(regions, outlines);
        Write("Countries.xml", CountriesFile.Compose(regions, neighbours, almanac));
    }

    private static void Write(string file, XElement root) => Write(file, $"<?xml version=\"1.0\" encoding=\"utf-8\"?>\n{root}\n");

    private static void Write(string file, string text) =>
        File.WriteAllText(Path.Combine(Repository.Assets, "TextAssets", file), text.ReplaceLineEndings("\n"));
}
