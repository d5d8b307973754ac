/*
 * Keeps the fixed numbers, clip names and unlock order of the races in one static table, which the
 * static methods of Race read through Of. The Unlocks values form a chain from gray through
 * reptilians, insectoids, egyptiangods, psychotronic, biomorphs, energy and machines to council,
 * where it ends. The table is not changed once it is initialized, so reads take no lock.
 */
namespace Foothold.Model.Content.Races;

/// <summary>The fixed facts of a race that the menu, the results screen and the music go by.</summary>
internal sealed record RaceProfile(
    string Name,
    int Price,
    int Slot,
    int Power,
    int Mobility,
    int Influence,
    int VictoryPoints,
    string Phase1Clip = "ph1_gray",
    string Phase2Clip = "ph2-union",
    RaceType? Unlocks = null)
{
    /// <summary>
    /// Six integers follow the name by position, so two swapped numbers still compile. Rows without
    /// clip names, such as council and cats, take the record's defaults and so sound like gray.
    /// </summary>
    private static readonly Dictionary<RaceType, RaceProfile> Profiles = new()
    {
        [RaceType.gray] = new("Greys", 600, 1, 4, 4, 4, 200, Unlocks: RaceType.reptilians),
        [RaceType.reptilians] = new("Reptiles", 700, 2, 10, 0, 2, 235, "ph1_reptiles", "ph2-reptiles", RaceType.insectoids),
        [RaceType.insectoids] = new("Insectoids", 800, 3, 9, 3, 0, 270, "ph1_insects", "ph2-insects", RaceType.egyptiangods),
        [RaceType.egyptiangods] = new("Egyptian Gods", 900, 4, 5, 0, 9, 300, "ph1_egypt", "ph2-egypt", RaceType.psychotronic),
        [RaceType.psychotronic] = new("Psychotrons", 1000, 5, 0, 1, 10, 335, "ph1_psycho1", "ph2-psycho", RaceType.biomorphs),
        [RaceType.biomorphs] = new("Biomorphs", 1100, 6, 0, 2, 0, 370, "ph1_biomorphs1", "ph2-biomorphs", RaceType.energy),
        [RaceType.energy] = new("Energy Form Of Life", 1200, 7, 0, 4, 6, 400, "ph1_energy1", "ph2-energy", RaceType.machines),
        [RaceType.machines] = new("Machines", 1300, 8, 6, 2, 0, 435, "ph1_machines1", "ph2-machines", RaceType.council),
        [RaceType.council] = new("Galactic Council", 1400, 9, 3, 4, 4, 470),
        [RaceType.ussr] = new("USSR", 1500, 10, 6, 6, 6, 500, "ph1_USSR1", "ph2-USSR"),
        [RaceType.cats] = new("Cats", 2000, 11, 5, 2, 4, 500),
        [RaceType.cultoftheancients] = new("CultOfTheAncients", 2000, 12, 5, 5, 5, 500),
        [RaceType.reich] = new("4Reich", 2000, 0, 6, 1, 5, 200),
        [RaceType.necro] = new("Necromorphs", 2000, 0, 8, 2, 0, 200),
        [RaceType.tech_priest] = new("tech_priest", 2000, 0, 5, 2, 4, 200),
    };

    /// <summary>
    /// A type without a row gets a fresh fallback instead of null, so callers need no check.
    /// RaceType.none yields the name "none", price 2000, 200 victory points and no successor.
    /// </summary>
    public static RaceProfile Of(RaceType race) =>
        Profiles.GetValueOrDefault(race) ?? new RaceProfile(race.ToString(), 2000, 0, 0, 0, 0, 200);
}
