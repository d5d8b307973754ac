namespace Foothold.App.Look;

/// <summary>A rounded progress bar, with an optional fainter bar behind its value.</summary>
public class Meter : Node
{
    private const float PreviewAlpha = 0.38f;

    public Meter(Color color)
    {
        Color = color;
        Height = 12;
    }

    public Color Color
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The filled share; what lies outside 0 to 1 is drawn as the nearer end.</summary>
    public float Value
    {
        get;
        set => Change(ref field, value);
    }

    public float Preview
    {
        get;
        set => Change(ref field, value);
    }

    protected override void Draw(Painter painter)
    {
        DrawBar(painter, 1, Theme.Track);
        DrawBar(painter, Preview, Color.Fade(PreviewAlpha));
        DrawBar(painter, Value, Color);
    }

    private void DrawBar(Painter painter, float share, Color color)
    {
        if (!(share > 0))
            return;

        Span<Vector2> buffer = stackalloc Vector2[Outlines.MostPoints];
        var box = Bounds;
        painter.Fill(Outlines.Capsule(box with { Width = float.Lerp(box.Height, box.Width, MathF.Min(share, 1)) }, buffer), color);
    }
}
