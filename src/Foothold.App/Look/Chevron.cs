namespace Foothold.App.Look;

/// <summary>An arrowhead that points down until it is turned.</summary>
public sealed class Chevron : Node
{
    public Chevron(float width = 26)
    {
        Size = new Vector2(width, width / 2);
        Pivot = Align.Center;
    }

    protected override void Draw(Painter painter) =>
        painter.Stroke([Vector2.Zero, Size * Align.Bottom, Size * Align.TopRight], Width / 7, Theme.Accent);
}
