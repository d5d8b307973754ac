namespace Foothold.Platform.Timing;

/// <summary>How a tween goes on after each pass.</summary>
public enum LoopType
{
    Restart,
    Yoyo,
}
