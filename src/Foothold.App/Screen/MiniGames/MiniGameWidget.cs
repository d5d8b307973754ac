using Foothold.App.Game;

namespace Foothold.App.Screen.MiniGames;

/// <summary>
/// The window of the three mini-games. However the window closes, by a game's own button or by the back key, it pays
/// what the game shown has earned so far, once, and puts the game away.
/// </summary>
public sealed class MiniGameWidget : GameWindow
{
    private const float ArrivalSeconds = 0.22f;
    private const float ArrivalScale = 0.94f;

    private static readonly Vector2 PanelSize = new(1500, 960);

    private readonly Label _title = new()
    {
        Name = "MiniGameTitle",
        Stretch = Axes.X,
        Margin = Edges.Symmetric(Theme.Padding, 0),
        Position = new Vector2(0, 22),
        Height = 60,
        Font = Theme.Heading,
        Color = Theme.Text,
    };

    private readonly Label _hint = new()
    {
        Name = "MiniGameHint",
        Stretch = Axes.X,
        Margin = Edges.Symmetric(Theme.Padding, 0),
        Position = new Vector2(0, 84),
        Height = 44,
        Font = Theme.Body,
        Color = Theme.QuietText,
        Wraps = true,
    };

    private readonly Panel _panel = new() { Dock = Align.Center, Size = PanelSize };
    private readonly MiniGame[] _games;
    private MiniGame? _shown;

    public MiniGameWidget(Main main)
        : base(main, GameWindows.BRAIN_MINI_GAME, GameWindows.SCAN_MINI_GAME, GameWindows.NEEDLE_MINI_GAME)
    {
        BrainGame = new Points(main);
        ScanGame = new ScanningGame(main);
        Needle = new NeedleScript(main);
        _games = [BrainGame, ScanGame, Needle];
        var room = new Node { Stretch = Axes.Both, Margin = new Edges(Theme.Padding, 148, Theme.Padding, Theme.Padding) };
        foreach (var game in _games)
        {
            room.Children.Add(game);
            game.LeaveRequested += Close;
        }

        _panel.Children.Add(_title);
        _panel.Children.Add(_hint);
        _panel.Children.Add(room);
        Children.Add(new Scrim { Name = "Background", InFront = _panel });
        Children.Add(new FitBox(PanelSize + new Vector2(2 * Theme.ScreenMargin)) { Children = { _panel } });
    }

    public Points BrainGame { get; }

    public ScanningGame ScanGame { get; }

    public NeedleScript Needle { get; }

    // It rehearses its letters itself, before it starts to grow in.
    protected override bool RehearsesOnOpening => false;

    protected override void OnOpened()
    {
        MiniGame? game = Window switch
        {
            GameWindows.BRAIN_MINI_GAME => BrainGame,
            GameWindows.SCAN_MINI_GAME => ScanGame,
            GameWindows.NEEDLE_MINI_GAME => Needle,
            _ => null,
        };
        if (game is null || game == _shown)
            return;

        Show(game);
    }

    protected override void OnClosed()
    {
        if (_shown is not { } game)
            return;

        _shown = null;
        game.Hide();
        Pay(game.EarnedSp, game.EarnedCrystals);
    }

    private void Show(MiniGame game)
    {
        _shown?.Hide();
        _shown = game;
        _title.Source = Main.App.Text(game.TitleKey);
        _hint.Source = Main.App.Text(game.HintKey);
        game.Show();

        // Its letters are rasterised at the size they settle at, before the frame is drawn: the text that grows in is scaled
        // from those.
        _panel.KillTweens();
        _panel.Scale = 1;
        if (IsInScene)
            Scene.Engine.RehearseLetters(this);

        // The game is paused under the window, so the window comes in on real time.
        _panel.Alpha = 0;
        _panel.Scale = ArrivalScale;
        _panel.FadeTo(1, ArrivalSeconds).InRealTime();
        _panel.ScaleTo(1, ArrivalSeconds).InRealTime();
    }

    private void Pay(int sp, int crystals)
    {
        Main.AddSp(sp);
        if (crystals == 0)
            return;

        Main.App.MyConfig.AddMoney(crystals);
        Main.App.MyConfig.SaveSettings();
    }
}
