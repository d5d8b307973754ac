/*
 * Listens to the game's statistics from construction until it is destroyed, and copies the
 * awakening progress into the bar and the percentage while the panel is active.
 */
using Foothold.App.Game;

namespace Foothold.App.Screen.Hud;

/// <summary>How near the Ancients are to waking: the cult's goal. Other races never see it.</summary>
public sealed class CultProgress : FigurePanel
{
    private readonly Main _main;

    public CultProgress(Main main)
        : base(main.App.Languages, nameof(CultProgress), main.App.Capitals("HudAwakening"), "Icons/tentacles-skull", Theme.Alien)
    {
        _main = main;
        Active = main.GetRace() == RaceType.cultoftheancients;
        Bar.Value = 0;
        ShowPercent(0);
        main.ModelController.Statistics.UpdateStatsEvent += OnStatsUpdate;
    }

    protected override void OnDestroy() => _main.ModelController.Statistics.UpdateStatsEvent -= OnStatsUpdate;

    private void OnStatsUpdate(SafeStats stats)
    {
        var progress = stats.AncientsAwakeningProgress;
        // Progress is a share from 0 to 1; a value outside that range is dropped, and the last one
        // shown stays.
        if (!Active || progress is < 0 or > 1)
            return;

        Bar.Value = progress;
        ShowPercent(progress);
    }
}
