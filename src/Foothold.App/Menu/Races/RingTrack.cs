namespace Foothold.App.Menu.Races;

/// <summary>The dotted ellipse that the race figures stand along, its dots turning with them.</summary>
internal sealed class RingTrack(Func<float> ringAngle) : Node
{
    private const int Dots = 90;
    private const float RadiusX = 900;
    private const float RadiusY = 380;

    private float _turn;

    // Left alone, the carousel stands still, and so do its dots.
    protected override void OnUpdate() => Change(ref _turn, ringAngle() % 360);

    protected override void Draw(Painter painter)
    {
        Span<Vector2> dot = stackalloc Vector2[8];
        for (var i = 0; i < Dots; i++)
        {
            var angle = float.DegreesToRadians(i * 360f / Dots + _turn);
            var place = new Vector2(RadiusX * MathF.Cos(angle), RadiusY * MathF.Sin(angle));
            var near = (MathF.Sin(angle) + 1) / 2;
            painter.Fill(Outlines.Ellipse(Rect.Around(place, new Vector2(float.Lerp(2, 5, near))), dot), Theme.Accent.Fade(float.Lerp(0.1f, 0.45f, near)));
        }
    }
}
