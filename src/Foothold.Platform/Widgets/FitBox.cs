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

    protected internal override Vector2 ContentSize => Size / Shrink;

    protected internal override Matrix3x2 ContentTransform => Matrix3x2.CreateScale(Shrink);

    private float Shrink
    {
        get
        {
            var ratio = Size / _leastSize;
            return Math.Clamp(MathF.Min(ratio.X, ratio.Y), float.Epsilon, 1);
        }
    }
}
