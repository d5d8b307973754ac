using System.Numerics;
using Foothold.Platform.Scenes;

namespace Foothold.Platform.Widgets;

/// <summary>Keeps its active children in equal cells, row by row, and is as large as the cells in use.</summary>
public class Grid : Node
{
    private int _used;

    /// <summary>The step from cell to cell. A width of 0 suits one column of children that stretch.</summary>
    public required Vector2 CellSize { get; init; }

    public int Columns { get; init; } = 1;

    /// <summary>Lays the children out now. Every frame does so too.</summary>
    public void Reposition()
    {
        _used = 0;
        foreach (var child in Children)
        {
            if (!child.Active || child.IsDestroyed)
                continue;

            // The child's pivot goes to the same point of its cell, so a centred child is centred there.
            child.Anchor = Vector2.Zero;
            child.Position = (new Vector2(_used % Columns, _used / Columns) + child.Pivot) * CellSize;
            _used++;
        }
    }

    protected internal override void OnUpdate() => Reposition();

    protected override Vector2 Measure(Vector2 requested) =>
        new Vector2(Math.Min(_used, Columns), (_used + Columns - 1) / Columns) * CellSize;
}
