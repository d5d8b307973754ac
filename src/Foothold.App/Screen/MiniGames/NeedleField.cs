namespace Foothold.App.Screen.MiniGames;

/// <summary>The ground of the needle game, which passes on presses, drag steps and releases in its own units.</summary>
public sealed class NeedleField : Node
{
    public NeedleField()
    {
        Name = "InsideGame";
        Interactive = true;
    }

    /// <summary>A drag has moved by that much since the last step.</summary>
    public event Action<Vector2>? Dragged;

    /// <summary>The finger has been lifted.</summary>
    public event Action? Released;

    protected override bool OnDragStart(in Pointer pointer) => true;

    protected override void OnDrag(in Pointer pointer) => Dragged?.Invoke(ToLocal(pointer.Position) - ToLocal(pointer.Position - pointer.Delta));

    protected override void OnRelease(in Pointer pointer) => Released?.Invoke();
}
