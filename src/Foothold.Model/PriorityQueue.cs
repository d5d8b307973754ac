using System.Collections;

namespace Foothold.Model;

/// <summary>A queue that gives out its smallest item first and, among equal items, the newest.</summary>
public sealed class PriorityQueue<T> : IEnumerable<T>
    where T : IComparable<T>
{
    // Kept back to front, so that taking the first item moves nothing.
    private readonly List<T> _items;

    /// <param name="capacity">How many items it holds before it has to grow.</param>
    public PriorityQueue(int capacity = 0) => _items = new List<T>(capacity);

    public bool IsEmpty() => _items.Count == 0;

    public void Enqueue(T item)
    {
        int low = 0, high = _items.Count;
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (_items[middle].CompareTo(item) >= 0)
                low = middle + 1;
            else
                high = middle;
        }

        _items.Insert(low, item);
    }

    public T Peek() => IsEmpty() ? throw new InvalidOperationException("The queue is empty.") : _items[^1];

    public T Dequeue()
    {
        T first = Peek();
        _items.RemoveAt(_items.Count - 1);
        return first;
    }

    public IEnumerator<T> GetEnumerator() => Enumerable.Reverse(_items).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
