using Foothold.App.Game;
using Foothold.App.Game.Sound;

namespace Foothold.App.Screen.MiniGames;

/// <summary>The brain game: probe a brain for hidden memories and claim each where the gauge reads highest.</summary>
public sealed class Points : MiniGame
{
    /// <summary>Seconds of real time between the last claim and leaving.</summary>
    private const float ExitDelay = 2;

    private const int SpPerReading = 10;

    /// <summary>How widely a memory makes itself felt, in brain units squared over a hundred.</summary>
    private const float sigma = 0.5f;


    private static readonly Vector2 BrainSize = new(860, 600);

    /// <summary>The memories hidden in the brain, in brain units.</summary>
    private static readonly Vector2[] HiddenPoints = [new(-0.52f, -0.18f), new(0.3f, -0.34f), new(0.14f, 0.3f)];

    /// <summary>Where the probe waits at the start: on the crown, far from every memory.</summary>
    private static readonly Vector2 StartPosition = new(0, -0.6f);

    private readonly List<Vector2> points = new(HiddenPoints.Length);
    private readonly Sprite[] _found = new Sprite[HiddenPoints.Length];
    private readonly BrainField _brain = new() { Dock = Align.Center, Size = BrainSize };
    private readonly Label label;
    private readonly PanelButton _claim;

    public Points(Main main)
        : base(main, "BrainTitle", "BrainHint")
    {
        Name = nameof(Points);
        Stage.Children.Add(_brain);
        for (var i = 0; i < _found.Length; i++)
            _found[i] = _brain.Children.Add(new Sprite("MiniGames/brain_memory") { Size = new Vector2(84), Pivot = Align.Center });

        brainProgressBar = Side.Children.Add(new BrainProgresBar(main.App.Host.Random));
        SideLabel(292, 36, Theme.Caption, Theme.QuietText).Source = main.App.Capitals("BrainSignal");
        label = SideLabel(336, 224, Theme.Figure, Theme.Text, name: "BrainScore");
        _claim = SideButton("OnBrainButtonClick", "BrainClaim", ButtonTone.Main, ClaimPoints, row: 1);
        SideButton("BrainExitButton", "MiniGameLeave", ButtonTone.Plain, Leave);
        _brain.Probed += MoveProbe;
    }

    public BrainProgresBar brainProgressBar { get; }

    public BrainField Brain => _brain;

    /// <summary>The memories not yet claimed, in brain units.</summary>
    public IReadOnlyList<Vector2> Remaining => points;

    public Vector2 TargetPos { get; private set; }

    /// <summary>The probe's reading at <see cref="TargetPos"/>.</summary>
    public float value { get; private set; }

    public int Score { get; private set; }

    /// <summary>How strongly a memory at <paramref name="point"/> answers a probe at <paramref name="probe"/>.</summary>
    public static float Distribution(Vector2 probe, Vector2 point)
    {
        var spread = 10 * Vector2.Distance(probe, point);
        return MathF.Exp(-spread * spread / (2 * sigma));
    }

    protected override void Begin()
    {
        points.Clear();
        points.AddRange(HiddenPoints);
        foreach (var found in _found)
            found.Active = false;

        Score = 0;
        _claim.isEnabled = true;
        brainProgressBar.Reset();
        MoveProbe(StartPosition);
        ShowScore();
    }

    protected override void End()
    {
        foreach (var found in _found)
            found.KillTweens();
    }

    private void MoveProbe(Vector2 position)
    {
        TargetPos = position;
        _brain.ShowProbeAt(position);
        Read();
    }

    private void Read()
    {
        value = 0;
        foreach (var point in points)
            value += Distribution(TargetPos, point);
        brainProgressBar.realValue = value;
    }

    private void ClaimPoints()
    {
        Main.Audio.PlaySound(TYPE_SOUND.BUttonClick);
        if (points.Count == 0)
            return;

        var nearest = 0;
        for (var i = 1; i < points.Count; i++)
        {
            if (Vector2.Distance(TargetPos, points[i]) <= Vector2.Distance(TargetPos, points[nearest]))
                nearest = i;
        }

        Reveal(points[nearest]);
        points.RemoveAt(nearest);
        Score += (int)(value * SpPerReading);
        EarnedSp = Score;
        ShowScore();
        Read();
        if (points.Count > 0)
            return;

        label.Text = Main.App.Languages.GetCounted("BrainAllFound", Score);
        _claim.isEnabled = false;
        this.After(Wait.RealSeconds(ExitDelay), Leave);
    }

    private void ShowScore() => label.Text = Main.App.Languages.GetText("BrainEarned") + Main.App.Languages.Numbers.Whole(Score);

    /// <summary>Marks where a claimed memory really lay.</summary>
    private void Reveal(Vector2 point)
    {
        var found = _found[HiddenPoints.Length - points.Count];
        _brain.Place(found, point);
        found.Active = true;
        found.Alpha = 0;
        found.Scale = 1.6f;
        found.FadeTo(1, 0.35f).InRealTime();
        found.ScaleTo(1, 0.35f).InRealTime();
    }
}
