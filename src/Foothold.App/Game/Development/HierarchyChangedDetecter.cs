using Foothold.Platform.Hosting;

namespace Foothold.App.Game.Development;

/// <summary>Reports the nodes that have come or gone since the last check; a node keeps its name and parent for life.</summary>
public sealed class HierarchyChangedDetecter(Scene scene)
{
    private readonly List<Node> _known = [.. scene.Descendants()];

    public event Action<EChangeType, Node>? OnHierarchyChnaged;

    public enum EChangeType
    {
        Created = 1,
        Deleted = 3,
    }

    public static void OnHierarchyChange(ILog log, EChangeType type, Node node) =>
        log.Info($"{type} snapshot name: {node.Name}, parent: {node.Parent}");

    /// <summary>Reports what was destroyed or, when nothing was, what is new.</summary>
    public void OnHierarchyChangeCheck()
    {
        var deleted = _known.FindAll(node => node.IsDestroyed);
        _known.RemoveAll(node => node.IsDestroyed);
        deleted.ForEach(node => OnHierarchyChnaged?.Invoke(EChangeType.Deleted, node));
        if (deleted.Count > 0)
            return;

        foreach (var node in scene.Descendants().Except(_known).ToList())
        {
            _known.Add(node);
            OnHierarchyChnaged?.Invoke(EChangeType.Created, node);
        }
    }
}
