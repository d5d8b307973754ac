namespace Foothold.App.Menu.Races;

/// <summary>The shaft of green light that falls on the figure in front, as from a ship overhead.</summary>
internal sealed class FrontBeam : Node
{
    private const float TopShare = 0.62f;

    public FrontBeam()
    {
        Size = new Vector2(460, 470);
        Pivot = Align.Bottom;
    }

    protected override void Draw(Painter painter)
    {
        var inset = Width * (1 - TopShare) / 2;
        ReadOnlySpan<Vector2> shaft = [new(inset, 0), new(Width - inset, 0), new(Width, Height), new(0, Height)];
        painter.Fill(shaft, new Gradient(Theme.Alien.Fade(0), Theme.Alien.Fade(0.22f)));
    }
}
