/*
 * Turns two fixed lists of names into typed property handles, one list for the world statistics
 * and one for a country. Named looks each name up in the PropertyTable of its owner type, and
 * Array.ConvertAll keeps positions, so the handle at an index belongs to the name at that index.
 * The lookups run once, when the class is initialised, and the resulting lists are shared from
 * then on.
 */
using Foothold.Model.NamedProperties;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Model.Simulation.Saving;

/// <summary>Which properties a saved game holds, in which order. Changing either list makes existing saves unreadable.</summary>
internal static class SavedProperties
{
    /// <summary>
    /// The strings name properties of Stats, odd spellings such as GloablAwarnessPerDeath included,
    /// so a rename there has to be made here too. Computed figures such as GM or FreePercent have
    /// no entry because they follow from saved ones. Difficulty, raceType and Phase have setters
    /// that change other statistics as well, which Stats holds back only while isLoad is true.
    /// </summary>
    public static IReadOnlyList<NamedProperty<Stats>> OfStats { get; } = Named<Stats>(
        "SummoningPerSelfSacrifice", "SummoningPerSacrifice", "SummoningPresence", "SummoningPerInsanePerson",
        "PassiveInsaneIncrease", "OriginalPiecesVisible", "SpMin", "SpMax", "PresenseGrowth", "PR1", "PR2", "PR3", "AM1", "AM2",
        "IM1", "IM2", "ColdK", "HotK", "T0", "T1", "T2", "T3", "GMBase", "GM1Base", "FM1Base", "FM2Base", "WM1Base", "WM2Base",
        "MobilityFactor", "Mobility", "RedPlanesDetectRate", "SecretWeaponPerCountryMightPerTurn", "GlobalAwarnessFromUpgrades",
        "AutoPick", "DestroyRedPlane", "ChanceForDoubleSp", "CrystalFactor", "AM1Factor", "AM2Factor", "IM1Factor", "IM2Factor",
        "StartingPresence", "InvadeCD", "OverflowPercent", "SecretWeaponDecreaseFromRedPlane", "AlienCountPerPresence",
        "IncomeFromDead", "maxSpGainFromSlaves", "IncomeFromSlaves", "minIncomeFromSlaves", "IncomeFromTurnsIncreasePerTurn",
        "IncomeFromTurns", "PlanePresence", "ShipPresense", "ReinforcementsSendPercent", "MaxReinforcements",
        "ReinforcementsRecievePercent", "MinPresenseToInvade", "Difficulty", "raceType", "CountryAwarnessPerPresence",
        "CountryAwarnessPerSlave", "CountryAwarnessPerDeath", "GlobalAwarnessPerOverflow", "GloablAwarnessPerDeath",
        "GlobalAwarnessPerSlave", "GlobalAwarnessPerPresence", "CaptureSp", "ShouldSpawnRedPlanes", "SecretWeaponAdditional",
        "SecretWeaponConstant", "SecretWeaponFromCountries", "Presence", "MaxPresence", "InvestigatedByIntrepol",
        "AliensDetected", "OverallThreat", "ColoniesCount", "CapturedTerritory", "UFOLandings", "SP", "EnslavedPopulation",
        "AbductedPopulation", "DeadPopulation", "TotalPopulation", "FreePopulation", "Phase", "Turn", "Phase2Start",
        "GlobalAwarnessFromOverflow", "GlobalAwarnessPerTurn", "GlobalAwarnessBonus", "GlobalAwarnessFromMessages",
        "AwarnessFactor", "AncientsAwakeningProgress", "RedPlanesPerPlanes", "RedPlanesRemaining", "ObeliskInvadeCd",
        "SecondaryObeliskInvadeCD", "ConvergenceCost", "Win");

    /// <summary>
    /// Names are looked up on Country here, so Presence or AM1 means the country's own value, not
    /// the world statistic that shares the name in the list above.
    /// </summary>
    public static IReadOnlyList<NamedProperty<Country>> OfCountry { get; } = Named<Country>(
        "InvestigatedByPolice", "InvestigatedByFBI", "HasObelisk", "ObeliskNeighbour", "_CountryMight0", "HasOriginalPiece",
        "SecretWeaponProgress", "AiroportStatus", "WaterPortStatus", "HasGroundActivity", "Presence", "WasInvaded",
        "PreviousState", "Temperature", "OriginalName", "Name", "TotalPopulation", "DeadPopulation", "EnslavedPopulation",
        "TotalArea", "AbductedPopulation", "UFOLandings", "CaptureProgress", "IM2", "IM1", "AM1", "AM2");

    private static NamedProperty<TOwner>[] Named<TOwner>(params string[] names)
        where TOwner : class => Array.ConvertAll(names, PropertyTable<TOwner>.Get);
}
