/*
 * Multiplies how hard a country is for a race to take, by exact name for the rival and axis pairs
 * and by "Egypt" anywhere in the name for cats; GameEndJudge uses the same homeland test for a
 * win.
 */
using Foothold.Model.Content.Races;

namespace Foothold.Model.Simulation.Countries;

/// <summary>The countries that are harder for a race to take because of its history with them.</summary>
internal static class RaceGeography
{
    private const float ColdWarRivalFactor = 1.3f;
    private const float FormerAxisFactor = 1.4f;
    private const float CatHomelandFactor = 3f;

    public static bool IsCatHomeland(RaceType race, string countryName) =>
        race == RaceType.cats && countryName.Contains("Egypt", StringComparison.Ordinal);

    /// <summary>
    /// A pair without an entry gets 1, which leaves the country's limit as it is.
    /// </summary>
    public static float MaxPresenceFactor(RaceType race, string countryName) => (race, countryName) switch
    {
        (RaceType.ussr, "USA" or "France" or "Germany" or "UK") => ColdWarRivalFactor,
        (RaceType.reich, "Japan" or "Italy" or "Germany") => FormerAxisFactor,
        _ => IsCatHomeland(race, countryName) ? CatHomelandFactor : 1f,
    };
}
