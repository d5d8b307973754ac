/*
 * Subscribes to the game's statistics and stage events and turns phase changes and the end of the
 * game into calls to AudioManager.
 */
using Foothold.Model.Hosting;

namespace Foothold.App.Game.Sound;

/// <summary>Makes the music follow a game through its two phases to its end.</summary>
internal sealed class GameMusic
{
    private readonly Main _main;
    /// <summary>
    /// The phase last acted on; starting at 1 means that updates during phase 1 start no music.
    /// </summary>
    private int Phase = 1;

    public GameMusic(Main main)
    {
        _main = main;
        main.ModelController.Statistics.UpdateStatsEvent += OnStatsUpdate;
        main.GameStageChanged += OnGameEnd;
    }

    public static PHASE_TYPE ThemeOf(SafeStats stats) => stats.Phase == 1 ? PHASE_TYPE.Phase1 : PHASE_TYPE.Phase2;

    private void OnStatsUpdate(SafeStats stats)
    {
        // PlayBackgroundMusic restarts the track, so an update within the same phase must not
        // reach it.
        if (stats.Phase == Phase)
            return;

        Phase = stats.Phase;
        _main.Audio.PlayBackgroundMusic(ThemeOf(stats), stats.raceType);
    }

    private void OnGameEnd(GameStage stage)
    {
        if (stage == GameStage.Ended)
            _main.Audio.PlayBackgroundMusic(_main.IsWon ? PHASE_TYPE.Win : PHASE_TYPE.Loose);
    }
}
