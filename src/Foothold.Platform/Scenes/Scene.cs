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

    internal void FitScreen()
    {
        Scale = Engine.Screen.PixelsPerUnit;
        Size = Engine.Screen.Layout;
    }

    internal void Welcome(Node node) => _unstarted.Enqueue(node);

    internal void Bury(Node node) => _destroyed.Add(node);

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
