using Foothold.App.Screen.Map.Camera;

namespace Foothold.App.Screen.Map.Effects;

/// <summary>
/// An arrow that thrusts three times over a border, from an invading country into its neighbour. It keeps its own time,
/// since invasions come every turn and a turn must not allocate.
/// </summary>
public sealed class ArrowAnimation : Node
{
    private const float PassSeconds = 1.05f;
    private const int Passes = 3;
    private const float HeadLength = 20;
    private const float HeadWidth = 22;
    private const float ShaftWidth = 8;

    private readonly MapCamera _camera;
    private float _length;
    private float _share;
    private double _elapsed;

    public ArrowAnimation(MapCamera camera)
    {
        _camera = camera;
        Active = false;
    }

    public bool IsBusy => Active;

    public void Play(ArrowData data)
    {
        if (IsBusy)
            return;

        var way = data.toPoint - data.fromPoint;
        Active = true;
        Position = data.fromPoint;
        Rotation = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));
        (_length, _share, _elapsed) = (way.Length(), 0, 0);
    }

    /// <summary>Draws an arrow along the x axis, its shaft from the tail to the neck, where the head begins.</summary>
    internal static void DrawArrow(Painter painter, float tail, float neck, float unit, Color color)
    {
        var wing = new Vector2(0, HeadWidth / 2 * unit);
        var start = new Vector2(neck, 0);
        painter.Stroke([new Vector2(tail, 0), start], ShaftWidth * unit, color, startShare: 0);
        painter.Fill([start - wing, start + new Vector2(HeadLength * unit, 0), start + wing], color);
    }

    protected override void OnUpdate()
    {
        // Sums of sixtieths fall a hair short of round numbers.
        const double Tolerance = 1e-5;
        _elapsed += Clock.Delta;
        if (_elapsed + Tolerance >= Passes * PassSeconds)
            Active = false;
        else
            Change(ref _share, (float)(_elapsed / PassSeconds % 1));
    }

    protected override void Draw(Painter painter)
    {
        const float FadeShare = 0.2f;
        var color = Theme.Alien.Fade(MathF.Min(MathF.Min(_share, 1 - _share) / FadeShare, 1));
        var neck = _length * _share;
        DrawArrow(painter, neck - _length * 0.7f, neck, _camera.MarkerUnit, color);
    }
}
