using System.Collections;

namespace Foothold.Platform.Scenes;

/// <summary>The children of a node, back to front.</summary>
public sealed class NodeList : IReadOnlyList<Node>
{
    private readonly List<Node> _nodes = [];
    private readonly Node _parent;

    internal NodeList(Node parent) => _parent = parent;

    public int Count => _nodes.Count;

    public Node this[int index] => _nodes[index];

    /// <summary>Adds a child in front of those of the same <see cref="Node.Depth"/>, and returns it.</summary>
    public T Add<T>(T child)
        where T : Node
    {
        if (child.Parent is not null)
            throw new InvalidOperationException($"{child} already has a parent.");

        _nodes.Add(child);
        IsUnsorted |= _nodes.Count > 1 && _nodes[^2].Depth > child.Depth;
        child.AttachTo(_parent);
        return child;
    }

    public void DestroyAll()
    {
        for (var i = 0; i < _nodes.Count; i++)
            _nodes[i].Destroy();
    }

    public List<Node>.Enumerator GetEnumerator() => _nodes.GetEnumerator();

    IEnumerator<Node> IEnumerable<Node>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal bool IsUnsorted { get; set; }

    internal void Remove(Node child) => _nodes.Remove(child);

    /// <summary>An insertion sort: stable, free of allocation, and quick on a list that is nearly in order.</summary>
    internal void SortByDepth()
    {
        if (!IsUnsorted)
            return;

        IsUnsorted = false;
        for (var i = 1; i < _nodes.Count; i++)
        {
            for (var j = i; j > 0 && _nodes[j - 1].Depth > _nodes[j].Depth; j--)
                (_nodes[j - 1], _nodes[j]) = (_nodes[j], _nodes[j - 1]);
        }
    }
}
