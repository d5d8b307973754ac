namespace Foothold.App.Screen.MiniGames;

/// <summary>The gauge of the brain game: a needle that swings towards the probe's reading and trembles when it gets there.</summary>
public sealed class BrainProgresBar : Node
{
    /// <summary>The needle's angle at a reading of nothing, in radians; the full reading is as far the other way.</summary>
    private const float RestAngle = -0.6981f;

    /// <summary>The reading that puts the needle at the far end.</summary>
    private const float FullReading = 1.2f;

    /// <summary>The share of the way to its reading that the needle goes in one step.</summary>
    private const float speed = 0.15f;

    /// <summary>Seconds of real time between steps.</summary>
    private const float DELAY = 0.01f;

    /// <summary>Steps between two trembles of a needle that has arrived.</summary>
    private const int TurnsToJump = 3;

    /// <summary>How near its reading, in radians, the needle counts as arrived.</summary>
    private const float epsilon = 0.15f;

    /// <summary>How much of <see cref="epsilon"/> a tremble may throw the needle.</summary>
    private const float TrembleShare = 0.12f;

    private static readonly Vector2 NeedleSize = new(36, 190);

    private readonly Random _random;
    private readonly Sprite _needle = new("MiniGames/gauge_needle") { Size = NeedleSize, Pivot = new Vector2(0.5f, 0.9f) };
    private float currentValue = RestAngle;
    private float lastTime;
    private int turn;

    public BrainProgresBar(Random random)
    {
        _random = random;
        Name = nameof(BrainProgresBar);
        Size = new Vector2(MiniGame.SideWidth, 280);
        Children.Add(new Sprite("MiniGames/gauge") { Stretch = Axes.Both });
        _needle.Anchor = new Vector2(0.5f, 0.86f);
        Children.Add(_needle);
    }

    /// <summary>The probe's reading, written by the brain game.</summary>
    public float realValue { get; set; }

    /// <summary>Where the needle points, from 0 at rest to 1 at the far end.</summary>
    public float Needle => (currentValue - RestAngle) / (-2 * RestAngle);

    /// <summary>Drops the needle to rest at once, for a new game.</summary>
    public void Reset()
    {
        realValue = 0;
        currentValue = RestAngle;
        lastTime = 0;
        turn = 0;
        Point();
    }

    protected override void OnUpdate()
    {
        for (lastTime += Clock.RealDelta; lastTime >= DELAY; lastTime -= DELAY)
            Step();
        Point();
    }

    private void Step()
    {
        var target = RestAngle - 2 * RestAngle * Math.Clamp(realValue / FullReading, 0, 1);
        currentValue += (target - currentValue) * speed;
        if (realValue > 0 && MathF.Abs(target - currentValue) < epsilon && ++turn % TurnsToJump == 0)
            currentValue += (_random.NextSingle() * 2 - 1) * epsilon * TrembleShare;
    }

    private void Point() => _needle.Rotation = float.RadiansToDegrees(currentValue);
}
