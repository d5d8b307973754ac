using Foothold.Platform.Input;
using Foothold.Platform.Scenes;
using Foothold.Platform.Timing;

namespace Foothold.Platform.Widgets;

/// <summary>A node that can be clicked. It has no look of its own; subclasses draw from its hover and press.</summary>
public class Button : Node
{
    private const float HighlightSeconds = 0.1f;

    public Button() => Interactive = true;

    /// <summary>What a click does.</summary>
    public Action? Action { get; set; }

    /// <summary>The back key clicks this button, whenever the pointer could.</summary>
    public bool AnswersBackKey { get; init; }

    public bool IsHovered
    {
        get;
        private set => Change(ref field, value);
    }

    public bool IsPressed
    {
        get;
        private set => Change(ref field, value);
    }

    /// <summary>Rises smoothly from 0 to 1 while the pointer is over the button or presses it.</summary>
    public float Highlight
    {
        get;
        private set => Change(ref field, value);
    }

    protected virtual void OnClick() => Action?.Invoke();

    protected internal override void OnUpdate()
    {
        var step = Clock.RealDelta / HighlightSeconds;
        Highlight = Math.Clamp(Highlight + (IsHovered || IsPressed ? step : -step), 0, 1);
    }

    protected internal override void OnHover(bool over) => IsHovered = over;

    protected internal override void OnPress(in Pointer pointer) => IsPressed = true;

    protected internal override void OnRelease(in Pointer pointer) => IsPressed = false;

    protected internal override void OnTap(in Pointer pointer) => OnClick();

    protected internal override bool OnBackKey()
    {
        if (!AnswersBackKey || !HitTest.IsReachable(this))
            return false;

        OnClick();
        return true;
    }
}
