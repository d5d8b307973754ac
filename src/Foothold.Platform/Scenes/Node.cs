using System.Numerics;
using Foothold.Platform.Drawing;
using Foothold.Platform.Input;
using Foothold.Platform.Timing;

namespace Foothold.Platform.Scenes;

/// <summary>
/// A box in the scene tree. Its own space has the origin at its top left corner and y growing downwards; its
/// <see cref="Pivot"/> sits at the parent's <see cref="Anchor"/>, moved by <see cref="Position"/>.
/// </summary>
public class Node
{
    private List<Activity>? _unscheduled;
    private Scene? _scene;
    private Vector2 _size;

    public Node() => Children = new NodeList(this);

    public string Name { get; init; } = "";

    public Node? Parent { get; private set; }

    public NodeList Children { get; }

    /// <summary>The scene this node is in. There is none yet in a constructor; use <see cref="OnStart"/>.</summary>
    public Scene Scene => _scene ?? throw new InvalidOperationException($"{this} is not in a scene.");

    public Clock Clock => Scene.Engine.Clock;

    /// <summary>A node that is switched off is neither updated, drawn nor hit, and its routines end; so with its children.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field && !value)
                _scene?.Scheduler.KillRoutinesWithin(this);
            if (field != value && (Parent?.IsShown ?? true))
                _scene?.MarkForDrawing();
            field = value;
        }
    } = true;

    public bool IsShown => Active && !IsDestroyed && (Parent?.IsShown ?? true);

    public bool IsDestroyed { get; private set; }

    /// <summary>Among siblings, a greater depth is drawn later and hit first.</summary>
    public float Depth
    {
        get;
        set
        {
            Parent?.Children.IsUnsorted |= field != value;
            if (field != value)
                Redraw();
            field = value;
        }
    }

    public Vector2 Position
    {
        get;
        set => Change(ref field, value);
    }

    public Vector2 Anchor
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The point of this node that is placed, and about which it scales and turns.</summary>
    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Sets <see cref="Anchor"/> and <see cref="Pivot"/> to the same <see cref="Align"/> point.</summary>
    public Vector2 Dock
    {
        init => Anchor = Pivot = value;
    }

    /// <summary>The directions in which the node spans its parent, less the <see cref="Margin"/>, whatever its anchor and size.</summary>
    public Axes Stretch
    {
        get;
        set => Change(ref field, value);
    }

    public Edges Margin
    {
        get;
        set => Change(ref field, value);
    }

    public Vector2 Size
    {
        get => Stretched(Measure(_size));
        set => SetSize(value);
    }

    public float Width
    {
        get => Size.X;
        set => SetSize(_size with { X = value });
    }

    public float Height
    {
        get => Size.Y;
        set => SetSize(_size with { Y = value });
    }

    public Rect Bounds => new(Vector2.Zero, Size);

    public float Scale
    {
        get;
        set => Change(ref field, value);
    } = 1;

    /// <summary>Degrees clockwise.</summary>
    public float Rotation
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Multiplies the colours of the node and its children.</summary>
    public Color Tint
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    public float Alpha
    {
        get;
        set => Change(ref field, value);
    } = 1;

    /// <summary>Children are drawn and hit only inside the node's box.</summary>
    public bool Clips
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The pointer can hit this node, and then hits nothing behind it.</summary>
    public bool Interactive { get; set; }

    /// <summary>Switched off, the node and its children let all input pass through.</summary>
    public bool InputEnabled { get; set; } = true;

    /// <summary>From this node's space to the pixels of the screen.</summary>
    public Matrix3x2 ScreenTransform =>
        Parent is null ? LocalTransform : LocalTransform * Parent.ContentTransform * Parent.ScreenTransform;

    /// <summary>The size of the space that the children are laid out in.</summary>
    protected internal virtual Vector2 ContentSize => Size;

    /// <summary>From the children's space to this node's own: how a camera or a scrolled list moves its content.</summary>
    protected internal virtual Matrix3x2 ContentTransform => Matrix3x2.Identity;

    /// <summary>The size that was set, before stretching and measuring.</summary>
    protected Vector2 RequestedSize => _size;

    protected bool IsInScene => _scene is not null;

    internal Matrix3x2 LocalTransform
    {
        get
        {
            var pivot = Pivot * Size;
            var place = Anchor == Vector2.Zero || Parent is null ? Vector2.Zero : Anchor * Parent.ContentSize;
            if (Spans(Axes.X))
                place.X = Margin.Left + pivot.X;
            if (Spans(Axes.Y))
                place.Y = Margin.Top + pivot.Y;

            var transform = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
                transform *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            transform.Translation = place + Position - Vector2.TransformNormal(pivot, transform);
            return transform;
        }
    }

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, ScreenTransform);

    public Vector2 ToLocal(Vector2 screen) =>
        Matrix3x2.Invert(ScreenTransform, out var inverse) ? Vector2.Transform(screen, inverse) : Vector2.Zero;

    public bool IsWithin(Node branch) => this == branch || (Parent?.IsWithin(branch) ?? false);

    /// <summary>Every node below this one, parents before their children.</summary>
    public IEnumerable<Node> Descendants() => Children.SelectMany(child => child.Descendants().Prepend(child));

    /// <summary>
    /// Says that the next frame looks different. The properties of every node call it when they change; a node calls it
    /// itself when something else that it draws from changes, so that a screen on which nothing moves is not drawn again.
    /// </summary>
    public void Redraw()
    {
        if (_scene is { } scene && IsShown)
            scene.MarkForDrawing();
    }

    /// <summary>Sets a value that the node is drawn from, and has the scene drawn again if it changed.</summary>
    protected void Change<T>(ref T drawnFrom, T value)
    {
        if (EqualityComparer<T>.Default.Equals(drawnFrom, value))
            return;

        drawnFrom = value;
        Redraw();
    }

    /// <summary>Stops this node's tweens without completing them.</summary>
    public void KillTweens()
    {
        _scene?.Scheduler.KillTweensOf(this);
        _unscheduled?.ForEach(activity => (activity as Tween)?.Kill());
    }

    /// <summary>Ends the node and its children, parents first. It leaves its parent's list at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        OnDestroy();
        Children.DestroyAll();
        _scene?.Bury(this);
    }

    public override string ToString() => Name.Length > 0 ? $"{GetType().Name} \"{Name}\"" : GetType().Name;

    /// <summary>Runs once, before the node's first frame, whether it is active or not; parents before children.</summary>
    protected internal virtual void OnStart()
    {
    }

    /// <summary>Runs in every frame while the node is shown; parents before children.</summary>
    protected internal virtual void OnUpdate()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Runs before a rehearsal draws the node, switched off or not, so that what it readies is what the node will show.</summary>
    protected virtual void OnRehearse()
    {
    }

    /// <summary>Draws the node in its own space, behind its children.</summary>
    protected virtual void Draw(Painter painter)
    {
    }

    /// <summary>Lets a node take its size from its content.</summary>
    protected virtual Vector2 Measure(Vector2 requested) => requested;

    /// <summary>A size with the sides that span the parent replaced by the room there.</summary>
    protected Vector2 Stretched(Vector2 size)
    {
        if (Stretch == Axes.None || Parent is null)
            return size;

        var room = Parent.ContentSize - new Vector2(Margin.Left + Margin.Right, Margin.Top + Margin.Bottom);
        return new Vector2(Spans(Axes.X) ? room.X : size.X, Spans(Axes.Y) ? room.Y : size.Y);
    }

    /// <summary>Whether a point of the node's own space belongs to it.</summary>
    protected internal virtual bool Contains(Vector2 local) => Bounds.Contains(local);

    protected internal virtual void OnHover(bool over)
    {
    }

    protected internal virtual void OnPress(in Pointer pointer)
    {
    }

    /// <summary>The press has ended, anywhere, or has been taken over as a drag by a node further up.</summary>
    protected internal virtual void OnRelease(in Pointer pointer)
    {
    }

    /// <summary>The pointer was pressed and released on this node, and no drag began.</summary>
    protected internal virtual void OnTap(in Pointer pointer)
    {
    }

    /// <summary>
    /// Offers a beginning drag, first to the pressed node and then to its ancestors; <see cref="Pointer.Delta"/> is the way
    /// travelled so far. The node that accepts gets the drag steps and the release.
    /// </summary>
    protected internal virtual bool OnDragStart(in Pointer pointer) => false;

    protected internal virtual void OnDrag(in Pointer pointer)
    {
    }

    /// <summary>Offers a turn of the wheel (positive is away from the player) to the node under the pointer and its ancestors.</summary>
    protected internal virtual bool OnWheel(Vector2 screenPosition, float notches) => false;

    /// <summary>Offers two fingers, moved apart by that many pixels, to the node under the first and its ancestors.</summary>
    protected internal virtual bool OnPinch(Vector2 screenCenter, float pixels) => false;

    /// <summary>Offers the back key to the shown nodes from front to back, the scene last.</summary>
    protected internal virtual bool OnBackKey() => false;

    internal void AttachTo(Node parent)
    {
        Parent = parent;
        if (parent._scene is { } scene)
            Enter(scene);
    }

    internal void Schedule(Activity activity)
    {
        if (_scene is null)
            (_unscheduled ??= []).Add(activity);
        else
            _scene.Scheduler.Add(activity);
    }

    internal void UpdateTree()
    {
        if (!Active || IsDestroyed)
            return;

        OnUpdate();
        for (int i = 0, count = Children.Count; i < count && Active; i++)
        {
            Scene.StartNewNodes();
            Children[i].UpdateTree();
        }
    }

    internal void DrawTree(Painter painter)
    {
        if (!Active || IsDestroyed || Alpha <= 0 || Scale == 0)
            return;

        var outer = painter.State;
        painter.Enter(LocalTransform, Tint.Fade(Alpha));
        if (!painter.IsClippedAway(Bounds))
            DrawContent(painter);
        painter.State = outer;
    }

    /// <summary>
    /// Draws the branch as though all of it were shown, the parts switched off or faded out too, for a canvas that only
    /// readies what a frame of it would need.
    /// </summary>
    internal void RehearseTree(Painter painter)
    {
        if (IsDestroyed || Scale == 0)
            return;

        var outer = painter.State;
        painter.Enter(LocalTransform, Color.White);
        OnRehearse();
        Draw(painter);
        painter.Enter(ContentTransform, Color.White);
        foreach (var child in Children)
            child.RehearseTree(painter);
        painter.State = outer;
    }

    internal virtual void DrawContent(Painter painter)
    {
        Draw(painter);
        if (Children.Count == 0)
            return;

        if (Clips)
            painter.Clip(Bounds);
        painter.Enter(ContentTransform, Color.White);
        Children.SortByDepth();
        foreach (var child in Children)
            child.DrawTree(painter);
    }

    private protected void Enter(Scene scene)
    {
        _scene = scene;
        if (IsDestroyed)
            scene.Bury(this);
        else
            scene.Welcome(this);
        _unscheduled?.ForEach(scene.Scheduler.Add);
        _unscheduled = null;
        foreach (var child in Children)
            child.Enter(scene);
    }

    private bool Spans(Axes axis) => (Stretch & axis) != 0;

    private void SetSize(Vector2 size) => Change(ref _size, size);
}
