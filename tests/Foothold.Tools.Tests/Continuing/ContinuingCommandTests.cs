using Foothold.Model.Content.Races;
using Foothold.Tools.Continuing;

namespace Foothold.Tools.Tests.Continuing;

public sealed class ContinuingCommandTests
{
    /// <summary>
    /// The planes in flight stay with the host and are lost to a continued game, so over many turns the counts part a
    /// little; on the first turn they agree game by game. A game whose countdowns came back at 0 invaded far more often.
    /// </summary>
    [Theory]
    [InlineData(RaceType.gray)]
    [InlineData(RaceType.reptilians)]
    public void TheFirstTurnAfterASaveInvadesAsTheGamePlayedStraightOn(RaceType race)
    {
        ContinuingCommand.Invasions[] games = ContinuingCommand.Measure(race, games: 4, savedAfter: 250, counted: 1);
        Assert.All(games, game => Assert.Equal(game.StraightFirst, game.ContinuedFirst));
        Assert.Contains(games, game => game.StraightFirst > 0);
    }
}
