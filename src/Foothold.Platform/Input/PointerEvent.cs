using System.Numerics;

namespace Foothold.Platform.Input;

/// <summary>What a finger or the mouse did, at a position in pixels. The mouse also moves while it is not pressed.</summary>
public readonly record struct PointerEvent(PointerPhase Phase, Vector2 Position, long Id = PointerEvent.Mouse)
{
    public const long Mouse = -1;
}
