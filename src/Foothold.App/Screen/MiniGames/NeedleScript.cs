using Foothold.App.Game;

namespace Foothold.App.Screen.MiniGames;

/// <summary>The needle game: drag a saucer so that the tip of its probe rests in the target before the countdown ends.</summary>
/// <remarks>Positions on the field are in its own units, from its middle, with y growing downwards.</remarks>
public sealed class NeedleScript : MiniGame
{
    /// <summary>The saucer's x stays within plus and minus this.</summary>
    private const float maxPosition = 200;

    /// <summary>How far the saucer turns at the ends of its range, in degrees; the picture shows the turn as a lean.</summary>
    private const float maxRotation = 40;

    private const float LeanPerTurn = 0.25f;

    /// <summary>Frames that a game lasts.</summary>
    private const int FramesPerGame = 1000;

    /// <summary>Frames that one digit of the countdown stands for; in the last of them the saucer can no longer be moved.</summary>
    private const int FramesPerDigit = 100;

    private const int SpForWin = 3;

    /// <summary>The least and one more than the most that a release throws the saucer on, per axis.</summary>
    private const int LeastFling = 40;

    private const int FlingLimit = 60;

    /// <summary>Seconds of real time of a fling, and of the saucer's descent at the end.</summary>
    private const float GlideSeconds = 1;

    private const float FieldScale = 1.5f;

    /// <summary>The probe hangs this far below the saucer's middle.</summary>
    private const float LaserDrop = 2;

    private const float BeamLength = 150;

    private static readonly Vector2 FieldSize = new(640, 500);
    private static readonly Vector2 EmitterStart = new(-150, -110);
    private static readonly Vector2 TargetCentre = new(120, 42);
    private static readonly Vector2 TargetSize = new(124, 124);

    /// <summary>The beam's end point, from the top middle of the beam.</summary>
    private static readonly Vector2 LaserTarget = new(0, BeamLength);

    private readonly NeedleField _field = new() { Dock = Align.Center, Size = FieldSize, Scale = FieldScale };
    private readonly Sprite _emitter = new("MiniGames/needle_saucer") { Name = "Emitter", Size = new Vector2(170, 96), Anchor = Align.Center, Pivot = Align.Center };
    private readonly Sprite Laser = new("MiniGames/needle_beam") { Name = nameof(Laser), Size = new Vector2(64, BeamLength), Anchor = Align.Center, Pivot = Align.Top, Additive = true };
    private readonly Label TimerLabel;
    private readonly Label WinLabel;
    private readonly Label SpLabel;
    private readonly PanelButton ExitButton;
    private Tween? _glide;
    private Vector2 lastDelta;

    public NeedleScript(Main main)
        : base(main, "NeedleTitle", "NeedleHint")
    {
        Name = nameof(NeedleScript);
        _field.Children.Add(new Sprite("MiniGames/needle_field") { Stretch = Axes.Both });
        _field.Children.Add(new Sprite("MiniGames/needle_target")
        {
            Name = "Target",
            Anchor = Align.Center,
            Pivot = Align.Center,
            Position = TargetCentre,
            Size = TargetSize,
        });
        Laser.Children.Add(new Sprite("MiniGames/needle_tip") { Position = Laser.Size * Align.Top + LaserTarget, Size = new Vector2(44), Pivot = Align.Center, Additive = true });
        _field.Children.Add(Laser);
        _field.Children.Add(_emitter);
        _field.Dragged += OnDrag;
        _field.Released += OnRelease;
        Stage.Children.Add(_field);

        TimerLabel = Figure(0, "Icons/stopwatch", "NeedleTime", Theme.Amber, nameof(TimerLabel));
        WinLabel = SideLabel(190, 70, Theme.Heading, Theme.Text, Align.Left, name: nameof(WinLabel));
        SpLabel = Figure(300, "Icons/dna2", "SP", Theme.Alien, nameof(SpLabel));
        ExitButton = SideButton("ExitMiniGameButton", "MiniGameCollect", ButtonTone.Main, Leave);
    }

    /// <summary>Frames left.</summary>
    public int time { get; private set; }

    public bool isFinish { get; private set; }

    /// <summary>The saucer's place on the field.</summary>
    public Vector2 EmitterPosition => _emitter.Position;

    /// <summary>Where the probe's tip is.</summary>
    public Vector2 HitPoint => Laser.Position + LaserTarget;

    /// <summary>The point of the screen over a point of the field.</summary>
    public Vector2 ToScreenAt(Vector2 fieldPoint) => _field.ToScreen(FieldSize / 2 + fieldPoint);

    protected override void Begin()
    {
        _glide?.Kill();
        _emitter.Position = EmitterStart;
        Laser.Active = true;
        ExitButton.Active = false;
        WinLabel.Text = "";
        SpLabel.Text = "";
        lastDelta = Vector2.Zero;
        isFinish = false;
        time = FramesPerGame;

        // The figure of its first frame, so that the window's rehearsal readies its letters.
        TimerLabel.SetNumber((time - 1) / FramesPerDigit);
        Place();
    }

    protected override void End() => _glide?.Kill();

    protected override void OnUpdate()
    {
        if (isFinish)
            return;

        if (--time <= 0)
        {
            finish();
        }
        else
        {
            TimerLabel.SetNumber(time / FramesPerDigit);
            if (time < FramesPerDigit)
                OnRelease();
        }

        Place();
    }

    /// <summary>Keeps the saucer in its range, leans it, and hangs the probe under it.</summary>
    private void Place()
    {
        var position = _emitter.Position with { X = Math.Clamp(_emitter.Position.X, -maxPosition, maxPosition) };
        _emitter.Position = position;
        _emitter.Rotation = position.X * maxRotation / maxPosition * LeanPerTurn;
        Laser.Position = position + new Vector2(0, LaserDrop);
    }

    private void OnDrag(Vector2 delta)
    {
        if (isFinish || time < FramesPerDigit)
            return;

        _glide?.Kill();
        lastDelta = delta;
        _emitter.Position += delta;
    }

    private void OnRelease()
    {
        if (lastDelta == Vector2.Zero || isFinish)
            return;

        var random = Main.App.Host.Random;
        var target = new Vector2(
            Math.Clamp(_emitter.Position.X + random.Next(LeastFling, FlingLimit) * MathF.Sign(lastDelta.X), -maxPosition, maxPosition),
            _emitter.Position.Y + random.Next(LeastFling, FlingLimit) * MathF.Sign(lastDelta.Y));
        _glide = Glide(target);
        lastDelta = Vector2.Zero;
    }

    private void finish()
    {
        _glide?.Complete();
        isFinish = true;
        Place();
        var hit = HitPoint;
        var low = TargetCentre - TargetSize / 2;
        var high = TargetCentre + TargetSize / 2;
        var isHit = hit.X > low.X && hit.X < high.X && hit.Y > low.Y && hit.Y < high.Y;
        EarnedSp = isHit ? SpForWin : 0;
        WinLabel.Text = Main.App.Languages.GetCapitals(isHit ? "NeedleWin" : "NeedleLose");
        WinLabel.Color = isHit ? Theme.Alien : Theme.Threat;
        SpLabel.SetNumber(EarnedSp);
        TimerLabel.SetNumber(0);
        ExitButton.Active = true;
        MoveIn(hit);
    }

    /// <summary>Switches the probe off and lowers the saucer to where its tip was.</summary>
    private void MoveIn(Vector2 hit)
    {
        Laser.Active = false;
        _glide = Glide(hit);
    }

    private Tween Glide(Vector2 to) => _emitter.MoveTo(to, GlideSeconds).Eased(Ease.Linear).InRealTime();
}
