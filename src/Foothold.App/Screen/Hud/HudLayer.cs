using Foothold.App.Game;
using Foothold.App.Game.Pause;
using Foothold.App.Screen.Map;
using Foothold.App.Screen.Messages;
using Foothold.App.Screen.Statistics;

namespace Foothold.App.Screen.Hud;

/// <summary>The fixed panels and buttons over the map.</summary>
public sealed class HudLayer : Node
{
    public HudLayer(Main main, MapControlPanel map, InGameMenu menu, CountryStatistics statistics)
    {
        Stretch = Axes.Both;
        Margin = Edges.All(Theme.ScreenMargin);
        Children.Add(new UpgradesButton(main) { Dock = Align.BottomLeft });
        Children.Add(new WorldButton(main, map, statistics) { Dock = Align.BottomRight });
        Children.Add(new NewsClick(main));
    }
}
