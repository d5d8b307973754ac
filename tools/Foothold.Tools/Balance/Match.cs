using Foothold.App.Screen.Map;
using Foothold.Model.Content;
using Foothold.Model.Content.Messages;
using Foothold.Model.Content.Races;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Countries;
using Foothold.Model.Simulation.Income;
using Foothold.Model.Simulation.Statistics;
using Foothold.Tools.Balance.Players;
using Foothold.Tools.Balance.Sight;

namespace Foothold.Tools.Balance;

/// <summary>One seeded game of one kind of player, from the landing to its end or to the turn limit.</summary>
internal sealed record Match(RaceType Race, DifficultyType Difficulty, string PlayerName, long Seed, Func<IRandomSource, Attention, Player> NewPlayer)
{
    /// <summary>Ten times the longest game a person would sit through, so that a game that never ends shows as such.</summary>
    public const int TurnLimit = 10_000;

    // The news that a country has been annihilated.
    private static readonly int[] AnnihilationMessages = [51, 140];

    // A purchase in the last third of a game counts as a late one.
    private const float LateShare = 2f / 3;

    public GameRecord Play(GameContent content, ModelTestForGameScene tuning, Timetable timetable, int turnLimit = TurnLimit)
    {
        var random = new SeededRandom(~Seed);
        Player player = NewPlayer(random, Attention.Draw(random));
        var headless = new HeadlessGame(content, tuning with { raceType = Race, Difficulty = Difficulty }, Seed)
        {
            TripSeconds = timetable.Seconds,
            ShootsDown = player.ShootsDown,
        };
        Controller game = headless.Controller;
        var screen = new ScreenView(game, ScreenView.English);
        int bubbleSp = 0, steadySp = 0;
        int? detectedTurn = null;
        game.CountryEvent += (country, type, args) =>
        {
            bubbleSp += OfferBubble(game, player, country, type, args);
            if (type == CountryEventType.AliensDetected)
                detectedTurn ??= game.Statistics.Turn;
        };
        game.IncManager.IncomeEvent += (type, amount) => steadySp += type == IncomeType.Default ? amount : 0;
        bool annihilationNews = false;
        WeaponCourse? course = null;
        game.MsgManager.OnShow += message =>
        {
            annihilationNews |= AnnihilationMessages.Contains(message.id);
            course ??= WeaponCourse.From(message, game.Statistics.Turn);
        };

        headless.Start(game.stats.race.StartingCountry ?? player.ChooseStart([.. screen.Countries()]));
        int? firstAffordable = null;
        while (!headless.IsOver && game.Statistics.Turn < turnLimit)
        {
            if (firstAffordable is null && screen.Affordable().Any())
                firstAffordable = game.Statistics.Turn;
            player.Play(screen);
            headless.Play();
        }

        int turns = game.Statistics.Turn;
        List<UpgradeCard> unbought = [.. screen.Upgrades()];
        List<SeenCountry> countries = [.. screen.Countries()];
        return new GameRecord(
            Race, Difficulty, PlayerName, player.Attention, game.GameResult, turns, firstAffordable,
            unbought.Count,
            screen.Sp - screen.PaidBack,
            unbought.Where(card => card.IsOffered && player.Wants(card, screen)).Select(card => (int?)card.Price).Min(),
            screen.PurchaseTurns.Count,
            screen.PurchaseTurns.Count(turn => turn >= turns * LateShare),
            countries.Count(country => country.State == CountryState.Anihilated),
            countries.Count(country => country.State == CountryState.Ensalved),
            annihilationNews,
            bubbleSp,
            steadySp,
            detectedTurn,
            course);
    }

    // The map shows an income bubble when the game offers one, and a capture bubble over a country invaded for the first time.
    // It answers the SP the bubble paid.
    private static int OfferBubble(Controller game, Player player, ICountry country, CountryEventType type, EventArgs args)
    {
        int before = game.stats.SP;
        if (type == CountryEventType.IncomeBubble && args is CountryArgs income && player.TakesBubble())
            game.PerformAction(income.i1, ButtonType.Income);
        else if (type == CountryEventType.StateChanged && MapControlPanel.OffersCaptureBubble(country) && player.TakesBubble())
            game.PerformAction(game.Statistics.CaptureSp, ButtonType.Capture);
        return game.stats.SP - before;
    }
}
