namespace Foothold.App.Game;

/// <summary>The windows of the game screen. <see cref="DEFAULT"/> is the map with its HUD.</summary>
public enum GameWindows
{
    DEFAULT,
    UPGRADES,
    MENU,
    NEWS_HISTORY,
    WORLD_STATS,
    BRAIN_MINI_GAME,
    SCAN_MINI_GAME,
    NEEDLE_MINI_GAME,
}
