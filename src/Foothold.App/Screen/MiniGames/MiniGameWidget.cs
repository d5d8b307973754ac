using Foothold.App.Game;

namespace Foothold.App.Screen.MiniGames;

/// <summary>
/// The window of the three mini-games. However the window closes, by a game's own button or by the back key, it pays
/// what the game shown has earned so far, once, and puts the game away.
/// </summary>
/// <remarks>
/// A mini-game is reached only through a bubble on the map, which a game offers a few times at most. The large pictures of
/// a game, several screens' worth of pixels for the three, are kept only while a bubble offers it or it is shown, rather
/// than all game long beside the map's own.
/// </remarks>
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

    // How many bubbles, on the map or about to come up, open each game, by its MiniGameType.
    private readonly int[] _offers;
    private MiniGame? _shown;

    public MiniGameWidget(Main main)
        : base(main, GameWindows.BRAIN_MINI_GAME, GameWindows.SCAN_MINI_GAME, GameWindows.NEEDLE_MINI_GAME)
    {
        BrainGame = new Points(main);
        ScanGame = new ScanningGame(main);
        Needle = new NeedleScript(main);
        _games = [BrainGame, ScanGame, Needle];
        _offers = new int[_games.Length];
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

    // The letters of all three games, but the pictures of none: those are readied when a game is offered.
    public override void RehearseWhileClosed(Node piece) => Scene.Engine.RehearseLetters(piece);

    /// <summary>
    /// A bubble that opens a game is coming: its pictures are rasterised on other cores from now, so that they are there when
    /// the bubble is tapped.
    /// </summary>
    public void Offer(MiniGameType type)
    {
        if (GameOf(type) is not { } game || _offers[(int)type]++ > 0 || game == _shown || !IsInScene)
            return;

        Scene.Engine.Rehearse(game);
    }

    /// <summary>A bubble that opened a game, or could have, has gone.</summary>
    public void Withdraw(MiniGameType type)
    {
        if (GameOf(type) is not { } game || _offers[(int)type] == 0 || --_offers[(int)type] > 0 || game == _shown)
            return;

        LetGo(game);
    }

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
        if (!IsOffered(game))
            LetGo(game);
    }

    private MiniGame? GameOf(MiniGameType type) => (int)type >= 0 && (int)type < _games.Length ? _games[(int)type] : null;

    private bool IsOffered(MiniGame game) => _offers[Array.IndexOf(_games, game)] > 0;

    private void LetGo(MiniGame game)
    {
        if (IsInScene)
            Scene.Engine.LetGo(game);
    }

    private void Show(MiniGame game)
    {
        if (_shown is { } other && other != game)
        {
            other.Hide();
            if (!IsOffered(other))
                LetGo(other);
        }

        // Opened with no bubble that offered it, its pictures come now, and the first frames show what is there so far.
        if (!IsOffered(game) && IsInScene)
            Scene.Engine.Rehearse(game);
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
