using Foothold.Platform.Timing;

namespace Foothold.Platform.Scenes;

/// <summary>The root of a scene tree. It fills the screen, and everything in it ends when the next scene takes over.</summary>
public class Scene : Node
{
    private readonly Queue<Node> _unstarted = [];
    private readonly List<Node> _destroyed = [];

    public Scene(Engine engine)
    {
        Engine = engine;
        FitScreen();
        Enter(this);
    }

    public Engine Engine { get; }

    public Scheduler Scheduler { get; } = new();

    /// <summary>Something shown has changed since the scene was last drawn, or it has never been drawn.</summary>
    public bool NeedsDrawing { get; private set; } = true;

    /// <summary>The app is being minimised or closed.</summary>
    protected internal virtual void OnApplicationPause()
    {
    }

    /// <summary>The app is closing; the scene is destroyed next.</summary>
    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>A key bound to a named action was pressed.</summary>
    protected internal virtual void OnAction(string action)
    {
    }

    internal void MarkForDrawing() => NeedsDrawing = true;

    internal void MarkDrawn() => NeedsDrawing = false;

    internal void FitScreen()
    {
        MarkForDrawing();
        Scale = Engine.Screen.PixelsPerUnit;
        Size = Engine.Screen.Layout;
    }

    internal void Welcome(Node node)
    {
        _unstarted.Enqueue(node);
        MarkForDrawing();
    }

    internal void Bury(Node node)
    {
        _destroyed.Add(node);
        MarkForDrawing();
    }

    internal void StartNewNodes()
    {
        while (_unstarted.TryDequeue(out var node))
        {
            if (!node.IsDestroyed)
                node.OnStart();
        }
    }

    internal void RunFrame()
    {
        StartNewNodes();
        Scheduler.Tick(Engine.Clock);
        StartNewNodes();
        UpdateTree();
        StartNewNodes();

        foreach (var node in _destroyed)
            node.Parent?.Children.Remove(node);
        _destroyed.Clear();
    }
}
