using Foothold.Model.Content.Messages;
using Foothold.Model.Content.Races;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Saving;
using Foothold.Model.Simulation.Statistics;
using Foothold.Model.Tests.Fixtures;
using Snapshot = Foothold.Model.Tests.Fixtures.PlayedTable.Snapshot;

namespace Foothold.Model.Tests.Simulation.Saving;

public sealed class ContinuedGameTests
{
    private const int AutoSavedTurn = 120;
    private const int ComparedTurns = 150;
    private const double TimeTolerance = 1e-4;

    /// <summary>
    /// Saved by hand between two turns, or by the autosave of the 120th turn (0). The cult's first save falls in its
    /// secret phase and its last in open war.
    /// </summary>
    [Theory]
    [InlineData(RaceType.gray, 11, 40, 2)]
    [InlineData(RaceType.gray, 11, 0, 2)]
    [InlineData(RaceType.gray, 11, 250, 2)]
    [InlineData(RaceType.reptilians, 12, 0, 2)]
    [InlineData(RaceType.reptilians, 12, 200, 2)]
    [InlineData(RaceType.cats, 13, 0, 1)]
    [InlineData(RaceType.cats, 13, 300, 2)]
    [InlineData(RaceType.cultoftheancients, 14, 60, 1)]
    [InlineData(RaceType.cultoftheancients, 14, 0, 1)]
    [InlineData(RaceType.cultoftheancients, 14, 400, 2)]
    [InlineData(RaceType.necro, 15, 0, 1)]
    [InlineData(RaceType.necro, 15, 250, 1)]
    public void AContinuedGamePlaysOnAsTheGamePlayedStraightOn(RaceType race, long seed, int savedAfter, int phase)
    {
        ModelTestForGameScene tuning = Tuning(race);
        int quietFrom = savedAfter == 0 ? AutoSavedTurn + 1 : savedAfter;
        PlayedTable straight = PlayedTable.New(tuning, seed, quietFrom);
        while (straight.Turn < quietFrom && !straight.IsOver)
            straight.Play();
        Snapshot saved = savedAfter == 0 ? straight.AutoSaved! : straight.Save();
        Assert.Equal((quietFrom, phase), (straight.Turn, straight.Game.stats.Phase));

        // Open war has drawn the course of the humans' research, which the continued game must keep: the cult has no weapon.
        Assert.Equal(phase == 2 && race != RaceType.cultoftheancients, straight.Game.MsgManager.shownMessages.Any(SetsTheWeaponsCourse));

        PlayedTable continued = PlayedTable.Continue(tuning, saved, quietFrom);
        Compare(straight.Describe(), continued.Describe(), straight.Turn);
        for (int turn = 0; turn < ComparedTurns && !straight.IsOver; turn++)
        {
            straight.Play();
            continued.Play();
            Compare(straight.Happenings, continued.Happenings, straight.Turn);
            Compare(straight.Describe(), continued.Describe(), straight.Turn);

            // The continued game counts its time from 0, and the passes of its traffic keep their own step from there, so
            // its times differ from the other game's by what the two clocks have rounded differently.
            Assert.Equal(straight.TimesLeft, continued.TimesLeft, (left, right) => Math.Abs(left - right) < TimeTolerance);
        }
    }

    [Fact]
    public void AGameSavedInTheEarlierLayoutStillContinues()
    {
        string document = File.ReadAllText(Path.Combine(Checkout.SavedGames, "greys-turn-400.xml"));
        var game = new HeadlessGame(Tuning(RaceType.ussr), new ManualClock(), clock => SavedGame.ReadText(
            document,
            PlayedTable.Shipped,
            Tuning(RaceType.ussr),
            new GameServices(new SeededRandom(1), clock) { Texts = new ShippedNames("Deutsch") }));
        Controller continued = game.Controller;
        game.Start(null);

        // It kept the countries' names in the player's language, and had no countdowns: none may invade at once.
        Assert.Equal((RaceType.gray, 400), (continued.stats.raceType, continued.stats.Turn));
        Assert.Contains(
            continued.MsgManager.shownMessages, message => message.Placeholders.Any(country => country.Value == "India"));
        Assert.Contains(continued.MsgManager.shownMessages, message => message.Text.Contains("Indien", StringComparison.Ordinal));
        Assert.All(continued.Countries, country => Assert.Equal(continued.stats.InvadeCD, country.InvadeCd));

        game.Play(100);
        Assert.Equal(500, continued.stats.Turn);
        Assert.Contains("<Traffic", SavedGame.WriteText(continued), StringComparison.Ordinal);
    }

    // The vehicles leave in fixed gaps that fall between two passes of the traffic: a departure due at the very moment of
    // a pass would make the outcome hang on the last digit of the clock, which counts from 0 again in a continued game.
    private static ModelTestForGameScene Tuning(RaceType race) => new()
    {
        raceType = race,
        Difficulty = DifficultyType.NORMAL,
        timeBetweenPlanes = 1.05f,
        timeBetweenShips = 1.55f,
        timeDeviationForPlanes = 0,
        timeDeviationForShips = 0,
    };

    private static bool SetsTheWeaponsCourse(Message message) => message.changes?.Any(change =>
        change is { name: nameof(Stats.SecretWeaponConstant), operationType: OperationType.Mul }) == true;

    private static void Compare(IReadOnlyList<string> expected, IReadOnlyList<string> actual, int turn)
    {
        int first = Enumerable.Range(0, Math.Max(expected.Count, actual.Count))
            .FirstOrDefault(index => expected.ElementAtOrDefault(index) != actual.ElementAtOrDefault(index), -1);
        if (first >= 0)
        {
            Assert.Fail(
                $"After turn {turn}, straight on: {expected.ElementAtOrDefault(first) ?? "nothing"}\n"
                + $"continued: {actual.ElementAtOrDefault(first) ?? "nothing"}");
        }
    }
}
