using System.Numerics;
using Foothold.Platform.Scenes;

namespace Foothold.Platform.Widgets;

/// <summary>A button whose content shrinks while it is pressed. The area that takes the press keeps its size.</summary>
public class SimpleButton : Button
{
    private const float PressedScale = 0.9f;

    public bool needToScaleOnClick { get; init; } = true;

    /// <summary>A button that is not enabled lets the pointer through.</summary>
    public bool isEnabled
    {
        get => Interactive;
        set
        {
            if (Interactive != value)
                Redraw();
            Interactive = value;
        }
    }

    protected internal override Matrix3x2 ContentTransform =>
        IsPressed && isEnabled && needToScaleOnClick ? Matrix3x2.CreateScale(PressedScale, Size * Align.Center) : Matrix3x2.Identity;
}
