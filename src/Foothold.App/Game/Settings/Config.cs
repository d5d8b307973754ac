using System.Globalization;
using Foothold.Model.Hosting;
using Foothold.Platform.Hosting;
using static Foothold.App.Game.Settings.SettingKeys;

namespace Foothold.App.Game.Settings;

/// <summary>The player's settings and progress. A change reaches the file with <see cref="SaveSettings"/>, unless noted.</summary>
public sealed class Config : IModelSettings
{
    /// <summary>The stored language until one has been chosen.</summary>
    public const string NoLanguage = "none";

    /// <summary>The count of charges that stands for "unlimited".</summary>
    public const int UnlimitedCharges = 9;

    private const string DateFormat = "s";
    private const int AchievementCount = 25;
    private const int LeastGameStats = 6;

    private readonly SettingsTable _mSettings;
    private readonly SQLBase _store;
    private readonly ILog _log;

    public Config(SQLBase store, ILog log)
    {
        _store = store;
        _log = log;
        _mSettings = new SettingsTable(Defaults(), log);
        LoadSettings();
    }

    /// <summary>The identifiers of the achievements, by index.</summary>
    public static IReadOnlyList<string> ACHIVMENTS { get; } =
        [.. Enumerable.Range(0, AchievementCount).Select(index => $"achievement_{index}")];

    /// <summary>Whether the game being played is a test game. Saved at once.</summary>
    public bool GameStartOnTest
    {
        get => _mSettings.IsTrue(testGame);
        set => StoreNow(testGame, value.ToString());
    }

    /// <summary>Saved at once.</summary>
    public int CountStartApplication
    {
        get => _mSettings.GetNumber<int>(COUNT_PLAY_OPEN);
        set => StoreNow(COUNT_PLAY_OPEN, value);
    }

    public int TotalIncomeFromSlaves
    {
        get => _mSettings.GetNumber<int>(TotalIncomeFromSlavesKey);
        set => _mSettings.SetNumber(TotalIncomeFromSlavesKey, value);
    }

    /// <summary>The last counted visit, or the earliest date when there was none. Saved at once.</summary>
    public DateTime LastDay
    {
        get => ReadDate(_mSettings[LAST_VISIT_DAY]);
        set
        {
            var text = value.ToString(DateFormat, CultureInfo.InvariantCulture);
            if (_mSettings[FIRST_VISIT_DAY].Length == 0)
                _mSettings[FIRST_VISIT_DAY] = text;
            StoreNow(LAST_VISIT_DAY, text);
        }
    }

    /// <summary>The streak of visits on consecutive days. Saved at once.</summary>
    public int LineVisits
    {
        get => _mSettings.GetNumber<int>(COUNT_EVERY_DAY);
        set => StoreNow(COUNT_EVERY_DAY, value);
    }

    /// <summary>
    /// Whether the file said if a game can be continued. Without the file, or with a flag that is damaged, only the saved
    /// game itself can tell.
    /// </summary>
    public bool KnowsSavedGame { get; private set; }

    public static string BoolToStr(bool value) => SettingsTable.SwitchText(value);

    /// <summary>Overlays the file on the settings. A file that holds what the game cannot use is kept before it is replaced.</summary>
    public void LoadSettings()
    {
        var stored = _store.LoadSettings();
        foreach (var (key, value) in stored ?? [])
            _mSettings[key] = value;

        KnowsSavedGame = stored?.GetValueOrDefault(SavedGame) is "0" or "1";
        if (stored is not null && (_mSettings.DefaultKeys.Any(key => !stored.ContainsKey(key)) || !IsUsable()))
            _store.KeepBeforeWriting();
    }

    /// <summary>Writes the file, and says whether that worked.</summary>
    public bool SaveSettings() => _store.SaveSettings(_mSettings.Values);

    void IModelSettings.SaveSettings() => SaveSettings();

    public string GetValue(string key) => _mSettings[key];

    public void set(string key, object value) => _mSettings[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    public double getFloat(string key) => _mSettings.GetNumber<double>(key);

    public void IncrIntValue(string key, int increment)
    {
        try
        {
            _mSettings.SetNumber(key, checked(int.Parse(_mSettings[key], CultureInfo.InvariantCulture) + increment));
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            _log.Error($"exception convert={failure}");
        }
    }

    public int GetMoney() => _mSettings.GetNumber<int>(Money);

    /// <summary>Sets the crystal balance. Saved at once.</summary>
    public void SetMoney(int crystals) => StoreNow(Money, crystals);

    /// <summary>Pays crystals into the balance. Saved at once.</summary>
    public void AddMoney(int crystals) => SetMoney(Plus(crystals));

    /// <summary>Pays crystals into the balance, and saves the settings on another thread, for a frame that must not wait for the disk.</summary>
    public void AddMoneyInBackground(int crystals)
    {
        _mSettings.SetNumber(Money, Plus(crystals));
        _store.SaveSettingsInBackground(_mSettings.Values);
    }

    public bool CharIsAvailable(RaceType race) => _mSettings.IsTrue(Available(race));

    public void SetCharacterAvailability(RaceType race, bool available) => _mSettings.Mark(Available(race), available);

    public bool CharIsBuy(RaceType race) => _mSettings.IsTrue(Bought(race));

    public void SetCharacterBuy(RaceType race, bool bought) => _mSettings.Mark(Bought(race), bought);

    /// <summary>Records a win of one of the first ten races.</summary>
    public void CompliteRace(DifficultyType difficulty, RaceType race)
    {
        if (KeepsWins(race))
            _mSettings[Won(race, difficulty)] = bool.TrueString;
    }

    public bool RaceCompliteGame(RaceType race, DifficultyType difficulty) => _mSettings.IsTrue(Won(race, difficulty));

    public bool FullRaceComplite(DifficultyType difficulty) =>
        Enum.GetValues<RaceType>().Where(KeepsWins).All(race => RaceCompliteGame(race, difficulty));

    public int GetModuleCounter(int id) => _mSettings.GetPlace(ModeCharges, id) is >= '0' and <= '9' and var digit ? digit - '0' : 0;

    public void AddModuleCounter(int id, int count) =>
        _mSettings.SetPlace(ModeCharges, id, (char)('0' + Math.Clamp(GetModuleCounter(id) + count, 0, UnlimitedCharges)));

    /// <summary>Spends one charge of a mode, unless its charges are unlimited.</summary>
    public void UseModule(int id)
    {
        if (GetModuleCounter(id) != UnlimitedCharges)
            AddModuleCounter(id, -1);
    }

    public int GetModuleCount() => _mSettings[ModeCharges].Length;

    /// <summary>Whether a mode is locked.</summary>
    public bool GetModuleBlock(int id) => _mSettings.GetPlace(ModeLocks, id) is '0' or null;

    /// <summary>Unlocks a mode.</summary>
    public void SetModuleBlock(int id) => _mSettings.SetPlace(ModeLocks, id, '1');

    /// <summary>Whether a slot of the mods screen is open.</summary>
    public bool GetLockOnPosition(int slot) => _mSettings.GetPlace(SlotLocks, slot) == '0';

    /// <summary>Opens a slot of the mods screen.</summary>
    public void SetLockOnModePosition(int slot) => _mSettings.SetPlace(SlotLocks, slot, '0');

    public bool IsMusicEnabled() => _mSettings.IsOn(Music);

    public void SetMusicEnabled(bool on) => _mSettings.Switch(Music, on);

    public bool IsSoundEnabled() => _mSettings.IsOn(SettingKeys.Sound);

    public void SetSoundEnabled(bool on) => _mSettings.Switch(SettingKeys.Sound, on);

    public bool IsHelpEnabled() => _mSettings.IsOn(Help);

    public void SetHelpEnabled(bool on) => _mSettings.Switch(Help, on);

    public bool IsVibroEnabled() => _mSettings.IsOn(Vibration);

    public void SetVibroEnabled(bool on) => _mSettings.Switch(Vibration, on);

    public float GetMusicFloat() => _mSettings.GetNumber<float>(MusicVolume);

    public void SetMusicFloat(float volume) => _mSettings.SetNumber(MusicVolume, volume);

    public float GetSoundFloat() => _mSettings.GetNumber<float>(SoundVolume);

    public void SetSoundFloat(float volume) => _mSettings.SetNumber(SoundVolume, volume);

    public string GetLanguage() => _mSettings[SettingKeys.Language];

    public void SetLanguage(string language) => _mSettings[SettingKeys.Language] = language;

    public bool GetVoted() => _mSettings.IsOn(Voted);

    public void SetVoted(bool voted) => _mSettings.Switch(Voted, voted);

    /// <summary>Whether there is a saved game to continue.</summary>
    public bool GetSave() => _mSettings.IsOn(SavedGame);

    /// <summary>Sets the saved-game flag together with the switches of that game, or clears all four.</summary>
    public void SetSave(bool state, SavedSwitches switches = default)
    {
        _mSettings.Switch(fast, state && switches.Fast);
        _mSettings.Switch(autoPick, state && switches.AutoPick);
        _mSettings.Switch(redPlane, state && switches.DestroyRedPlane);
        _mSettings.Switch(SavedGame, state);
    }

    public bool GetFast() => _mSettings.IsOn(fast);

    public bool GetAutoPick() => _mSettings.IsOn(autoPick);

    public bool RedPlaneDestroy() => _mSettings.IsOn(redPlane);

    public int GetExitCount() => _mSettings.GetNumber<int>(countsExit);

    public void AddExit() => _mSettings.SetNumber(countsExit, GetExitCount() + 1L);

    public int GetLoose() => _mSettings.GetNumber<short>(LOOSER);

    // The file has always had a blank after this number.
    public void AddLoose() => _mSettings[LOOSER] = $"{short.CreateSaturating(GetLoose() + 1)} ";

    public int GetTotalAppStarts() => _mSettings.GetNumber<int>(AppStarts);

    public void IncrAppStarts() => IncrIntValue(AppStarts, 1);

    public void IncrementVisitLine() => LineVisits++;

    /// <summary>Counts a visit: the first of a day lengthens the streak when the last was yesterday, and else ends it.</summary>
    public void IsNextDay(DateTime now)
    {
        var daysAway = (now.Date - LastDay.Date).Days;
        if (daysAway == 0)
            return;

        // Storing the day saves the streak with it, in one write.
        _mSettings.SetNumber(COUNT_EVERY_DAY, daysAway == 1 ? LineVisits + 1 : 0);
        LastDay = now;
    }

    /// <summary>Reports an achievement as earned. The game awards none, so nothing is recorded.</summary>
    public void UnlockAchivment(int index)
    {
    }

    public bool GetAchivment(int index) => index >= 0 && index < ACHIVMENTS.Count && _mSettings.IsTrue(ACHIVMENTS[index]);

    public string GetAchievements() => _mSettings[Achievements];

    public void SetAcvievements(string achievements) => _mSettings[Achievements] = achievements;

    /// <summary>The "name=value" pieces stored between semicolons, or null when there are too few.</summary>
    public Dictionary<string, string>? GetCurrentGameStats()
    {
        var pieces = new Dictionary<string, string>();
        foreach (var piece in _mSettings[CurrentGameStats].Split(';'))
        {
            if (piece.Split('=', 2) is [{ Length: > 0 } name, var value])
                pieces[name] = value;
        }

        return pieces.Count < LeastGameStats ? null : pieces;
    }

    public void SetCurrentGameStats(string pieces) => _mSettings[CurrentGameStats] = pieces;

    private static bool KeepsWins(RaceType race) => race is >= RaceType.gray and <= RaceType.council;

    // Reads every value as the game reads it, so that one that would give way to its default does so before the first write,
    // and is found out while the file that held it can still be kept.
    private bool IsUsable()
    {
        var givenWay = _mSettings.GivenWay;
        _ = (GetMoney(), GetLoose(), LineVisits, CountStartApplication, TotalIncomeFromSlaves, GetExitCount(), GetTotalAppStarts());
        _ = (_mSettings.GetNumber<int>(COUNT_DESCOUNT), GetMusicFloat(), GetSoundFloat());
        _ = (GetSave(), GetFast(), GetAutoPick(), RedPlaneDestroy(), IsMusicEnabled(), IsSoundEnabled(), IsHelpEnabled(), GetVoted());
        foreach (var key in _mSettings.DefaultKeys.Where(key => _mSettings.DefaultOf(key) is "True" or "False"))
            _ = _mSettings.IsTrue(key);

        var dateIsLost = _mSettings[LAST_VISIT_DAY].Length > 0 && LastDay == DateTime.MinValue;
        return _mSettings.GivenWay == givenWay && !dateIsLost;
    }

    /// <summary>Dates are written in one form for every culture; one in some culture's own form is still understood.</summary>
    private static DateTime ReadDate(string text)
    {
        var invariant = CultureInfo.InvariantCulture;
        return DateTime.TryParseExact(text, DateFormat, invariant, DateTimeStyles.None, out var date)
            || DateTime.TryParseExact(text, "d.M.yyyy H:mm:ss", invariant, DateTimeStyles.None, out date)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, out date)
            || DateTime.TryParse(text, invariant, out date)
            || DateTime.TryParseExact(text, "d/M/yyyy H:mm:ss", invariant, DateTimeStyles.None, out date)
            ? date
            : DateTime.MinValue;
    }

    // Not int.CreateSaturating, whose generic code would be compiled in the frame that opens the results.
    private int Plus(int crystals) => (int)Math.Clamp((long)GetMoney() + crystals, int.MinValue, int.MaxValue);

    private void StoreNow(string key, int number) => StoreNow(key, number.ToString(CultureInfo.InvariantCulture));

    private void StoreNow(string key, string value)
    {
        _mSettings[key] = value;
        SaveSettings();
    }
}
