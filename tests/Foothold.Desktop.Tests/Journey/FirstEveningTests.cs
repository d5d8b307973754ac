/*
 * Plays the game in two runs on a virtual display, both using one data folder. The first goes from
 * the choice of race to the map, lands, buys an upgrade and closes the window; the second
 * continues that game and closes it again. A RealPlayer drives each run by the same JourneyPlan.
 * After each run SavedGame reads the save file, and the test compares the two results, while the
 * log shows which run loaded a game.
 */
using System.Diagnostics;
using System.Globalization;
using System.Xml.Linq;
using Foothold.App.Game;
using Foothold.App.Game.Settings;
using Foothold.App.Menu;
using Foothold.App.Menu.Races;
using Foothold.App.Screen.Upgrades;
using Foothold.Desktop.Tests.Windowing;
using Foothold.Headless;
using Xunit.Abstractions;

namespace Foothold.Desktop.Tests.Journey;

/// <summary>The real executable played from its first start by a real pointer, closed, started again and continued.</summary>
[Collection(WindowCollection.Name)]
public sealed class FirstEveningTests(RealWindow window, ITestOutputHelper output)
{
    /// <summary>
    /// Missing from the log after the first run and present during the second, this line tells a
    /// continued game from one started anew.
    /// </summary>
    private const string LoadedLine = "info: starting load process";

    [Fact]
    public void AFirstStartGoesThroughTheMenuIntoAGame_BuysAnUpgrade_AndContinuesItAfterTheWindowIsClosed() => window.RunAlone(() =>
    {
        var watch = Stopwatch.StartNew();
        using var display = new VirtualDisplay();
        using var manager = new WindowManager(display);
        using var data = new TemporaryDataFolder();
        var pictures = Directory.CreateTempSubdirectory("foothold-journey-").FullName;
        try
        {
            JourneyPlan plan;
            SavedGame first;
            // The block disposes of the first process before the second is started on the same
            // data folder.
            using (var game = new GameProcess(display, data.Path))
            {
                // The plan is made for the size that the window really has. It is declared outside
                // the block because the second run uses it again.
                plan = JourneyPlan.Learn(RealPlayer.SizeOf(display, game), pictures);
                output.WriteLine($"{watch.Elapsed}: planned at {plan.Size}");
                var player = new RealPlayer(display, game, plan, output.WriteLine);
                player.Advance(JourneyScreen.Races, MenuButtons.NEXT, JourneyScreen.Description);
                player.Advance(JourneyScreen.Description, MenuButtons.NEXT, JourneyScreen.Mods);
                player.Advance(JourneyScreen.Mods, MenuButtons.NEXT, JourneyScreen.Difficulty);
                player.Advance(JourneyScreen.Difficulty, DifficultyPanel.HARD, JourneyScreen.Message);
                player.CloseMessages();
                // Nothing has been saved before landing, so the save read later must come from the
                // play that follows.
                Assert.DoesNotContain(SavedGameFile.FileName, data.FileNames);

                // Landing brings the first turn, and its hint.
                player.Advance(JourneyScreen.Map, JourneyPlan.Country, JourneyScreen.Message);
                player.CloseMessages();
                player.Advance(JourneyScreen.Map, JourneyPlan.UpgradesButton, JourneyScreen.Upgrades);
                player.BuyUpgrade();
                player.Advance(JourneyScreen.Upgrades, UpgradesPanelClick.LeaveName, JourneyScreen.Map);
                player.CloseWindow();
                // Waiting for the exit comes before reading the save, so that the game can no
                // longer be writing it. The exit code also shows that closing the window ended the
                // process normally.
                Assert.Equal(0, game.WaitForExit().Code);
                first = SavedGame.Read(data.Path);
                output.WriteLine($"{watch.Elapsed}: closed at {first}");
            }

            Assert.Equal((JourneyPlan.Race.ToString(), true, true), (first.Race, first.Landed, first.HasUpgrade));
            Assert.True(first.Turn > 0);
            Assert.DoesNotContain(LoadedLine, data.ReadText("foothold.log"));

            using (var game = new GameProcess(display, data.Path))
            {
                var player = new RealPlayer(display, game, plan, output.WriteLine);
                player.Advance(JourneyScreen.Races, MenuButtons.NEXT, JourneyScreen.Continue);
                player.Advance(JourneyScreen.Continue, NewGameDialog.CONTINUE, JourneyScreen.Map);
                // Read while the game is still running: the map is on screen, so loading must have
                // been logged by now. The first run left no such line, so this one belongs to the
                // second.
                Assert.Contains(LoadedLine, data.ReadText("foothold.log"));
                player.CloseWindow();
                Assert.Equal(0, game.WaitForExit().Code);
            }

            var second = SavedGame.Read(data.Path);
            output.WriteLine($"{watch.Elapsed}: continued and closed at {second}");
            Assert.Equal((first.Race, true, true), (second.Race, second.Landed, second.HasUpgrade));
            // The second run closes straight after continuing, so an unchanged turn is accepted; a
            // lower one would mean that progress was lost.
            Assert.True(second.Turn >= first.Turn);
            Assert.DoesNotContain("error:", data.ReadText("foothold.log"));
        }
        finally
        {
            Directory.Delete(pictures, recursive: true);
        }
    });

    /// <summary>What the saved game says of the journey's race, country, upgrade and turn.</summary>
    private sealed record SavedGame(string Race, bool Landed, bool HasUpgrade, int Turn)
    {
        /// <summary>
        /// Reads strictly: a missing or repeated country, tree or upgrade makes Single throw, and a
        /// missing value fails as well. A save of the wrong shape therefore fails the test and
        /// never passes as a default value.
        /// </summary>
        public static SavedGame Read(string folder)
        {
            var root = XDocument.Load(Path.Combine(folder, SavedGameFile.FileName)).Root!;
            var stats = root.Element("Stats")!;
            // Countries are searched at any depth. The null-conditional access passes over Country
            // elements that have no OriginalName.
            var country = root.Descendants("Country").Single(element => element.Element("OriginalName")?.Value == JourneyPlan.Country);
            // The tree is found by its key first and the upgrade by its number within that tree,
            // so the same number in another tree does not matter.
            var upgrade = root.Element("Upgrades")!.Elements("Tree").Single(tree => Number(tree, "Key") == JourneyPlan.UpgradeTree)
                .Elements("Upgrade").Single(element => Number(element, "_id") == JourneyPlan.Upgrade);
            return new SavedGame(
                stats.Element("raceType")!.Value,
                bool.Parse(country.Element("WasInvaded")!.Value),
                bool.Parse(upgrade.Attribute("Enabled")!.Value),
                int.Parse(stats.Element("Turn")!.Value, CultureInfo.InvariantCulture));
        }

        /// <summary>
        /// The invariant culture keeps parsing independent of the machine's regional settings.
        /// </summary>
        private static int Number(XElement element, string attribute) => int.Parse(element.Attribute(attribute)!.Value, CultureInfo.InvariantCulture);
    }
}
