/*
 * Turns queued pointer, wheel, back and action entries into calls on a scene's nodes. The public
 * methods and CancelPointers only add to the queue, and Deliver empties it in order once per
 * frame. Track keeps one Touch per held pointer id, while movement is reported from the touches'
 * latest positions. Hover is settled last, against the scene as the entries have left it.
 */
using System.Numerics;
using Foothold.Platform.Scenes;
using Foothold.Platform.Widgets;

namespace Foothold.Platform.Input;

/// <summary>Queues what the player does between frames, so that nothing is lost, and hands it to the nodes it concerns.</summary>
public sealed class InputRouter
{
    // A pinch's two fingers, made ahead so that the first pinch makes nothing.
    private const int TouchesMadeAhead = 2;

    private readonly Queue<Entry> _queue = [];
    private readonly List<Touch> _touches = new(TouchesMadeAhead);
    /// <summary>
    /// Touches come back here through Spare; a third finger makes a new one, which joins the stack
    /// when it ends.
    /// </summary>
    private readonly Stack<Touch> _spareTouches = new(Enumerable.Range(0, TouchesMadeAhead).Select(_ => new Touch()));
    /// <summary>
    /// Null until the mouse first reports and after its pointer is cancelled, which also ends the
    /// hover.
    /// </summary>
    private Vector2? _mouse;
    private Node? _hovered;
    /// <summary>
    /// The distance between the first two touches when last reported or when the set of touches
    /// last changed.
    /// </summary>
    private float _pinchDistance;

    private enum Kind
    {
        Pointer,
        Wheel,
        Back,
        Action,
    }

    /// <summary>The mouse rests on a button.</summary>
    public bool IsOverControl => _hovered is Button;

    /// <summary>How many fingers, or mouse buttons, are down.</summary>
    public int TouchCount => _touches.Count;

    public void Pointer(PointerEvent pointer) => _queue.Enqueue(new Entry(Kind.Pointer, pointer));

    /// <summary>A turn of the wheel at a position in pixels; positive is away from the player.</summary>
    public void Wheel(Vector2 position, float notches) =>
        _queue.Enqueue(new Entry(Kind.Wheel, new PointerEvent(PointerPhase.Move, position), notches));

    public void Back() => _queue.Enqueue(new Entry(Kind.Back));

    public void Action(string name) => _queue.Enqueue(new Entry(Kind.Action, Action: name));

    /// <summary>
    /// The cancels wait in the queue like other input, so the touches end at the next Deliver.
    /// </summary>
    internal void CancelPointers()
    {
        foreach (var touch in _touches)
            Pointer(new PointerEvent(PointerPhase.Cancel, touch.Position, touch.Id));
    }

    /// <summary>Lets go of the nodes of a scene that is ending.</summary>
    internal void Forget()
    {
        // The touches are dropped without End or OnHover calls. The mouse position stays, so the
        // next Deliver finds what it rests on in the new scene.
        foreach (var touch in _touches)
            Spare(touch);
        _touches.Clear();
        _hovered = null;
    }

    internal void Deliver(Scene scene)
    {
        while (_queue.TryDequeue(out var entry))
        {
            switch (entry.Kind)
            {
                case Kind.Pointer:
                    Track(scene, entry.Pointer);
                    break;
                case Kind.Wheel:
                    OfferWheel(HitTest.Find(scene, entry.Pointer.Position), entry.Pointer.Position, entry.Notches);
                    break;
                case Kind.Back:
                    OfferBackKey(scene);
                    break;
                case Kind.Action:
                    scene.OnAction(entry.Action);
                    break;
            }

            // Nodes made in answer to one entry are started before the next entry looks for its
            // target.
            scene.StartNewNodes();
        }

        // Several moves in one frame thus become a single report, from the last position.
        ReportMovement(scene);
        // Looked up even when the mouse is still, since nodes may have moved, come or gone beneath
        // it.
        Hover(_mouse is { } mouse ? HitTest.Find(scene, mouse) : null);
    }

    private static void OfferWheel(Node? node, Vector2 position, float notches)
    {
        // Climbs from the node that was hit towards the root until one accepts the turn.
        while (node is not null && !node.OnWheel(position, notches))
            node = node.Parent;
    }

    private static bool OfferBackKey(Node node)
    {
        if (!node.Active || !node.InputEnabled || node.IsDestroyed)
            return false;

        // Sorted by depth and walked backwards, the frontmost branch is asked first, and children
        // before their parent.
        node.Children.SortByDepth();
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (OfferBackKey(node.Children[i]))
                return true;
        }

        return node.OnBackKey();
    }

    private void Track(Scene scene, PointerEvent pointer)
    {
        if (pointer.Id == PointerEvent.Mouse)
            _mouse = pointer.Phase == PointerPhase.Cancel ? null : pointer.Position;

        var touch = TouchOf(pointer.Id);
        if (pointer.Phase is PointerPhase.Move or PointerPhase.Up)
            touch?.Position = pointer.Position;
        if (pointer.Phase == PointerPhase.Move)
            return;

        // A Down for an id that is still held also comes here, and ends the old touch as
        // cancelled.
        if (touch is not null)
        {
            // Moves were only stored so far, so they must be reported before the touch leaves the
            // list.
            ReportMovement(scene);
            _touches.Remove(touch);
            touch.End(scene, cancelled: pointer.Phase != PointerPhase.Up);
            Spare(touch);
        }

        if (pointer.Phase == PointerPhase.Down)
        {
            var next = _spareTouches.TryPop(out var spare) ? spare : new Touch();
            next.Begin(pointer.Id, pointer.Position, HitTest.Find(scene, pointer.Position));
            _touches.Add(next);
        }
        // Measured afresh, so a finger that lands or lifts is no pinch: landing 100 apart and
        // spreading to 130 reports 30.
        if (_touches.Count > 1)
            _pinchDistance = Vector2.Distance(_touches[0].Position, _touches[1].Position);
    }

    private void Spare(Touch touch)
    {
        touch.Forget();
        _spareTouches.Push(touch);
    }

    private Touch? TouchOf(long id)
    {
        foreach (var touch in _touches)
        {
            if (touch.Id == id)
                return touch;
        }

        return null;
    }

    private void ReportMovement(Scene scene)
    {
        if (_touches.Count == 1)
            _touches[0].ReportMovement(scene);
        else if (_touches.Count > 1)
            Pinch(_touches[0], _touches[1]);
    }

    private void Pinch(Touch first, Touch second)
    {
        var distance = Vector2.Distance(first.Position, second.Position);
        // Two fingers that slide side by side keep their distance and report nothing.
        if (distance == _pinchDistance)
            return;

        // What the first finger pressed may have gone from the screen since, as a bubble collected on the press does.
        var node = first.Target;
        while (node is not null && !(node.IsShown && node.OnPinch((first.Position + second.Position) / 2, distance - _pinchDistance)))
            node = node.Parent;

        _pinchDistance = distance;
        // Both touches are spent whether or not a node accepted the pinch.
        first.SpendOnPinch();
        second.SpendOnPinch();
    }

    private void Hover(Node? node)
    {
        if (node == _hovered)
            return;

        _hovered?.OnHover(false);
        _hovered = node;
        node?.OnHover(true);
    }

    private readonly record struct Entry(Kind Kind, PointerEvent Pointer = default, float Notches = 0, string Action = "");
}
