/*
 * Carries out a developer action on the running game, chosen by its name from DeveloperActions.
 * The effect often differs from the name: one action gives SP, one logs awareness figures, three
 * raise a tuning rate at the cost of one SP, and two toggle parts of the debug overlay. An unknown
 * name does nothing.
 */
namespace Foothold.App.Game.Development;

/// <summary>What the developers' keys do to a running game.</summary>
internal sealed class DeveloperKeys(Main main, Controller game)
{
    private const int SpGift = 5;

    private DebugOverlay? _overlay;

    /// <summary>
    /// Made and added to the scene on the first toggle, then reused, so both sections share one
    /// overlay and one mirror.
    /// </summary>
    private DebugOverlay Overlay => _overlay ??= main.Children.Add(new DebugOverlay(game, new TuningMirror(game, main.App.Tuning)));

    public void Perform(string action)
    {
        var stats = game.stats;
        var log = main.App.Log;
        switch (action)
        {
            case DeveloperActions.SummoningPerSelfSacrifice:
                stats.SP += SpGift;
                break;
            case DeveloperActions.SummoningPerSacrifice:
                log.Error($"GlobalAwarness: {stats.GlobalAwarness}");
                log.Error($"GlobalAwarnessPerSlave: {stats.GlobalAwarnessPerSlave * stats.EnslavedPercent}");
                log.Error($"GloablAwarnessPerDeath: {stats.GloablAwarnessPerDeath * stats.DeadPercent}");
                break;
            case DeveloperActions.SummoningPresence:
                // The rate is raised before the call, so Charge receives and logs the new value.
                Charge(action, stats.SummoningPresence += 0.00001f);
                break;
            case DeveloperActions.SummoningPerInsanePerson:
                Charge(action, stats.SummoningPerInsanePerson += 1e-10f);
                break;
            case DeveloperActions.PassiveInsaneIncrease:
                Charge(action, stats.PassiveInsaneIncrease += 0.0000001f);
                break;
            case DeveloperActions.ShowDetailedStats:
                Overlay.ShowDetailedStats ^= true;
                break;
            case DeveloperActions.ShowAlienStats:
                Overlay.ShowAlienStats ^= true;
                break;
        }
    }

    private void Charge(string statistic, float value)
    {
        game.stats.SP--;
        main.App.Log.Error($"{statistic}: {value}");
    }
}
