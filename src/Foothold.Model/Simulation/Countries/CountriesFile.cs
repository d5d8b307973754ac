/*
 * Turns the countries XML into definitions, one continent per child of the root and one country
 * per child of a continent. ReadCountry does not reject bad numbers itself: it logs them and
 * leaves zeros behind, and ReadContinent then drops the country because its population or power is
 * not above zero.
 */
using System.Xml.Linq;
using Foothold.Model.Hosting;
using Foothold.Model.NamedProperties;

namespace Foothold.Model.Simulation.Countries;

/// <summary>Reads the continents and countries, leaving out a country that cannot be played.</summary>
internal static class CountriesFile
{
    private const string LeftOutLine = "duplicate country or some other shit:   ";

    public static IReadOnlyList<ContinentDefinition> Read(ITextAssets assets, IGameLog log) =>
        [.. assets.LoadXml("TextAssets/Countries").Elements().Select(continent => ReadContinent(continent, log))];

    private static ContinentDefinition ReadContinent(XElement continent, IGameLog log)
    {
        var countries = new List<CountryDefinition>();
        foreach (XElement element in continent.Elements())
        {
            CountryDefinition country = ReadCountry(element, log);
            // Only countries already kept are compared, and only within this continent, so the
            // first usable entry of a name wins.
            if (country is { Population: > 0, Power: > 0 } && !countries.Exists(other => other.Name == country.Name))
                countries.Add(country);
            else
                log.Warning(LeftOutLine + country.Name);
        }

        return new ContinentDefinition(continent.RequiredAttr("name"), countries);
    }

    private static CountryDefinition ReadCountry(XElement element, IGameLog log)
    {
        string name = element.RequiredAttr("name");
        int population = 0, area = 0, power = 0;
        var temperature = TemperatureType.Average;
        try
        {
            // Power is read last of the three numbers, so a FormatException in any of them leaves
            // it at 0.
            population = TypedValue.ParseInt(element.RequiredChild("population").WithoutBlanks());
            area = TypedValue.ParseInt(element.RequiredChild("area").WithoutBlanks());
            power = TypedValue.ParseInt(element.RequiredChild("power").WithoutBlanks());
            temperature = element.RequiredChild("Temperature").WithoutBlanks() switch
            {
                "Hot" => TemperatureType.Hot,
                "Cold" => TemperatureType.Cold,
                _ => TemperatureType.Average,
            };
        }
        catch (FormatException error)
        {
            log.Warning($"{name} {error}");
        }

        // Only the first LinkedList is read; without one the array is empty.
        string[] neighbours = [.. element.Elements("LinkedList").Take(1).Elements().Select(neighbour => neighbour.Value)];
        return new CountryDefinition(
            name, population, area, power, temperature, IsTrue(element, "Airport"), IsTrue(element, "Waterport"), neighbours);
    }

    /// <summary>
    /// A missing element gives TryParse null, which counts as false, as does text that is no
    /// boolean.
    /// </summary>
    private static bool IsTrue(XElement element, string name) =>
        bool.TryParse(element.Child(name)?.WithoutBlanks(), out bool value) && value;
}
