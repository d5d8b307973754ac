/*
 * Runs the whole map build in one pass: the table of regions is read, merged into outlines,
 * searched for neighbours and drawn, and three XML files are written along the way. Each step
 * feeds the next, and the outlines and neighbours serve both the country file and the drawing. The
 * inputs come from the checkout's source folder, not from the build output.
 */
using System.CommandLine;
using System.Xml.Linq;
using Foothold.App.Screen.Map;

namespace Foothold.Tools.Map;

/// <summary>The `map` command: builds the world's text assets from the table of regions.</summary>
internal static class MapCommand
{
    private static string Output => Path.Combine(Repository.Assets, "TextAssets");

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

        WorldMap map = Cartographer.Draw(outlines, neighbours);
        Write("WorldMap.xml", WorldMapFile.Compose(map));
        Write("countryPoints.xml", CountryPointsInfo.ComposeDocument(map.Countries.Select(GetPointsScript.GetPoints)));

        int triangles = map.Countries.Sum(country => country.Triangles.Length / 3);
        Console.WriteLine($"{map.Countries.Count} countries, {triangles} triangles and {map.Paths.Count} routes in {Output}");
    }

    /// <summary>
    /// XElement.ToString leaves out the XML declaration, so it is put in front by hand. Line
    /// endings are made the same on every platform, and an existing file is overwritten.
    /// </summary>
    private static void Write(string file, XElement root) => File.WriteAllText(
        Path.Combine(Output, file), $"<?xml version=\"1.0\" encoding=\"utf-8\"?>\n{root}\n".ReplaceLineEndings("\n"));
}
