using Foothold.Model.Content.Skills;
using Foothold.Model.Hosting;
using Foothold.Tools.Balance.Sight;

namespace Foothold.Tools.Balance.Players;

/// <summary>
/// Follows a plan: lands in a big country with both kinds of port, saves for the upgrade whose page promises the most
/// for its price, counting a share of what it opens, and fires every skill it holds where it does most. It saves only
/// for what it can afford before the win it sees coming.
/// </summary>
internal sealed class SkilledPlayer(IRandomSource random, Attention attention, Plan plan) : Player(random, attention)
{
    // What a child promises counts for this share when its parent is weighed.
    private const float Foresight = 0.5f;

    // The landing is one of the few best places, not always the same one.
    private const int StartChoices = 3;

    // The player saves for a better upgrade only when the SP it earns should pay for it within this many turns.
    private const int TurnsWorthWaiting = 60;

    private readonly Queue<(int Turn, float Goal)> _goalSeen = new();
    private int _lastLookTurn;
    private int _lastLookSp;
    private float _spPerTurn;
    private float _lastLookGoal;
    private float _goalPerTurn;

    public override string ChooseStart(IReadOnlyList<SeenCountry> countries) => countries
        .Where(country => country.HasAirport && country.HasHarbour)
        .OrderByDescending(country => country.TotalPeople * (1 + country.Neighbours))
        .Skip(Random.Range(0, StartChoices))
        .Select(country => country.Name)
        .FirstOrDefault() ?? base.ChooseStart(countries);

    public override bool Wants(UpgradeCard card, ScreenView screen) => plan.Worth(card, screen.Awareness) > 0;

    protected override void Look(ScreenView screen)
    {
        FireSkills(screen);
        EstimateIncome(screen);
        // A look at the window buys whatever the plan wants that the SP pay for, one upgrade after another.
        while (Wanted(screen) is { CanBuy: true } wanted && screen.Buy(wanted))
        {
        }

        _lastLookSp = screen.Sp;
    }

    // What the SP counter on the HUD has gained since the last look, purchases aside, and how far the world figures
    // have come toward the win.
    private void EstimateIncome(ScreenView screen)
    {
        int turns = screen.Turn - _lastLookTurn;
        float goal = screen.Goal;
        if (turns > 0)
            _spPerTurn = Math.Max(0, screen.Sp - _lastLookSp) / (float)turns;

        // The pace toward the win is judged over a while, as the last countries fall one by one.
        while (_goalSeen.Count > 1 && _goalSeen.Peek().Turn < screen.Turn - TurnsWorthWaiting)
            _goalSeen.Dequeue();
        if (_goalSeen.TryPeek(out var since) && screen.Turn > since.Turn)
            _goalPerTurn = Math.Max(0, goal - since.Goal) / (screen.Turn - since.Turn);
        _goalSeen.Enqueue((screen.Turn, goal));
        _lastLookTurn = screen.Turn;
        _lastLookGoal = goal;
    }

    // A person does not save for an upgrade that would come after the win the world figures show coming.
    private float TurnsToWait => _goalPerTurn > 0 ? Math.Min(TurnsWorthWaiting, (1 - _lastLookGoal) / _goalPerTurn) : TurnsWorthWaiting;

    private bool WorthWaitingFor(UpgradeCard card, int sp) => card.CanBuy || (card.Price - sp) <= _spPerTurn * TurnsToWait;

    /// <summary>
    /// The offer with the most worth for its price, among those the SP pay for now or soon; if that is beyond the SP,
    /// nothing, and the SP are saved for it.
    /// </summary>
    private UpgradeCard? Wanted(ScreenView screen)
    {
        List<UpgradeCard> cards = [.. screen.Upgrades()];
        UpgradeCard? best = null;
        float bestValue = 0;
        foreach (UpgradeCard offer in cards.Where(card => card.IsOffered && WorthWaitingFor(card, screen.Sp)))
        {
            float ahead = cards.Where(child => child.Tree == offer.Tree && child.Parents.Contains(offer.Id))
                .Select(child => plan.Worth(child, screen.Awareness)).DefaultIfEmpty(0).Max();
            float value = (plan.Worth(offer, screen.Awareness) + Foresight * Math.Max(0, ahead)) / Math.Max(1, offer.Price);
            if (value > bestValue)
                (best, bestValue) = (offer, value);
        }

        return best;
    }

    /// <summary>A landing goes to the largest untouched country; everything else to the country with the most free people.</summary>
    protected override SeenCountry? Target(IReadOnlyList<SeenCountry> countries, SkillType type) => countries
        .Where(country => type == SkillType.Invade ? IsUntouched(country) : country.FreePeople > 0)
        .MaxBy(country => country.FreePeople);
}
