namespace Foothold.App.Look;

/// <summary>Dims the whole of its parent and takes every tap that its children do not.</summary>
public class Scrim : Shape
{
    public Scrim()
    {
        Stretch = Axes.Both;
        Fill = Theme.Scrim;
        Interactive = true;
    }
}
