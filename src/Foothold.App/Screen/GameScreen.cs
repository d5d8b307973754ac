using Foothold.App.Game;
using Foothold.App.Game.Pause;
using Foothold.App.Screen.Hud;
using Foothold.App.Screen.Map;
using Foothold.App.Screen.Messages;
using Foothold.App.Screen.MiniGames;
using Foothold.App.Screen.Results;
using Foothold.App.Screen.Statistics;
using Foothold.App.Screen.Upgrades;

namespace Foothold.App.Screen;

/// <summary>Everything the player sees during a game, from back to front.</summary>
public sealed class GameScreen : Node
{
    public GameScreen(Main main)
    {
        Stretch = Axes.Both;
        Map = new MapControlPanel(main);
        inGameMenu = new InGameMenu(main);
        mesage = new MessageWidget(main);
        Results = new FinishWidget(main, mesage);
        var statistics = new CountryStatistics(main);

        Children.Add(Map);
        Hud = Children.Add(new HudLayer(main, Map, inGameMenu, statistics));
        Children.Add(statistics);
        Children.Add(new NewsHistory(main));
        Children.Add(new UpgradesWidget(main));
        Children.Add(new MiniGameWidget(main));
        Children.Add(inGameMenu);
        Children.Add(mesage);
        Children.Add(Results);

        // The upgrade window is a page of its own over a faint map: the HUD would show through it as a ghost.
        main.OpenWindowEvent += (open, window) =>
        {
            if (window == GameWindows.UPGRADES)
                Hud.Alpha = open ? 0 : 1;
        };
    }

    public MapControlPanel Map { get; }

    public HudLayer Hud { get; }

    public InGameMenu inGameMenu { get; }

    public MessageWidget mesage { get; }

    public FinishWidget Results { get; }
}
