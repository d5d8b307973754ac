/*
 * Names the entries of the settings file and builds the values that stand until the file or the
 * game replaces them. Config hands the result of Defaults to its SettingsTable, overlays the
 * stored file on it, and then reads and writes through the same keys. A key must hold no '=' or
 * line break, since the file is split at the first '=' of each line.
 */
namespace Foothold.App.Game.Settings;

/// <summary>The keys of the settings file, and what each holds on a first start.</summary>
internal static class SettingKeys
{
    public const string MusicVolume = "MusicVolume";
    public const string SoundVolume = "SoundVolume";
    public const string COUNT_EVERY_DAY = "count_every_day";
    public const string LAST_VISIT_DAY = "last_visit_day";
    public const string FIRST_VISIT_DAY = "first_visit_day";
    public const string COUNT_PLAY_OPEN = "count_start_application";
    public const string COUNT_DESCOUNT = "count_descount";
    public const string autoPick = "auto";
    public const string redPlane = "red_plane";
    public const string fast = "fast";
    public const string Music = "music_enable";
    public const string Sound = "sound_enable";
    public const string Help = "help_enable";
    /// <summary>
    /// Has no entry in Defaults, so it reads as off until it is set, with no error logged.
    /// </summary>
    public const string Vibration = "vibro_enable";
    public const string countsExit = "countExit";
    public const string AppStarts = "app_starts";
    public const string Voted = "voted";
    public const string Achievements = "achievements";
    /// <summary>
    /// One character for each slot, where '0' means open; ModeLocks reads the other way round, with
    /// '0' as locked.
    /// </summary>
    public const string SlotLocks = "lockMode";
    public const string testGame = "test_game";
    public const string Money = "money";
    public const string ModeCharges = "module";
    public const string ModeLocks = "moduleBlock";
    public const string SavedGame = "save_setting";
    public const string Language = "Language";
    public const string LOOSER = "looser";
    public const string TotalIncomeFromSlavesKey = "TotalIncomeFromSlaves";
    public const string CurrentGameStats = "current_gamestats";

    private const string IS_AVAILABLE = "_IS_AVAILABLE";
    private const string IS_BUY = "_IS_BUY";

    /// <summary>The races that stand outside the unlock chain: available from the start, at a price.</summary>
    private static readonly RaceType[] RacesOnSale =
        [RaceType.ussr, RaceType.cats, RaceType.cultoftheancients, RaceType.reich, RaceType.necro, RaceType.tech_priest];

    public static string Available(RaceType race) => Race.GetRaceName(race) + IS_AVAILABLE;

    public static string Bought(RaceType race) => Race.GetRaceName(race) + IS_BUY;

    /// <summary>
    /// Joins the two names directly, so renaming a DifficultyType member loses the wins stored
    /// under the old key.
    /// </summary>
    public static string Won(RaceType race, DifficultyType difficulty) => Race.GetRaceName(race) + difficulty;

    /// <summary>
    /// Config expects each of these keys in the file. When one is missing, as after adding a
    /// default, the old file is copied aside before the next write replaces it.
    /// </summary>
    public static Dictionary<string, string> Defaults()
    {
        // ModeCharges and ModeLocks must cover the same mode ids, here 0 to 54 (2 + 53 and 35 + 20
        // characters). Ids 0 and 1 start with one charge, and ids 35 to 54 start locked.
        var defaults = new Dictionary<string, string>
        {
            [MusicVolume] = "1.0",
            [SoundVolume] = "0.6",
            [COUNT_EVERY_DAY] = "0",
            [LAST_VISIT_DAY] = "",
            [FIRST_VISIT_DAY] = "",
            [COUNT_PLAY_OPEN] = "0",
            [COUNT_DESCOUNT] = "0",
            [autoPick] = "0",
            [redPlane] = "0",
            [fast] = "0",
            [Music] = "1",
            [countsExit] = "0",
            [Sound] = "1",
            [Help] = "1",
            [AppStarts] = "0",
            [Voted] = "0",
            [Achievements] = new string('1', 14),
            [SlotLocks] = "00000",
            [testGame] = bool.FalseString,
            [Money] = "2000",
            [ModeCharges] = "11" + new string('0', 53),
            [ModeLocks] = new string('1', 35) + new string('0', 20),
            [SavedGame] = "0",
            [Language] = Config.NoLanguage,
            [LOOSER] = "0",
            [TotalIncomeFromSlavesKey] = "0",
        };

        foreach (var race in Enum.GetValues<RaceType>().Where(race => race != RaceType.none))
        {
            // Gray starts available and bought, a race on sale only available, the others neither.
            // ToString gives the exact "True" or "False" that IsTrue compares with.
            defaults[Available(race)] = (race == RaceType.gray || RacesOnSale.Contains(race)).ToString();
            defaults[Bought(race)] = (race == RaceType.gray).ToString();
            foreach (var difficulty in Enum.GetValues<DifficultyType>())
                defaults[Won(race, difficulty)] = bool.FalseString;
        }

        // Without these entries a damaged flag would read as false without being logged or counted
        // as given way.
        foreach (var achievement in Config.ACHIVMENTS)
            defaults[achievement] = bool.FalseString;
        return defaults;
    }
}
