using Foothold.Model.Content;
using Foothold.Model.Content.Races;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Statistics;
using Foothold.Tools.Balance;

namespace Foothold.Tools.Tests.Balance;

/// <summary>
/// A short seeded run of the balance players on the shipped data. The bands are far wider than the balance targets, so
/// that only a plain regression (a race nobody can win, a game nobody can lose, a shop with nothing to buy) fails.
/// </summary>
public sealed class BalanceCheckTests
{
    private const int GamesPerCell = 6;
    private const long Seed = 7;
    private const float ShortestWinMinutes = 5;
    private const float LongestWinMinutes = 40;
    private const int FirstPurchaseTurns = 50;

    private static readonly IReadOnlyList<GameRecord> Games = BalanceCommand.PlayAll(
        BalanceCommand.Schedule([RaceType.gray, RaceType.cultoftheancients, RaceType.necro], GamesPerCell, Seed),
        new GameContent(new FolderTextAssets(Repository.Assets)),
        new ModelTestForGameScene());

    [Fact]
    public void AnIdlePlayerLosesEveryGame() =>
        Assert.All(Games.Where(game => game.Player == Roster.Idle), game => Assert.True(game.IsOver && !game.IsWin, $"{game}"));

    [Fact]
    public void ASkilledPlayerWinsMostEasyGamesAtAHumanPace()
    {
        foreach (var cell in Games.Where(game => game.Player.StartsWith(Roster.Skilled, StringComparison.Ordinal)
            && game.Difficulty == DifficultyType.EASY).GroupBy(game => (game.Race, game.Player)))
        {
            Assert.True(cell.Count(game => game.IsWin) >= GamesPerCell - 1, $"{cell.Key} won {cell.Count(game => game.IsWin)}");
            float median = Targets.Minutes(Targets.Median(cell.Where(game => game.IsWin).Select(game => game.Turns)));
            Assert.InRange(median, ShortestWinMinutes, LongestWinMinutes);
        }
    }

    [Fact]
    public void TheHardestDifficultyIsHarderAndACasualPlayerWinsLess()
    {
        float Wins(string player, DifficultyType difficulty) => Targets.WinShare(Games.Where(game =>
            game.Player.StartsWith(player, StringComparison.Ordinal) && game.Difficulty == difficulty));

        Assert.True(Wins(Roster.Skilled, DifficultyType.HARD) < Wins(Roster.Skilled, DifficultyType.EASY));
        Assert.True(Wins(Roster.Casual, DifficultyType.HARD) < Wins(Roster.Skilled, DifficultyType.HARD));
    }

    [Fact]
    public void KillingLeavesCountriesAnnihilatedAndEnslavingLeavesThemEnslaved()
    {
        var gray = Games.Where(game => game.Race == RaceType.gray && game.IsWin).ToList();
        Assert.All(gray.Where(Targets.IsKilling), game => Assert.True(game.Annihilated > game.Enslaved, $"{game}"));
        Assert.All(gray.Where(game => game.Player == $"{Roster.Skilled}/{Plan.Enslaver.Name}"), game => Assert.True(game.Enslaved > game.Annihilated, $"{game}"));
    }

    // The Convergence's price falls below nothing as the world dies, so buying it pays SP back; the game is won with it,
    // and what it pays back must neither buy the rest of the trees nor count as SP the player kept.
    [Fact]
    public void TheWinningPurchaseIsTheLast()
    {
        var necro = Games.Where(game => game.Race == RaceType.necro && game.Kind == Roster.Skilled && game.IsWin).ToList();
        Assert.NotEmpty(necro);
        Assert.All(necro, game => Assert.True(game.Unbought > 0 && game.SpLeft >= 0, $"{game}"));
    }

    [Fact]
    public void EachGameDrawsItsOwnAttention() =>
        Assert.All(Games.GroupBy(game => (game.Race, game.Difficulty, game.Player)), cell => Assert.True(cell.Select(game => game.Attention).Distinct().Count() > 1));

    [Fact]
    public void SomethingIsAffordableInTheFirstHalfMinute() =>
        Assert.All(Games.Where(game => game.Player != Roster.Idle), game => Assert.InRange(game.FirstAffordableTurn ?? int.MaxValue, 0, FirstPurchaseTurns));

    [Fact]
    public void OneSeedGivesTheSameGames()
    {
        var content = new GameContent(new FolderTextAssets(Repository.Assets));
        IReadOnlyList<Match> again = BalanceCommand.Schedule([RaceType.gray], 1, Seed);
        Assert.Equal(
            Games.Where(game => game.Race == RaceType.gray).GroupBy(game => (game.Difficulty, game.Player)).Select(cell => cell.First()),
            BalanceCommand.PlayAll(again, content, new ModelTestForGameScene()));
    }
}
