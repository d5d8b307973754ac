using Foothold.App.Screen.Map.Camera;

namespace Foothold.App.Screen.Map.Effects;

/// <summary>
/// Shows one effect at a time, standing on its point of the map. It keeps its own time rather than starting routines and
/// tweens, since effects begin all game long and a frame must not allocate.
/// </summary>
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

    // Seconds within which a wait counts as over, since sums of sixtieths fall a hair short of round numbers.
    private const double Tolerance = 1e-5;

    private readonly Random _random;
    private Phase _phase;
    private int _frame;
    private int _rewind;
    private double _waited;

    // The flight under way: where it set out, its goal, its steps and the one being flown, with that step's ends.
    private Vector2 _goal;
    private Vector2 _exit;
    private float _flightStart;
    private int _steps;
    private int _step;
    private Vector2 _stepFrom;
    private Vector2 _stepTo;

    public AnimationWidget(MapCamera camera, Random random)
        : base(camera)
    {
        _random = random;
        Pivot = Ground;
        Active = false;
    }

    private enum Phase
    {
        FlyingIn,
        Playing,
        FlyingOut,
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
        (_frame, _rewind, _waited) = (0, FramesBeforeLoop, 0);
        if (animation.TypeAnimation == AnimationManager.TwoSide)
        {
            Position = new Vector2(EitherSide(), Spread(_maxHide));
            (_goal, _exit) = (position, position with { X = EitherSide() });
            BeginFlight(inward: true);
        }
        else
        {
            Position = position;
            _phase = Phase.Playing;
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Animation is not { } animation)
            return;

        if (_phase == Phase.Playing)
            PlayFrames(animation);
        else
            Fly(animation.Speed);
    }

    protected override void Draw(Painter painter)
    {
        painter.Sprite(Frame, Bounds);

        // The frames were asked for as the effect began, but the next one may have gone since, and would hold the picture.
        if (NextFrame() is { } next)
            AskAhead(painter, next, Bounds.Size);
    }

    /// <summary>The frame that the next step shows, if it shows one.</summary>
    private string? NextFrame()
    {
        if (Animation is not { } animation)
            return null;

        var frames = animation.SpriteList;
        var next = animation.TypeAnimation == AnimationManager.Remain && _frame == frames.Length - 1 ? _frame - _rewind + 1 : _frame + 1;
        return _phase != Phase.FlyingOut && next < frames.Length ? frames[next] : null;
    }

    private void PlayFrames(IAnimation animation)
    {
        // An effect that runs in real time holds still while the game is paused, and waits its frame afresh after.
        if (animation.Unscaled && Clock.IsPaused)
        {
            _waited = 0;
            return;
        }

        _waited += animation.Unscaled ? Clock.RealDelta : Clock.Delta;
        if (_waited + Tolerance < animation.Speed / FramesPerStep)
            return;

        _waited = 0;
        var frames = animation.SpriteList;
        if (animation.TypeAnimation == AnimationManager.Remain && _frame == frames.Length - 1)
            (_frame, _rewind) = (_frame - _rewind, LoopFrames);
        if (++_frame < frames.Length)
            Frame = frames[_frame];
        else if (animation.TypeAnimation == AnimationManager.TwoSide)
            BeginFlight(inward: false);
        else
            Active = false;
    }

    private void BeginFlight(bool inward)
    {
        _phase = inward ? Phase.FlyingIn : Phase.FlyingOut;
        (_flightStart, _steps, _step) = (Position.X, _random.Next(1, MostSteps + 1), 0);
        NextStep();
    }

    // Each step zigzags towards the goal in a straight line; the flight in ends on the effect's point.
    private void NextStep()
    {
        _step++;
        var goal = _phase == Phase.FlyingIn ? _goal : _exit;
        var zigzag = new Vector2(float.Lerp(_flightStart, goal.X, (float)_step / _steps), goal.Y + Spread(_maxPri));
        (_stepFrom, _stepTo, _waited) = (Position, _phase == Phase.FlyingIn && _step == _steps ? goal : zigzag, 0);
    }

    private void Fly(float stepSeconds)
    {
        if (Clock.Delta == 0)
            return;

        _waited += Clock.Delta;
        if (_waited + Tolerance < stepSeconds)
        {
            Position = Vector2.Lerp(_stepFrom, _stepTo, (float)(_waited / stepSeconds));
            return;
        }

        Position = _stepTo;
        if (_step < _steps)
            NextStep();
        else if (_phase == Phase.FlyingIn)
            (_phase, _waited) = (Phase.Playing, 0);
        else
            Active = false;
    }

    private float EitherSide() => _random.Next(2) == 0 ? -_maxWidth : _maxWidth;

    private float Spread(float reach) => float.Lerp(-reach, reach, _random.NextSingle());
}
