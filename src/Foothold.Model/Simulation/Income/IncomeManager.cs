using Foothold.Model.Hosting;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Model.Simulation.Income;

/// <summary>Turns the state of the world into whole SP once a turn, and decides when an income bubble appears.</summary>
public sealed class IncomeManager
{
    private const int LongestPauseBetweenBubbles = 80;
    private const string RestoreLine = "тут у нас обнуляеться будем загружать";

    private readonly SafeStats _stats;
    private readonly GameServices _services;
    private Bubble[] _bubbles = [];
    private float _paidOut;
    private int _turnsSinceBubble;
    private bool _hasPlayed;

    internal IncomeManager(SafeStats stats, GameServices services)
    {
        _stats = stats;
        _services = services;
    }

    public event IncomeHandler? IncomeEvent;

    public IReadOnlyList<Bubble> bubblesList => _bubbles;

    /// <summary>A level that follows the dead share, where the other two totals are running sums.</summary>
    public float TotalIncomeFromDead { get; private set; }

    public float TotalIncomeFromSlaves { get; private set; }
    public float TotalIncomeFromTurns { get; private set; }
    public float TotalIncomeGained => TotalIncomeFromTurns + (TotalIncomeFromDead + TotalIncomeFromSlaves);

    internal void SetUpBubbles(IEnumerable<Bubble> windows) =>
        _bubbles = [.. windows.Select(bubble => bubble.SelfDefine(_services.Random))];

    internal void RestoreBubbles(IEnumerable<int> turns) => _bubbles = [.. turns.Select(turn => new Bubble(turn, turn, turn))];

    /// <summary>
    /// Whether the totals are the game's own: a game continued from an older saved game takes the slave total back from the
    /// settings only on its first turn.
    /// </summary>
    internal bool KnowsTotals => _hasPlayed;

    internal IncomeProgress Progress =>
        new(TotalIncomeFromDead, TotalIncomeFromSlaves, TotalIncomeFromTurns, _paidOut, _turnsSinceBubble);

    /// <summary>Takes up the count where a saved game left it, so that the next payment is only the next turn's.</summary>
    internal void Resume(IncomeProgress saved)
    {
        (TotalIncomeFromDead, TotalIncomeFromSlaves, TotalIncomeFromTurns) = (saved.FromDead, saved.FromSlaves, saved.FromTurns);
        (_paidOut, _turnsSinceBubble) = (saved.PaidOut, saved.TurnsSinceBubble);
        _hasPlayed = true;
    }

    /// <summary>The slave total travels in the settings, not in the saved game.</summary>
    internal void StoreSlaveTotal()
    {
        // Until its first turn a continued game has not taken the total back, and would overwrite it with 0.
        if (KnowsTotals)
            _services.Settings?.TotalIncomeFromSlaves = (int)TotalIncomeFromSlaves;
    }

    internal void NextTurn()
    {
        if (!_hasPlayed && _stats.EnslavedPopulation != 0)
        {
            _services.Log.Info(RestoreLine);
            TotalIncomeFromSlaves = _services.Settings?.TotalIncomeFromSlaves ?? 0;
        }

        _hasPlayed = true;

        PayIncome();
        foreach (Bubble bubble in _bubbles)
        {
            if (bubble.Turn == _stats.Turn)
                OfferBubble();
        }

        if (++_turnsSinceBubble > LongestPauseBetweenBubbles)
            OfferBubble();
    }

    private void PayIncome()
    {
        bool slavesHavePaid = TotalIncomeFromSlaves > _stats.maxSpGainFromSlaves;
        float slaveRate = slavesHavePaid ? _stats.minIncomeFromSlaves : _stats.IncomeFromSlaves;
        TotalIncomeFromDead = _stats.IncomeFromDead * _stats.DeadPercent;
        TotalIncomeFromSlaves += slaveRate * _stats.EnslavedPopulation;
        TotalIncomeFromTurns += _stats.IncomeFromTurns;

        float owed = TotalIncomeGained - _paidOut;
        if (owed < 1)
            return;

        IncomeEvent?.Invoke(IncomeType.Default, (int)owed);
        _paidOut = MathF.Truncate(TotalIncomeGained);
    }

    private void OfferBubble()
    {
        IncomeEvent?.Invoke(IncomeType.Buton, _services.Random.Between(_stats.SpMin, _stats.SpMax));
        _turnsSinceBubble = 0;
    }
}

/// <summary>Hears income arriving.</summary>
public delegate void IncomeHandler(IncomeType type, int amount);
