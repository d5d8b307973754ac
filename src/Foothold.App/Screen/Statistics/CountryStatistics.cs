using Foothold.App.Game;

namespace Foothold.App.Screen.Statistics;

/// <summary>The world statistics window.</summary>
public sealed class CountryStatistics(Main main) : GameWindow(main, GameWindows.WORLD_STATS)
{
    public void CountryClick(Model.Simulation.Countries.ICountry? country)
    {
    }

    protected override void OnOpened()
    {
    }
}
