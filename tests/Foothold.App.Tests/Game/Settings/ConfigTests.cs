/*
 * Runs Config and its SQLBase store against a settings file in a temporary folder. A test fills
 * the file or lets Config write it, changes something, and often calls Open again, because a new
 * Config with a new store knows only what reached the file. The folder and the log are shared
 * within one test, and xUnit builds a new instance of the class for each test case, so nothing
 * carries over. Setting FailsWrites makes later writes fail, which also shows whether a write was
 * tried at all.
 */
using System.Globalization;
using Foothold.App.Game.Settings;
using Foothold.Headless;
using Foothold.Model.Content.Races;
using Foothold.Model.Simulation.Statistics;
using Foothold.Platform.Storage;

namespace Foothold.App.Tests.Game.Settings;

public sealed class ConfigTests : IDisposable
{
    private readonly TemporaryDataFolder _folder = new();
    private readonly RecordingLog _log = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ProgressComesBackFromTheFile()
    {
        var config = Open();
        config.SetLanguage("Русский");
        config.SetCharacterBuy(RaceType.egyptiangods, true);
        config.CompliteRace(DifficultyType.HARD, RaceType.gray);
        config.CompliteRace(DifficultyType.HARD, RaceType.cats);
        config.AddLoose();
        config.AddLoose();
        config.SetMoney(17);

        var again = Open();
        Assert.Equal(("Русский", 17, 2), (again.GetLanguage(), again.GetMoney(), again.GetLoose()));
        Assert.True(again.RaceCompliteGame(RaceType.gray, DifficultyType.HARD));
        // Unlike gray, cats is not bought on a first start, and the same call leaves no completion
        // for it.
        Assert.False(again.RaceCompliteGame(RaceType.cats, DifficultyType.HARD));
        // The file may hold other lines, but these must match exactly, the space after "looser=2"
        // included.
        Assert.Superset(new HashSet<string> { "looser=2 ", "Egyptian Gods_IS_BUY=True", "GreysHARD=True" }, StoredLines());
    }

    [Fact]
    public void AFirstStartHasTheDefaults()
    {
        var config = Open();

        Assert.Equal((2000, "none", 0, 0), (config.GetMoney(), config.GetLanguage(), config.GetLoose(), config.LineVisits));
        Assert.Equal((1f, 0.6f, DateTime.MinValue), (config.GetMusicFloat(), config.GetSoundFloat(), config.LastDay));
        Assert.Equal((true, true, true), (config.IsMusicEnabled(), config.IsSoundEnabled(), config.IsHelpEnabled()));
        Assert.Equal((false, false, false), (config.GetVoted(), config.GetSave(), config.GameStartOnTest));
        Assert.Equal((1, 1, 0), (config.GetModuleCounter(0), config.GetModuleCounter(1), config.GetModuleCounter(2)));
        Assert.Equal(55, config.GetModuleCount());
        // Index 60 lies beyond the count of 55 and still answers as blocked instead of throwing.
        Assert.Equal((false, true, true), (config.GetModuleBlock(34), config.GetModuleBlock(35), config.GetModuleBlock(60)));
        Assert.Equal((true, false), (config.GetLockOnPosition(4), config.GetLockOnPosition(9)));

        RaceType[] onSale =
            [RaceType.ussr, RaceType.cats, RaceType.cultoftheancients, RaceType.reich, RaceType.necro, RaceType.tech_priest];
        Assert.Equal([RaceType.gray, .. onSale], Enum.GetValues<RaceType>().Where(config.CharIsAvailable));
        Assert.Equal([RaceType.gray], Enum.GetValues<RaceType>().Where(config.CharIsBuy));

        config.SaveSettings();
        Assert.Superset(
            new HashSet<string>
            {
                "achievements=11111111111111", "count_descount=0", "test_game=False", "Cats_IS_AVAILABLE=True",
                "4Reich_IS_BUY=False", "tech_priestHARD=False", "achievement_24=False", "TotalIncomeFromSlaves=0",
            },
            StoredLines());
    }

    [Fact]
    public void OddLinesCostOnlyThemselves()
    {
        var config = Open("\uFEFFmoney=5\nmoney=6\n=stray\nno sign\nnote=a=b\nvoted=1\n");

        // The byte order mark does not spoil the first key, the first of two money lines wins, and
        // note is split only at its first equals sign.
        Assert.Equal((5, "a=b", true), (config.GetMoney(), config.GetValue("note"), config.GetVoted()));
    }

    [Theory]
    [InlineData("lots")]
    [InlineData("")]
    [InlineData("-4")]
    [InlineData("NaN")]
    [InlineData("1e999")]
    public void AnUnfitNumberIsLoggedAndGivesWayToTheDefault(string value)
    {
        var config = Open($"money={value}\nSoundVolume={value}\nlooser={value}");

        Assert.Equal((2000, 0.6f, 0), (config.GetMoney(), config.GetSoundFloat(), config.GetLoose()));
        Assert.Equal(3, _log.Errors.Count);
    }

    [Theory]
    [InlineData("Tru")]
    [InlineData("")]
    [InlineData("1")]
    [InlineData("\u0000rue")]
    public void AnUnfitSwitchIsLoggedAndGivesWayToTheDefault(string value)
    {
        // A file cut short inside the first race's switch once left the menu with no race to play.
        var config = Open($"Greys_IS_AVAILABLE={value}\nGreys_IS_BUY={value}\nmusic_enable={value}True");

        // All three defaults are true, so an unfit value taken as off would show here.
        Assert.Equal((true, true, true), (config.CharIsAvailable(RaceType.gray), config.CharIsBuy(RaceType.gray), config.IsMusicEnabled()));
        Assert.Equal(3, _log.Errors.Count);
        Assert.Contains("Greys_IS_AVAILABLE=True", StoredLinesAfterSaving(config));
    }

    [Fact]
    public void AFailedWriteLeavesThePreviousFile()
    {
        var config = Open("money=5");
        // Set only after Open, which itself writes money=5 through this folder.
        _folder.FailsWrites = true;

        config.SetMoney(9);

        Assert.Equal((9, 5), (config.GetMoney(), Open().GetMoney()));
        Assert.Single(_log.Errors);
    }

    /// <summary>
    /// The character at index 3 holds the count. A 9 is not used up; 7 falls to 6, and 6 + 5 = 11
    /// is held at 9; 0 stays 0; an x or a missing character counts as 0.
    /// </summary>
    [Theory]
    [InlineData("0009", 9, 9)]
    [InlineData("0007", 6, 9)]
    [InlineData("0001", 0, 5)]
    [InlineData("0000", 0, 5)]
    [InlineData("000x", 0, 5)]
    [InlineData("0", 0, 5)]
    public void ChargesStayBetweenNoneAndUnlimited(string stored, int afterUse, int afterBuyingFive)
    {
        var config = Open("module=" + stored);

        config.UseModule(3);
        Assert.Equal(afterUse, config.GetModuleCounter(3));
        config.AddModuleCounter(3, 5);
        Assert.Equal(afterBuyingFive, config.GetModuleCounter(3));
    }

    /// <summary>
    /// Dates count, not hours: 23:50 to the next midnight is one day on, so 4 becomes 5, while
    /// 23:59 to the midnight two dates later ends the streak after little more than 24 hours. The
    /// same date keeps 4, but the same day a year later gives 0. The dotted date is read day first
    /// and the slashed one month first, under both cultures.
    /// </summary>
    [Theory]
    [InlineData("2030-12-31T23:50:00", "2031-01-01", 5)]
    [InlineData("2030-03-04T23:59:00", "2030-03-06", 0)]
    [InlineData("2030-03-04T08:00:00", "2031-03-05", 0)]
    [InlineData("2030-03-04T08:00:00", "2031-03-04", 0)]
    [InlineData("2030-03-04T08:00:00", "2030-03-04", 4)]
    [InlineData("04.03.2030 08:00:00", "2030-03-05", 5)]
    [InlineData("12/31/2030 8:00:00 PM", "2031-01-01", 5)]
    [InlineData("", "2031-01-02", 0)]
    public void TheStreakCountsConsecutiveDatesInAnyCulture(string lastVisit, string today, int streak)
    {
        foreach (var culture in new[] { "en-US", "de-DE" })
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            var now = DateTime.Parse(today, CultureInfo.InvariantCulture);

            // Open writes the file afresh, so the second culture starts from the same streak of 4.
            Open($"count_every_day=4\nlast_visit_day={lastVisit}").IsNextDay(now);

            Assert.Equal((streak, now), (Open().LineVisits, Open().LastDay.Date));
        }
    }

    [Fact]
    public void SettingsThatTheFileHoldsAlreadyAreNotWrittenAgain()
    {
        var config = Open();
        config.SetMoney(17);
        var again = Open();
        _folder.FailsWrites = true;

        // Only a write that is tried can fail.
        Assert.True(config.SaveSettings());
        again.SetSoundEnabled(again.IsSoundEnabled());
        Assert.True(again.SaveSettings());
        Assert.Empty(_log.Errors);
        // This write fails and the change stays pending, so the save below tries again and reports
        // the failure.
        again.SetMoney(18);
        Assert.False(again.SaveSettings());
    }

    [Fact]
    public void CrystalsSavedInTheBackground_ReachTheFileBeforeAnyLaterSave_AndAFailureIsToldAndWrittenAgain()
    {
        _folder.WriteText(SQLBase.FileName, "money=5");
        var queued = new Queue<Task>();
        // The task is handed back unstarted, so the test decides when the background write runs.
        var store = new SQLBase(_folder, _log, work =>
        {
            var task = new Task(work);
            queued.Enqueue(task);
            return task;
        });
        var config = new Config(store, _log);
        config.SaveSettings();
        var failures = new List<DiskProblem>();
        store.SaveFailed += failures.Add;

        config.AddMoneyInBackground(4);
        Assert.Equal(5, Open().GetMoney());
        queued.Dequeue().Start();
        // The write just started may still be running on another thread; the file must end up with
        // both changes, 5 + 4 and the language.
        config.SetLanguage("Deutsch");
        Assert.True(config.SaveSettings());
        Assert.Equal((9, "Deutsch"), (Open().GetMoney(), Open().GetLanguage()));

        _folder.FailsWrites = true;
        config.AddMoneyInBackground(1);
        queued.Dequeue().Start();
        // Waits for the background write, so that its failure has been reported before the list is
        // checked.
        store.FinishWriting();
        Assert.Equal([DiskProblem.Full], failures);
        _folder.FailsWrites = false;
        // The failed write left 9 + 1 in memory, and this save carries it to the file.
        Assert.True(config.SaveSettings());
        Assert.Equal(10, Open().GetMoney());
    }

    /// <summary>
    /// Without content the file is left as it stands, or absent, which is how a test reads back
    /// what was saved.
    /// </summary>
    private Config Open(string? content = null)
    {
        if (content is not null)
            _folder.WriteText(SQLBase.FileName, content);
        return new Config(new SQLBase(_folder, _log), _log);
    }

    private HashSet<string> StoredLinesAfterSaving(Config config)
    {
        config.SaveSettings();
        return StoredLines();
    }

    /// <summary>
    /// Needs a file that has been written, since a missing one would throw here. The set drops the
    /// order of the lines.
    /// </summary>
    private HashSet<string> StoredLines() => [.. _folder.ReadText(SQLBase.FileName)!.Split(Environment.NewLine)];
}
