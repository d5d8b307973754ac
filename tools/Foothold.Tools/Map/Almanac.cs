/*
 * Fills its tables once, in the constructor, by joining a population list keyed by country name
 * with a country list that has codes, areas and spellings. CodeOf turns a numeric code into the
 * key that populations and areas share. The region totals sum over member keys, and a member that
 * a table lacks counts as 0.
 */
using System.Text.Json.Nodes;

namespace Foothold.Tools.Map;

/// <summary>The code, population and area of each of the Earth's states and territories.</summary>
internal sealed class Almanac
{
    // The population list lacks these, or has them under a name that no other source uses.
    private static readonly Dictionary<string, long> MissingPopulations = new()
    {
        ["COD"] = 84_068_091,
        ["TUR"] = 82_319_724,
        ["TWN"] = 23_588_932,
        ["FJI"] = 883_483,
        ["Kosovo"] = 1_797_085,
    };

    private readonly Dictionary<string, string> codesByNumber = [];
    private readonly Dictionary<string, long> populations = new(MissingPopulations);
    private readonly Dictionary<string, double> areas = [];

    public Almanac(GeographyPackages packages)
    {
        var census = packages.Read("country-json/src/country-by-population.json").AsArray()
            .ToLookup(row => (string)row!["country"]!, row => (long?)row!["population"] ?? 0);

        foreach (JsonNode? state in packages.Read("world-countries/countries.json").AsArray())
        {
            string number = (string)state!["ccn3"]!;
            JsonNode?[] names = [state["name"]!["common"], state["name"]!["official"], .. state["altSpellings"]!.AsArray()];
            string code = (string)(number.Length > 0 ? state["cca3"] : names[0])!;
            codesByNumber[number] = code;
            areas[code] = (double)state["area"]!;
            // The common name is tried first, then the official one, then the other spellings; no
            // match gives 0. TryAdd leaves the figures from MissingPopulations in place.
            populations.TryAdd(code, names.SelectMany(name => census[(string)name!]).FirstOrDefault());
        }
    }

    public string CodeOf(string number) => codesByNumber[number];

    public long PopulationOf(Region region) => region.Members.Sum(populations.GetValueOrDefault);

    /// <summary>
    /// The fraction is cut off once, after the sum: areas of 0.6 and 0.6 give 1, not 0.
    /// </summary>
    public long AreaOf(Region region) => (long)region.Members.Sum(areas.GetValueOrDefault);
}
