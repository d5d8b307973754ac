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
    // What comes up over the map, front last: each is built with the screen and only shown and hidden later.
    private readonly Node[] overlays;

    public GameScreen(Main main)
    {
        Stretch = Axes.Both;
        Map = new MapControlPanel(main);
        inGameMenu = new InGameMenu(main);
        mesage = new MessageWidget(main);
        Results = new FinishWidget(main, mesage);
        var statistics = new CountryStatistics(main);
        MiniGames = new MiniGameWidget(main);
        overlays = [statistics, new NewsHistory(main), new UpgradesWidget(main), MiniGames, inGameMenu, mesage, Results];

        Children.Add(Map);
        Hud = Children.Add(new HudLayer(main, Map, inGameMenu, statistics));
        foreach (var overlay in overlays)
            Children.Add(overlay);

        // A window's panel is opaque: where one is up, the picture of the map would only be painted over.
        Shape[] panels = [.. overlays.SelectMany(overlay => overlay.Children.Append(overlay)).OfType<Scrim>().Select(scrim => scrim.InFront).OfType<Shape>()];
        Map.Ground.Hidden = () =>
        {
            foreach (var panel in panels)
            {
                if (panel.OpaqueOnScreen() is { } hidden)
                    return hidden;
            }

            return null;
        };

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

    public MiniGameWidget MiniGames { get; }

    /// <summary>Whether every overlay has been rehearsed since the screen was built.</summary>
    public bool IsRehearsed { get; private set; }

    protected override void OnStart() => this.StartRoutine(RehearseOverlays());

    // A piece a frame, after the first picture of the map is up: the sprites then rasterise on other cores while the player
    // looks at the map, rather than on the frame in which a window first opens, which would keep the last picture meanwhile.
    private IEnumerator<Wait> RehearseOverlays()
    {
        // The HUD's figures change all game long, over the map and under every window: its letters are kept, with every digit,
        // and its icons with them, so that it draws from the page of its letters rather than turning to the map's page and back
        // at every icon, a draw call each time.
        yield return Wait.NextFrame;
        Scene.Engine.Rehearse(Hud);
        foreach (var overlay in overlays)
        {
            var window = overlay as GameWindow;
            window?.LayOutForRehearsal();
            foreach (var piece in overlay.Children)
            {
                yield return Wait.NextFrame;
                if (window is not null)
                    window.RehearseWhileClosed(piece);
                else
                    Scene.Engine.Rehearse(piece);
            }
        }

        yield return Wait.NextFrame;
        Results.RehearseTitles();
        IsRehearsed = true;
    }
}
