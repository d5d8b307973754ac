/*
 * Turns the text table into Region records in file order, with places already projected to map
 * coordinates. Read carries the latest continent heading down to the rows below it, and ReadRow
 * splits a row and hands its places to ReadPort and ReadPlace. A wrong number of columns or a
 * malformed number throws and ends the reading.
 */
using System.Globalization;
using NetTopologySuite.Geometries;

namespace Foothold.Tools.Map;

/// <summary>Reads regions.txt, whose head explains its columns.</summary>
internal static class RegionTable
{
    private const int PowerUnit = 1000;
    private const StringSplitOptions Tidy = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;

    public static List<Region> Read(string path)
    {
        var regions = new List<Region>();
        string continent = "";
        foreach (string line in File.ReadLines(path).Where(line => line.Length > 0 && line[0] != '#'))
        {
            if (line[0] == '[')
                continent = line.Trim('[', ']');
            else
                regions.Add(ReadRow(line, continent));
        }

        return regions;
    }

    private static Region ReadRow(string line, string continent)
    {
        if (line.Split('|', StringSplitOptions.TrimEntries) is not
            [var name, var power, var climate, var airport, var seaPort, var crossings, var land])
        {
            throw new InvalidDataException($"A region has seven columns: {line}");
        }

        var members = land.Split(' ', Tidy).ToLookup(member => member[0] == '@');
        return new Region(
            name,
            continent,
            int.Parse(power, CultureInfo.InvariantCulture) * PowerUnit,
            climate,
            ReadPort(airport),
            ReadPort(seaPort),
            crossings.Split(',', Tidy),
            [.. members[false].Select(member => member.Replace('_', ' '))],
            [.. members[true].Select(ReadPlace)]);
    }

    /// <summary>
    /// The bracket carries the flags: bare text is a regular port, round brackets a dormant one,
    /// and square brackets one that is both dormant and abroad.
    /// </summary>
    private static PortWish ReadPort(string text) => new(ReadPlace(text), text[0] is not ('(' or '['), text[0] == '[');

    private static Coordinate ReadPlace(string text)
    {
        // Brackets and the @ count as separators, so ports and claims share this parser. Longitude
        // comes first, then latitude.
        double[] degrees = [.. text.Split([.. " ,@()[]"], Tidy).Select(part => double.Parse(part, CultureInfo.InvariantCulture))];
        return Projection.ToMap(degrees[0], degrees[1]);
    }
}
