namespace Foothold.App.Look;

/// <summary>Deep space with a pool of blue light and a fixed scatter of stars. Large and still, so it belongs in a backdrop.</summary>
public sealed class Starfield : Node
{
    private const int StarCount = 220;
    private const int Seed = 7;

    private readonly (Vector2 Place, float Brightness)[] _stars = new (Vector2, float)[StarCount];

    public Starfield()
    {
        Stretch = Axes.Both;
        var random = new Random(Seed);
        foreach (ref var star in _stars.AsSpan())
            star = (new Vector2(random.NextSingle(), random.NextSingle()), MathF.Pow(random.NextSingle(), 3));
    }

    protected override void Draw(Painter painter)
    {
        painter.Box(Bounds.Inflate(1), Theme.Space);
        painter.Light(Rect.Around(Bounds.Center, Size * 1.5f), Theme.Sea);

        Span<Vector2> buffer = stackalloc Vector2[8];
        foreach (var (place, brightness) in _stars)
        {
            var dot = Rect.Around(place * Size, new Vector2(float.Lerp(1.4f, 3.4f, brightness)));
            painter.Fill(Outlines.Ellipse(dot, buffer), Theme.Text.Fade(float.Lerp(0.2f, 0.85f, brightness)));
        }
    }
}
