/*
 * Keeps a continent's countries keyed by OriginalName, so a later change of Name leaves lookups
 * and the key list as they were; a second country with the same key makes the constructor throw.
 */
namespace Foothold.Model.Simulation.Countries;

/// <summary>A named group of countries, in file order.</summary>
public sealed class Continent
{
    private readonly OrderedDictionary<string, Country> _countries = [];

    internal Continent(string name, IEnumerable<Country> countries)
    {
        Name = name;
        foreach (Country country in countries)
            _countries.Add(country.OriginalName, country);
    }

    public string Name { get; set; }

    public IReadOnlyDictionary<string, Country> Countries => _countries;

    public Country? getCountry(string name) => Countries.GetValueOrDefault(name);

    public bool Contains(string name) => _countries.ContainsKey(name);

    public string[] getCountriesList() => [.. _countries.Keys];
}
