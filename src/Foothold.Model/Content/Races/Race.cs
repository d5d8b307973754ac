/*
 * Holds one race's modifiers and goals, and answers fixed questions about a race type through
 * static methods. RaceRegistry fills the instance properties by matching XML element names to
 * property names, so renaming a property changes what the race file must contain. The static
 * methods need no instance: they look up the type's RaceProfile or build a text or resource key
 * from it. UnlockRace is the one that changes something outside, namely the settings passed to it.
 */
using Foothold.Model.Hosting;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Model.Content.Races;

/// <summary>One race: modifiers named like the statistics they add to, a starting country and its win and loss goals.</summary>
public sealed class Race
{
    /// <summary>
    /// Both factors are exact in binary, so the products in GetVictoryPoint carry no rounding error
    /// into the cast to int.
    /// </summary>
    private const float NormalPointsFactor = 1.25f;
    private const float HardPointsFactor = 1.5f;
    private const int HardPointsBonus = 200;

    /// <summary>
    /// RaceRegistry files the race under this value; setting it later would leave the race under
    /// its old key.
    /// </summary>
    public RaceType raceType { get; internal set; }

    /// <summary>Null or empty when the player picks the first country.</summary>
    public string? StartingCountry { get; internal set; }

    /// <summary>
    /// RaceRegistry.getRace hands out one shared instance per type, so a write to a modifier is
    /// seen by everyone who holds the race.
    /// </summary>
    public int Sp { get; internal set; }
    public float PresenseGrowth { get; internal set; }
    public float SummoningPerSacrifice { get; internal set; }
    public float PR1 { get; internal set; }
    public float PR2 { get; internal set; }
    public float PR3 { get; internal set; }
    public int InvadeCD { get; internal set; }
    public float MobilityFactor { get; internal set; }
    public float Mobility { get; internal set; }
    public float FM1Base { get; internal set; }
    public float FM2Base { get; internal set; }
    public float WM1Base { get; internal set; }
    public float WM2Base { get; internal set; }
    public float GMBase { get; internal set; }
    public float GM1Base { get; internal set; }
    public float AM1 { get; internal set; }
    public float AM2 { get; internal set; }
    public float AM1Factor { get; internal set; }
    public float AM2Factor { get; internal set; }
    public float IM1 { get; internal set; }
    public float IM2 { get; internal set; }
    public float IM1Factor { get; internal set; }
    public float IM2Factor { get; internal set; }
    public float GlobalAwarnessBonus { get; internal set; }
    public float GlobalAwarnessPerOverflow { get; internal set; }
    public float GlobalAwarnessPerTurn { get; internal set; }
    public float GloablAwarnessPerDeath { get; internal set; }
    public float GlobalAwarnessPerSlave { get; internal set; }
    public float GlobalAwarnessPerPresence { get; internal set; }
    public float SecretWeaponPerCountryMightPerTurn { get; internal set; }
    public float CountryAwarnessPerPresence { get; internal set; }
    public float CountryAwarnessPerSlave { get; internal set; }
    public float CountryAwarnessPerDeath { get; internal set; }
    public float SecretWeaponConstant { get; internal set; }
    public float StartingPresence { get; internal set; }
    public float IncomeFromDead { get; internal set; }
    public float IncomeFromSlaves { get; internal set; }
    public float IncomeFromTurns { get; internal set; }
    public float HotK { get; internal set; }
    public int maxSpGainFromSlaves { get; internal set; }
    public float minIncomeFromSlaves { get; internal set; }

    /// <summary>
    /// Null when the race's entry lacks the list element or the race is a blank one, but empty when
    /// the element is there without children. Readers have to handle both.
    /// </summary>
    public IReadOnlyList<Condition>? VictoryConditions { get; internal set; }
    public IReadOnlyList<Condition>? SuperVictoryConditions { get; internal set; }
    public IReadOnlyList<Condition>? LoseConditions { get; internal set; }

    /// <summary>The language key of the race's name, and the stem of its other text and settings keys.</summary>
    public static string GetRaceName(RaceType race) => RaceProfile.Of(race).Name;

    /// <summary>
    /// RaceType.none has no profile of its own and gets the fallback price of 2000.
    /// </summary>
    public static int GetRaceCost(RaceType race) => RaceProfile.Of(race).Price;

    /// <summary>
    /// The slots 1 to 12 each belong to one race. Zero is shared by reich, necro, tech_priest and
    /// the fallback profile, so it does not identify a race.
    /// </summary>
    public static int GetStartPosition(RaceType race) => RaceProfile.Of(race).Slot;

    public static int GetPower(RaceType race) => RaceProfile.Of(race).Power;

    public static int GetMobility(RaceType race) => RaceProfile.Of(race).Mobility;

    public static int GetInfluence(RaceType race) => RaceProfile.Of(race).Influence;

    /// <summary>
    /// Any phase but Phase1 gets the second clip, Menu, Win and Loose included.
    /// </summary>
    public static string GetSound(RaceType race, PHASE_TYPE phase) =>
        phase == PHASE_TYPE.Phase1 ? RaceProfile.Of(race).Phase1Clip : RaceProfile.Of(race).Phase2Clip;

    /// <summary>
    /// The cast drops the fraction, and the hard bonus is added after it. Reptilians have 235
    /// points: NORMAL gives 293.75, cut to 293, and HARD gives 352.5, cut to 352, plus 200, which
    /// is 552.
    /// </summary>
    public static int GetVictoryPoint(RaceType race, DifficultyType difficulty)
    {
        int points = RaceProfile.Of(race).VictoryPoints;
        return difficulty switch
        {
            DifficultyType.HARD => (int)(points * HardPointsFactor) + HardPointsBonus,
            DifficultyType.NORMAL => (int)(points * NormalPointsFactor),
            _ => points,
        };
    }

    /// <summary>A lost game pays nothing, whatever the race and difficulty.</summary>
    public static int GetLosePoint(RaceType race, DifficultyType difficulty) => 0;

    /// <summary>After a win above the easiest difficulty, makes the next race of the chain available; the caller saves the settings.</summary>
    public static void UnlockRace(RaceType race, DifficultyType difficulty, bool test, IModelSettings settings)
    {
        // An EASY win or a test leaves the settings untouched. So do these three races, whose
        // profiles name no successor either.
        if (race is RaceType.cats or RaceType.ussr or RaceType.cultoftheancients || difficulty == DifficultyType.EASY || test)
            return;

        // A null successor ends the chain: a win with machines opens council, and a win with
        // council opens nothing.
        if (RaceProfile.Of(race).Unlocks is { } next)
            settings.SetCharacterAvailability(next, true);
    }

    /// <summary>
    /// The key starts with the enum member's name, as in "grayUnlock", so renaming a RaceType
    /// member breaks the text lookup.
    /// </summary>
    public static string GetUnlockInfo(RaceType race, ITextLookup texts) => texts.GetText(race + "Unlock");

    public static string GetPeacefullResouceName(RaceType race) => "peace" + TreeSuffix(race);

    public static string GetAgressionResouceName(RaceType race) => "agression" + TreeSuffix(race);

    public static string GetMobilResouceName(RaceType race) => "adaptation" + TreeSuffix(race);

    /// <summary>
    /// The empty suffix makes the other races share one set of names: gray and ussr both get
    /// "peace", while necro gets "peaceNecro".
    /// </summary>
    private static string TreeSuffix(RaceType race) => race switch
    {
        RaceType.cultoftheancients => "Cult",
        RaceType.necro => "Necro",
        _ => "",
    };
}
