/*
 * Starts the app on the files of a played game with one of them damaged, and checks that the
 * player still gets a working menu and a game whose turns pass. DamagedCase.Make derives each case
 * from its index and the seed, and Run takes it through the menu, the saved game if one is
 * offered, and a few turns. The big test runs many cases in parallel and gathers their outcomes
 * and failures, while the theory repeats single indexes. All cases share the files played once in
 * Played.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using Foothold.App.Game;
using Foothold.App.Game.Settings;
using Foothold.App.Menu;
using Foothold.Headless;
using Foothold.Model.Content.Races;
using Foothold.Model.Simulation;
using Xunit.Abstractions;

namespace Foothold.App.Tests.Game.Damage;

public sealed class DamagedFilesTests(ITestOutputHelper output)
{
    /// <summary>Set this to run more cases than the quick count, such as 2000.</summary>
    public const string CasesVariable = "FOOTHOLD_DAMAGED_CASES";

    private const int QuickCases = 200;
    /// <summary>
    /// Make mixes this with the index, so case 799 damages its file with seed 8,000,823. Another
    /// value here would turn the remembered indexes into different cases.
    /// </summary>
    private const int Seed = 8;
    private const int TurnsPlayed = 3;
    private const string Continued = "continued the saved game";
    private const string Refused = "refused the saved game";
    private const string NoneOffered = "offered no saved game";

    /// <summary>
    /// Order and count decide which race an index gets: 799 % 4 is 3, the insectoids.
    /// </summary>
    private static readonly RaceType[] Races = [RaceType.gray, RaceType.cultoftheancients, RaceType.necro, RaceType.insectoids];

    /// <summary>
    /// Played on first use and then shared by every case. AsOrdered keeps the results in the order
    /// of Races although they are played in parallel.
    /// </summary>
    private static readonly Lazy<PlayedFiles[]> Played = new(() => [.. Races.AsParallel().AsOrdered().Select(PlayedFiles.Of)]);

    /// <summary>
    /// An unset, unreadable, zero or negative value falls back to the quick count.
    /// </summary>
    private static int CaseCount =>
        int.TryParse(Environment.GetEnvironmentVariable(CasesVariable), out var count) && count > 0 ? count : QuickCases;

    [Fact]
    public void EveryDamagedFileLeavesAWorkingMenuOrGame_AndADamagedSaveIsKept()
    {
        var clock = Stopwatch.StartNew();
        var outcomes = new ConcurrentDictionary<string, int>();
        var failures = new ConcurrentBag<string>();
        Parallel.For(0, CaseCount, index =>
        {
            var damage = DamagedCase.Make(index, Seed, Played.Value);
            try
            {
                // Run's text is the key, so the tally groups cases by outcome, file and kind of
                // damage.
                outcomes.AddOrUpdate(Run(damage), 1, (_, count) => count + 1);
            }
            catch (Exception failure)
            {
                // Caught here, failed assertions included, so that one bad case does not stop the
                // others.
                failures.Add($"{damage}: {failure}");
            }
        });

        output.WriteLine($"{CaseCount} cases in {clock.Elapsed.TotalSeconds:F1} s, seed {Seed}, {failures.Count} failed.");
        foreach (var (outcome, count) in outcomes.OrderBy(pair => pair.Key))
            output.WriteLine($"{count,6}  {outcome}");
        // The bag has no fixed order, so the failures are sorted before five are shown; the output
        // above gives the full number.
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures.OrderBy(failure => failure).Take(5)));
    }

    /// <summary>Cases that once failed, kept as they were found.</summary>
    [Theory]
    [InlineData(799)]
    public void ACaseThatOnceFailedPasses(int index) => Run(DamagedCase.Make(index, Seed, Played.Value));

    /// <summary>Starts the app on the damaged folder, and goes on into the saved game or a new one. Returns what happened.</summary>
    private static string Run(DamagedCase damage)
    {
        using var host = new HeadlessHost(damage.Index);
        // The files must be in place before the app is made on this host.
        foreach (var (name, content) in damage.Files)
            host.Data.Write(name, content);
        using var app = new TestApp(host);
        app.WaitForMenu();
        Assert.True(app.Pilot.CanTap(MenuButtons.NEXT), "The menu is not working.");
        // Only damage to the settings may cost the player crystals.
        if (damage.Name != SQLBase.FileName)
            Assert.Equal(PlayedFiles.Crystals, app.App.MyConfig.GetMoney());

        // Read before continuing, since it later tells a refused save from one that was never
        // offered.
        var offered = app.App.MyConfig.GetSave();
        if (offered)
            app.ContinueGame();

        var outcome = app.Pilot.Engine.Scene is Main ? Continued : offered ? Refused : NoneOffered;
        // A case damages one file, so at most one of these two is set.
        var damagedSave = damage.Name == SavedGameFile.FileName ? damage.Files[damage.Name] : null;
        var damagedSettings = damage.Name == SQLBase.FileName ? damage.Files[damage.Name] : null;

        // Beside a whole saved game, only settings whose flag still reads off may leave it unoffered.
        if (damagedSettings is not null && !Encoding.UTF8.GetString(damagedSettings).Contains("save_setting=0\n", StringComparison.Ordinal))
            Assert.Equal(Continued, outcome);
        // Only a damaged save may be refused. The player stays in the menu, is told why, and the
        // damaged bytes are kept under another name.
        if (outcome == Refused)
        {
            Assert.IsType<MainSceneController>(app.Pilot.Engine.Scene);
            Assert.Contains(app.App.Languages.GetText("SavedGameDamaged"), app.Pilot.Texts);
            Assert.NotNull(damagedSave);
            Assert.Equal(damagedSave, host.Data.Read("save.xml.damaged"));
        }
        else if (outcome == NoneOffered && damagedSave is not null)
        {
            Assert.Equal(damagedSave, host.Data.Read(SavedGameFile.FileName));
        }

        // Without a continued game a new one is started, so the checks below run on a game in
        // every case.
        if (app.Pilot.Engine.Scene is not Main)
            app.StartPlaying(damage.Race, "Mexico");
        app.DismissMessages();
        // A continued game may be at any turn, so progress is counted from here: from turn 12 it
        // must reach 15, unless the game ends first.
        var turn = app.Game.Statistics.Turn;
        app.SkipTurns(TurnsPlayed);

        Assert.True(app.Game.GameResult != GameEndResult.Unknown || app.Game.Statistics.Turn == turn + TurnsPlayed, "The turns do not pass.");
        Assert.True(app.App.MyConfig.GetMoney() >= 0, "The crystals are below zero.");
        Assert.True(app.Game.Statistics.SP >= 0, "The points are below zero.");
        Assert.All(app.Game.Countries, country => Assert.True(country is { FreePopulation: >= 0, Presence: >= 0 }, $"{country.OriginalName} is impossible."));

        // The settings have been written by now. Settings that were cut short or emptied were kept as they were first; a copy
        // is only ever of what was there.
        var kept = host.Data.Read(SQLBase.FileName + ".damaged");
        // The "or" joins the two kinds, so both need damaged settings. For other kinds a copy is
        // optional but must match; if the settings were whole, damagedSettings is null and any
        // copy fails the test.
        if (damagedSettings is not null && damage.Kind is DamageKind.CutShort or DamageKind.Empty)
            Assert.Equal(damagedSettings, kept);
        else if (kept is not null)
            Assert.Equal(damagedSettings, kept);
        return $"{outcome}, {damage.Name} {damage.Kind}";
    }
}
