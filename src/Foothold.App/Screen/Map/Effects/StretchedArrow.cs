/*
 * Draws an arrow whose whole life runs on two tweens set up in the constructor: one raises the
 * share of the length that is drawn, the other fades the node and then destroys it.
 */
using Foothold.App.Screen.Map.Camera;

namespace Foothold.App.Screen.Map.Effects;

/// <summary>An arrow that shoots out from one point of the map to another and then slowly fades away.</summary>
public sealed class StretchedArrow : Node
{
    private const float GrowSeconds = 0.6f;
    private const float FadeSeconds = 6;

    private readonly MapCamera _camera;
    private readonly float _length;
    private float _grown;

    public StretchedArrow(MapCamera camera, Vector2 from, Vector2 to)
    {
        _camera = camera;
        var way = to - from;
        (Position, Rotation, _length) = (from, float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)), way.Length());
        this.Tween(() => _grown, share => Change(ref _grown, share), 1, GrowSeconds).Eased(Ease.OutQuad);
        // The node removes itself when the fade ends, so whoever adds it need not keep track of
        // it.
        this.FadeTo(0, FadeSeconds).Eased(Ease.Linear).OnComplete(Destroy);
    }

    public float Grown => _grown;

    protected override void Draw(Painter painter) =>
        ArrowAnimation.DrawArrow(painter, 0, _length * _grown, _camera.MarkerUnit, Theme.Alien);
}
