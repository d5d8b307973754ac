using Foothold.Model.Content;
using Foothold.Model.Content.Races;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Statistics;
using Foothold.Tools.Balance;
using Foothold.Tools.Balance.Players;
using Foothold.Tools.Balance.Sight;

namespace Foothold.Tools.Tests.Balance;

/// <summary>
/// The reading of how near a game is to its win, which the skilled player uses to stop saving for upgrades that would
/// come too late: it must start near nothing and reach the whole way at the win, whatever the race's goal.
/// </summary>
public sealed class GoalProgressTests
{
    private const long Seed = 3;
    private const float NearNothing = 0.05f;
    private const float WholeWay = 0.99f;

    private static readonly GameContent Content = new(new FolderTextAssets(Repository.Assets));

    // A goal of every country taken, the dead share, the enslaved share from a fixed landing, and the pieces the
    // Machines must take, which the map marks once their first upgrade has scanned for them.
    [Theory]
    [InlineData(RaceType.gray)]
    [InlineData(RaceType.reptilians)]
    [InlineData(RaceType.egyptiangods)]
    [InlineData(RaceType.machines)]
    public void TheReadingRunsFromTheLandingToTheWin(RaceType race)
    {
        var headless = new HeadlessGame(Content, new ModelTestForGameScene { raceType = race, Difficulty = DifficultyType.EASY }, Seed);
        Controller game = headless.Controller;
        var screen = new ScreenView(game, ScreenView.English);
        var random = new SeededRandom(Seed);
        Player player = new SkilledPlayer(random, new Attention(1), Plan.For(race)[0]);
        headless.Start(game.stats.race.StartingCountry ?? player.ChooseStart([.. screen.Countries()]));
        Assert.InRange(screen.Goal, 0, NearNothing);

        while (!headless.IsOver && game.Statistics.Turn < Match.TurnLimit)
        {
            player.Play(screen);
            headless.Play();
        }

        Assert.True(game.GameResult is GameEndResult.SimpleWin or GameEndResult.RaceWin or GameEndResult.SuperWin, $"{game.GameResult}");
        Assert.InRange(screen.Goal, WholeWay, 1);
    }
}
