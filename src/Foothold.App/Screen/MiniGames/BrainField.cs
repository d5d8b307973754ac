namespace Foothold.App.Screen.MiniGames;

/// <summary>The brain of the brain game, which reports where it is pressed or dragged over, in brain units.</summary>
/// <remarks>A brain unit is half the picture's width, from its middle; y grows downwards.</remarks>
public sealed class BrainField : Node
{
    private readonly Sprite _target = new("MiniGames/brain_probe") { Name = "BrainProbe", Size = new Vector2(96), Pivot = Align.Center, Depth = 1 };

    public BrainField()
    {
        Name = nameof(BrainField);
        Interactive = true;
        Children.Add(new Sprite("MiniGames/brain") { Stretch = Axes.Both });
        Children.Add(_target);
    }

    /// <summary>The pointer is held on the brain at that point.</summary>
    public event Action<Vector2>? Probed;

    public float Unit => Width / 2;

    /// <summary>Puts the marker of the probe at a point of the brain.</summary>
    public void ShowProbeAt(Vector2 brainPoint) => Place(_target, brainPoint);

    /// <summary>The point of the screen at a point of the brain, for a finger to find it.</summary>
    public Vector2 ToScreenAt(Vector2 brainPoint) => ToScreen(Size / 2 + brainPoint * Unit);

    /// <summary>Puts a child at a point of the brain.</summary>
    public void Place(Node node, Vector2 brainPoint) => node.Position = Size / 2 + brainPoint * Unit;

    // The brain is round: a press in the corners of its box misses it.
    protected override bool Contains(Vector2 local)
    {
        var offset = (local - Size / 2) / (Size / 2);
        return offset.LengthSquared() <= 1;
    }

    protected override void OnPress(in Pointer pointer) => Probe(pointer.Position);

    protected override bool OnDragStart(in Pointer pointer) => true;

    protected override void OnDrag(in Pointer pointer) => Probe(pointer.Position);

    private void Probe(Vector2 screen)
    {
        var local = ToLocal(screen);
        if (Contains(local))
            Probed?.Invoke((local - Size / 2) / Unit);
    }
}
