using Foothold.Model.Content;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Model.Simulation.Countries;

/// <summary>The continents and countries of one game: finding them, drawing some at random and summing them up.</summary>
internal sealed class World(GameServices services)
{
    private readonly OrderedDictionary<string, Continent> _continents = [];
    private readonly Dictionary<string, Country> _byName = [];

    public IReadOnlyDictionary<string, Continent> Continents => _continents;

    /// <summary>Every country in file order.</summary>
    public Country[] Countries { get; private set; } = [];

    public void Populate(GameContent content, SafeStats stats)
    {
        foreach (ContinentDefinition continent in content.Continents)
        {
            var countries = continent.Countries.Select(country => new Country(country, stats, content.Threats, services));
            _continents.Add(continent.Name, new Continent(continent.Name, countries));
        }

        Countries = [.. _continents.Values.SelectMany(continent => continent.Countries.Values)];
        foreach (Country country in Countries)
            _byName.TryAdd(country.OriginalName, country);
    }

    public void EstablishLinks()
    {
        foreach (Country country in Countries)
        {
            foreach (Country neighbour in country.neighboursList.Select(Find).OfType<Country>())
                country.addNeighbour(neighbour);
        }
    }

    /// <summary>Null, with an error in the log, for a name that names no country.</summary>
    public Country? Find(string name)
    {
        if (_byName.TryGetValue(name, out Country? country))
            return country;

        services.Log.Error($"There is no country named \"{name}\".");
        return null;
    }

    /// <summary>Up to so many distinct countries in the given states, or in any state when none is given.</summary>
    public Country[] Draw(int howMany, params CountryState[] states)
    {
        List<Country> candidates = states.Length == 0
            ? [.. Countries]
            : [.. states.Distinct().SelectMany(state => Countries.Where(country => country.State == state))];

        var drawn = new Country[Math.Clamp(howMany, 0, candidates.Count)];
        for (int index = 0; index < drawn.Length; index++)
            drawn[index] = services.Random.Take(candidates);
        return drawn;
    }

    public void OpenAllPorts() => Array.ForEach(Countries, country => country.OpenPort());

    public void ReleaseAllPorts() => Array.ForEach(Countries, country => country.UnHoldPortStatus());

    public WorldTotals Sum()
    {
        var totals = default(WorldTotals);
        foreach (Country country in Countries)
        {
            totals.Population += country.TotalPopulation;
            totals.Dead += country.DeadPopulation;
            totals.Free += country.FreePopulation;
            totals.Enslaved += country.EnslavedPopulation;
            totals.Presence += country.Presence;
            totals.MaxPresence += country.MaxPresense;
            totals.SecretWeapon += country.SecretWeaponProgress;
        }

        return totals;
    }

    public float SumSecretWeaponIncome()
    {
        float income = 0;
        foreach (Country country in Countries)
            income += country.SecretWeaponIncome;
        return income;
    }
}

/// <summary>The countries' figures added up.</summary>
internal record struct WorldTotals(
    long Population, long Dead, long Free, long Enslaved, float Presence, float MaxPresence, float SecretWeapon);
