namespace Foothold.Platform.Input;

/// <summary>The kinds of <see cref="PointerEvent"/>.</summary>
public enum PointerPhase
{
    Down,
    Move,
    Up,

    /// <summary>The touch was taken away or the mouse left the window: a release that is no tap.</summary>
    Cancel,
}
