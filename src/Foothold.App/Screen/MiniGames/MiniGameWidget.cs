using Foothold.App.Game;

namespace Foothold.App.Screen.MiniGames;

/// <summary>The window of the mini-games.</summary>
public sealed class MiniGameWidget(Main main) : GameWindow(main, GameWindows.BRAIN_MINI_GAME, GameWindows.SCAN_MINI_GAME, GameWindows.NEEDLE_MINI_GAME)
{
    protected override void OnOpened()
    {
    }
}
