using System.Numerics;
using Foothold.Platform.Scenes;

namespace Foothold.Platform.Widgets;

/// <summary>Fills its parent and gives its children at least the room they were designed for, shrinking them when it must.</summary>
public class FitBox : Node
{
    private readonly Vector2 _leastSize;

    public FitBox(Vector2 leastSize)
    {
        _leastSize = leastSize;
        Stretch = Axes.Both;
    }

    /// <summary>The room that the children have, in their own units: at least the designed size, more on a screen of another shape.</summary>
    public Vector2 Room => ContentSize;

    /// <summary>On a screen taller than wide, the children also grow, to fill the width that a landscape screen would not give.</summary>
    public bool GrowsWhenTall { get; init; }

    protected internal override Vector2 ContentSize => Size / ContentScale;

    protected internal override Matrix3x2 ContentTransform => Matrix3x2.CreateScale(ContentScale);

    private float ContentScale
    {
        get
        {
            var ratio = Size / _leastSize;
            var most = GrowsWhenTall && Size.Y > Size.X ? float.PositiveInfinity : 1;
            return Math.Clamp(MathF.Min(ratio.X, ratio.Y), float.Epsilon, most);
        }
    }
}
