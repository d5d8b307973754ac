/*
 * Plays a timed scan with nothing to steer: the prize is drawn only when the sweep is over, so no
 * input affects it. The constructor builds the nodes once, and each Begin resets them and starts a
 * chain of tweens in which the end of one step starts the next. The tweens write only _laserY;
 * OnUpdate turns that one number into the places of the laser and the lit picture. When the steps
 * run out, SetWinPoint draws the earnings and brings up the exit button.
 */
using Foothold.App.Game;

namespace Foothold.App.Screen.MiniGames;

/// <summary>The scan game: a laser sweeps a specimen up and back down, and the scanner names a prize at random.</summary>
public sealed class ScanningGame : MiniGame
{
    private const int minSp = 1;
    private const int maxSp = 10;

    /// <summary>Crystals of a lucky scan.</summary>
    private const int cristalCount = 10;

    /// <summary>A draw from 0 to <see cref="LuckDraws"/> inclusive that reaches this is lucky: 5 chances in 101.</summary>
    private const int LuckyDraw = 96;

    private const int LuckDraws = 100;

    private const string NoResult = "–";

    /// <summary>
    /// Must stay above positionVector, which reads its Y: static fields are set in textual order,
    /// and from further down it would still read as 0 there.
    /// </summary>
    private static readonly Vector2 StripSize = new(600, 700);

    /// <summary>Where the laser stands, from the strip's top, at the end of each step; it starts at the bottom.</summary>
    private static readonly float[] positionVector = [0, StripSize.Y];

    /// <summary>Seconds of real time that each step takes.</summary>
    private static readonly float[] time = [4, 4];

    /// <summary>
    /// 4 + 4 = 8 seconds; it has to follow time, which would otherwise still be null here.
    /// </summary>
    private static readonly float SweepSeconds = time.Sum();

    private readonly Node _strip = new() { Name = "ScanStrip", Dock = Align.Center, Size = StripSize };
    private readonly Node LightPanel = new() { Name = nameof(LightPanel), Stretch = Axes.X, Clips = true };
    private readonly Sprite _litBody = new("MiniGames/scan_body_lit") { Size = StripSize };
    private readonly Sprite Laser = new("MiniGames/scan_laser") { Name = nameof(Laser), Size = new Vector2(720, 96), Pivot = Align.Center, Additive = true };
    private readonly Meter _progress = new(Theme.Accent) { Stretch = Axes.X, Position = new Vector2(0, 70), Height = 14 };
    private readonly Label _status;
    private readonly Label SpLabel;
    private readonly Label CristalLabel;
    private readonly PanelButton ExitButton;
    private float _laserY;
    private double _sweepStart;

    public ScanningGame(Main main)
        : base(main, "ScanTitle", "ScanHint")
    {
        Name = nameof(ScanningGame);
        LightPanel.Children.Add(_litBody);
        _strip.Children.Add(new Sprite("MiniGames/scan_body") { Stretch = Axes.Both });
        _strip.Children.Add(LightPanel);
        _strip.Children.Add(Laser);
        Stage.Children.Add(_strip);

        _status = SideLabel(0, 56, Theme.Figure, Theme.Accent);
        Side.Children.Add(_progress);
        SpLabel = Figure(130, "Icons/dna2", "SP", Theme.Alien, nameof(SpLabel));
        CristalLabel = Figure(330, "Icons/crystal-growth", "ScanCrystals", Theme.Violet, nameof(CristalLabel));
        ExitButton = SideButton("ExitMiniGameButton", "MiniGameCollect", ButtonTone.Main, Leave);
    }

    /// <summary>The step of the sweep under way; 2 once it has ended.</summary>
    public int Step { get; private set; }

    protected override void Begin() => StartMoving();

    protected override void End() => KillTweens();

    protected override void OnUpdate()
    {
        Laser.Position = new Vector2(StripSize.X / 2, _laserY);
        // The panel reaches from the laser to the strip's foot, and its child is shifted back by
        // as much, so the lit body stays exactly over the dark one. At _laserY 500 the panel is
        // 200 high and the picture sits at -500 within it.
        LightPanel.Position = new Vector2(0, _laserY);
        LightPanel.Height = StripSize.Y - _laserY;
        _litBody.Position = new Vector2(0, -_laserY);
        if (Step < time.Length)
            _progress.Value = (float)((Clock.RealTime - _sweepStart) / SweepSeconds);
    }

    private void StartMoving()
    {
        // Hidden until SetWinPoint has set the earnings that the button collects.
        ExitButton.Active = false;
        _status.Source = Main.App.Text("ScanBusy");
        SpLabel.Text = CristalLabel.Text = NoResult;
        _progress.Value = 0;
        _laserY = StripSize.Y;
        _sweepStart = Clock.RealTime;
        Step = 0;
        MoveCliping();
    }

    private void MoveCliping()
    {
        // The bound comes from time alone, so positionVector needs at least as many entries.
        if (Step >= time.Length)
        {
            SetWinPoint();
            return;
        }

        // Goal and duration are read before Step moves on: first from 700 to 0, then from 0 to
        // 700.
        this.Tween(() => _laserY, y => _laserY = y, positionVector[Step], time[Step]).Eased(Ease.Linear).InRealTime().OnComplete(MoveCliping);
        Step++;
    }

    private void SetWinPoint()
    {
        var random = Main.App.Host.Random;
        // Next leaves out its upper bound, so the + 1 lets a 10 be drawn.
        EarnedSp = random.Next(minSp, maxSp + 1);
        EarnedCrystals = random.Next(0, LuckDraws + 1) < LuckyDraw ? 0 : cristalCount;
        SpLabel.SetNumber(EarnedSp);
        CristalLabel.SetNumber(EarnedCrystals);
        _status.Source = Main.App.Text("ScanDone");
        _progress.Value = 1;
        ExitButton.Active = true;
    }
}
