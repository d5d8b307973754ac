using Foothold.App.Screen.Map.Camera;

namespace Foothold.App.Screen.Map.Effects;

/// <summary>Shows one effect at a time, standing on its point of the map.</summary>
public sealed class AnimationWidget : MapMarker
{
    private const float Side = 140;
    private const float AbductionScale = 1.3f;

    /// <summary>Obelisks stay for the whole game, in many countries.</summary>
    private const float ObeliskScale = 0.75f;

    private const int FramesPerStep = 3;
    private const int MostSteps = 3;
    private const int FramesBeforeLoop = 6;
    private const int LoopFrames = 4;

    // Where a flight begins and ends, off the map, and how far it zigzags on the way.
    private const float _maxWidth = 3;
    private const float _maxHide = 2;
    private const float _maxPri = 0.3f;

    /// <summary>The point of a frame at which it touches the ground.</summary>
    private static readonly Vector2 Ground = new(0.5f, 200 / 256f);

    private readonly Random _random;

    public AnimationWidget(MapCamera camera, Random random)
        : base(camera)
    {
        _random = random;
        Pivot = Ground;
        Active = false;
    }

    public bool inUse => Active;

    public IAnimation? Animation { get; private set; }

    public string Frame
    {
        get;
        private set => Change(ref field, value);
    } = "";

    public static Vector2 SizeOf(AnimationType kind) =>
        new(Side * kind switch { AnimationType.Abduction => AbductionScale, AnimationType.NecroObelisk => ObeliskScale, _ => 1 });

    public void SetAnimation(IAnimation animation, Vector2 position)
    {
        Active = true;
        Animation = animation;
        Frame = animation.SpriteList[0];
        Size = SizeOf(animation.Animation);
        Scale = Camera.MarkerUnit;
        this.StartRoutine(Play(animation, position).GetEnumerator());
    }

    protected override void Draw(Painter painter) => painter.Sprite(Frame, Bounds);

    private IEnumerable<Wait> Play(IAnimation animation, Vector2 position)
    {
        var flies = animation.TypeAnimation == AnimationManager.TwoSide;
        Position = flies ? new Vector2(EitherSide(), Spread(_maxHide)) : position;
        var steps = ShowFrames(animation);
        if (flies)
            steps = Fly(position, animation.Speed, lands: true).Concat(steps).Concat(Fly(position with { X = EitherSide() }, animation.Speed));

        foreach (var wait in steps)
            yield return wait;
        Active = false;
    }

    private IEnumerable<Wait> ShowFrames(IAnimation animation)
    {
        var frames = animation.SpriteList;
        var remains = animation.TypeAnimation == AnimationManager.Remain;
        var rewind = FramesBeforeLoop;
        for (var i = 0; i < frames.Length; i++)
        {
            Frame = frames[i];
            while (animation.Unscaled && Clock.IsPaused)
                yield return Wait.NextFrame;
            yield return new Wait(animation.Speed / FramesPerStep, animation.Unscaled);

            if (remains && i == frames.Length - 1)
                (i, rewind) = (i - rewind, LoopFrames);
        }
    }

    private IEnumerable<Wait> Fly(Vector2 goal, float stepSeconds, bool lands = false)
    {
        var start = Position.X;
        var count = _random.Next(1, MostSteps + 1);
        for (var step = 1; step <= count; step++)
        {
            var zigzag = new Vector2(float.Lerp(start, goal.X, (float)step / count), goal.Y + Spread(_maxPri));
            var move = this.MoveTo(lands && step == count ? goal : zigzag, stepSeconds).Eased(Ease.Linear);
            while (move.IsRunning)
                yield return Wait.NextFrame;
        }
    }

    private float EitherSide() => _random.Next(2) == 0 ? -_maxWidth : _maxWidth;

    private float Spread(float reach) => float.Lerp(-reach, reach, _random.NextSingle());
}
