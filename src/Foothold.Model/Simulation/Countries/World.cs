using Foothold.Model.Content;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Model.Simulation.Countries;

/// <summary>The continents and countries of one game: finding them, drawing some at random and summing them up.</summary>
internal sealed class World(GameServices services)
{
    private readonly OrderedDictionary<string, Continent> _continents = [];
    private readonly Dictionary<string, Country> _byName = [];

    // Filled afresh for every draw, which income bubbles make all game long.
    private readonly List<Country> _candidates = [];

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
    public Country[] Draw(int howMany, params ReadOnlySpan<CountryState> states)
    {
        GatherCandidates(states);
        var drawn = new Country[Math.Clamp(howMany, 0, _candidates.Count)];
        for (int index = 0; index < drawn.Length; index++)
            drawn[index] = services.Random.Take(_candidates);
        return drawn;
    }

    /// <summary>The one country that <see cref="Draw"/> would draw, without an array for it; null when none is in those states.</summary>
    public Country? DrawOne(params ReadOnlySpan<CountryState> states)
    {
        GatherCandidates(states);
        return _candidates.Count == 0 ? null : services.Random.Take(_candidates);
    }

    public void OpenAllPorts() => Array.ForEach(Countries, country => country.OpenPort());

    public void ReleaseAllPorts() => Array.ForEach(Countries, country => country.UnHoldPortStatus());

    // The countries of each state in turn, as the states are first listed; every country when none is.
    private void GatherCandidates(ReadOnlySpan<CountryState> states)
    {
        _candidates.Clear();
        if (states.IsEmpty)
            _candidates.AddRange(Countries);
        for (int i = 0; i < states.Length; i++)
        {
            if (IsListedBefore(states, i))
                continue;
            foreach (Country country in Countries)
            {
                if (country.State == states[i])
                    _candidates.Add(country);
            }
        }
    }

    private static bool IsListedBefore(ReadOnlySpan<CountryState> states, int index)
    {
        for (int i = 0; i < index; i++)
        {
            if (states[i] == states[index])
                return true;
        }

        return false;
    }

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
