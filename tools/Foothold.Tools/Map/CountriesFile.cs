/*
 * Builds an XML tree of continents and their countries, with totals from the almanac and links
 * from the neighbour table.
 */
using System.Xml.Linq;

namespace Foothold.Tools.Map;

/// <summary>Composes the countries file that the rules read.</summary>
internal static class CountriesFile
{
    /// <summary>
    /// GroupBy keeps continents in order of first appearance and regions in list order, so the list
    /// decides the order in the file. A region missing from the neighbours throws; one with an
    /// empty array gets an empty LinkedList.
    /// </summary>
    public static XElement Compose(List<Region> regions, Dictionary<Region, Region[]> neighbours, Almanac almanac) =>
        new("World", regions.GroupBy(region => region.Continent).Select(continent =>
            new XElement("Continent", new XAttribute("name", continent.Key), continent.Select(region =>
                new XElement(
                    "Country",
                    new XAttribute("name", region.Name),
                    new XElement("population", almanac.PopulationOf(region)),
                    new XElement("area", almanac.AreaOf(region)),
                    new XElement("power", region.Power),
                    new XElement("Temperature", region.Climate),
                    new XElement("Airport", region.Airport.IsRegular),
                    new XElement("Waterport", region.SeaPort.IsRegular),
                    new XElement("LinkedList", neighbours[region].Select(other => new XElement("Link", other.Name))))))));
}
