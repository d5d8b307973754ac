using Foothold.App.Screen.Map;
using Foothold.Model.Content;
using Foothold.Model.Content.Races;
using Foothold.Model.Content.UpgradeTrees;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Income;
using Foothold.Model.Simulation.Statistics;
using Foothold.Tools.Balance.Players;

namespace Foothold.Tools.Balance;

/// <summary>One seeded game of one kind of player, from the landing to its end or to the turn limit.</summary>
internal sealed record Match(RaceType Race, DifficultyType Difficulty, string PlayerName, long Seed, Func<IRandomSource, Player> NewPlayer)
{
    /// <summary>Ten times the longest game a person would sit through, so that a game that never ends shows as such.</summary>
    public const int TurnLimit = 10_000;

    public GameRecord Play(GameContent content, ModelTestForGameScene tuning, Timetable timetable, int turnLimit = TurnLimit)
    {
        Player player = NewPlayer(new SeededRandom(~Seed));
        var headless = new HeadlessGame(content, tuning with { raceType = Race, Difficulty = Difficulty }, Seed)
        {
            TripSeconds = timetable.Seconds,
            ShootsDown = player.ShootsDown,
        };
        Controller game = headless.Controller;
        game.CountryEvent += (country, type, args) => OfferBubble(game, player, country, type, args);

        headless.Start(game.stats.race.StartingCountry ?? player.ChooseStart(game));
        int? firstAffordable = null;
        while (!headless.IsOver && game.Statistics.Turn < turnLimit)
        {
            if (firstAffordable is null && Shop.Affordable(game.Upgrades).Any())
                firstAffordable = game.Statistics.Turn;
            player.Play(game, game.Statistics.Turn);
            headless.Play();
        }

        int unbought = Shop.All(game.Upgrades).Count(upgrade => !upgrade.Enabled);
        return new GameRecord(Race, Difficulty, PlayerName, game.GameResult, game.Statistics.Turn, firstAffordable, unbought);
    }

    // The map shows an income bubble when the game offers one, and a capture bubble over a country invaded for the first time.
    private static void OfferBubble(Controller game, Player player, ICountry country, CountryEventType type, EventArgs args)
    {
        if (type == CountryEventType.IncomeBubble && args is CountryArgs income && player.TakesBubble())
            game.PerformAction(income.i1, ButtonType.Income);
        else if (type == CountryEventType.StateChanged && MapControlPanel.OffersCaptureBubble(country) && player.TakesBubble())
            game.PerformAction(game.Statistics.CaptureSp, ButtonType.Capture);
    }
}
