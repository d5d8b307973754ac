using Foothold.App.Game;

namespace Foothold.App.Screen.Upgrades;

/// <summary>The upgrade window.</summary>
public sealed class UpgradesWidget(Main main) : GameWindow(main, GameWindows.UPGRADES)
{
    protected override void OnOpened()
    {
    }
}
