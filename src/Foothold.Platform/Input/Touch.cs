using System.Numerics;
using Foothold.Platform.Scenes;

namespace Foothold.Platform.Input;

/// <summary>One press from down to up, which turns out to be either a tap or a drag; used again for a later press.</summary>
internal sealed class Touch
{
    /// <summary>How far, in layout units, a hand may slip before a press becomes a drag.</summary>
    private const float Slop = 14;

    private Vector2 _start;
    private Vector2 _reported;
    private bool _hasLeftStart;
    private bool _isDragging;

    public long Id { get; private set; }

    public Vector2 Position { get; set; }

    public Node? Target { get; private set; }

    /// <summary>Set once the touch has been half of a pinch, after which it cannot end as a tap.</summary>
    public bool HasPinched { get; private set; }

    // The finger left of a pinch that goes on as a drag lets go as a drag does, and a flick of it glides.
    private bool _hasDraggedSincePinch;

    public void Begin(long id, Vector2 position, Node? target)
    {
        Id = id;
        Position = _start = _reported = position;
        Target = target;
        (_hasLeftStart, _isDragging, HasPinched, _hasDraggedSincePinch) = (false, false, false, false);
        target?.OnPress(new Pointer(position));
    }

    /// <summary>Lets go of the node, so that a touch kept for later holds on to nothing.</summary>
    public void Forget() => Target = null;

    /// <summary>
    /// Counts the way travelled as part of a pinch. The node under the finger is released once, as when an ancestor takes a
    /// drag: a pinch can no longer end as a tap on it, so it must not go on looking pressed.
    /// </summary>
    public void SpendOnPinch()
    {
        if (!HasPinched && Target is { IsDestroyed: false } target)
            target.OnRelease(new Pointer(Position));
        (HasPinched, _hasDraggedSincePinch) = (true, false);
        _reported = Position;
    }

    /// <summary>Reports the way travelled since the last report as one drag step.</summary>
    /// <remarks>
    /// A press may have hidden what it pressed, as a bubble collected on the press goes: the drag is still offered to what
    /// is shown round it.
    /// </remarks>
    public void ReportMovement(Scene scene)
    {
        if (Position == _reported || Target is null)
            return;

        if (!_hasLeftStart)
        {
            if (Vector2.Distance(Position, _start) < Slop * scene.Scale)
                return;

            _hasLeftStart = true;
            OfferDrag();
        }

        if (_isDragging && Target.IsShown)
        {
            Target.OnDrag(new Pointer(Position, Position - _reported));
            _hasDraggedSincePinch = HasPinched;
        }

        _reported = Position;
    }

    public void End(Scene scene, bool cancelled)
    {
        if (Target is not { IsDestroyed: false } target)
            return;

        var pointer = new Pointer(Position);
        var isTap = !cancelled && !_isDragging && !HasPinched && Stays(scene, target);
        if (!HasPinched || _hasDraggedSincePinch)
            target.OnRelease(pointer);
        if (isTap && target.IsShown)
            target.OnTap(pointer);
    }

    // A moving target may have slid out from under a still pointer; that is still a tap on it.
    private bool Stays(Scene scene, Node target) =>
        HitTest.Find(scene, Position) == target || (!_hasLeftStart && AcceptsInput(target));

    private static bool AcceptsInput(Node target)
    {
        for (var node = target; node is not null; node = node.Parent)
        {
            if (!node.InputEnabled)
                return false;
        }

        return target.Interactive;
    }

    private void OfferDrag()
    {
        var pointer = new Pointer(Position, Position - _start);
        var taker = Target;
        while (taker is not null && !(taker.IsShown && taker.OnDragStart(pointer)))
            taker = taker.Parent;
        if (taker is null)
            return;

        if (taker != Target)
            Target!.OnRelease(pointer);
        Target = taker;
        _isDragging = true;
    }
}
