using System.Numerics;
using Foothold.Platform.Drawing;

namespace Foothold.Desktop.Graphics;

/// <summary>
/// One draw call in waiting: triangles on one page, as runs of the batcher's vertices and indices, with the boxes of the
/// screen they cover, so that what comes later on another page can tell whether it may be drawn before them.
/// </summary>
internal sealed class Batch
{
    // Runs beyond these many open a call of their own; a frame's figures come to far fewer on any page.
    private const int MostRuns = 128;

    // Past this many boxes, a new box is merged into the last one: coarser, never wrong, and the test stays quick.
    private const int MostBoxes = 64;

    private readonly Run[] runs = new Run[MostRuns];
    private readonly Rect[] boxes = new Rect[MostBoxes];
    private int boxCount;
    private Rect covered;

    /// <summary>The page the triangles are drawn from; null for plain colour.</summary>
    public TexturePage? Page { get; private set; }

    public int RunCount { get; private set; }

    public int IndexCount { get; private set; }

    public ReadOnlySpan<Run> Runs => runs.AsSpan(0, RunCount);

    public void Start(TexturePage? page)
    {
        Page = page;
        RunCount = IndexCount = boxCount = 0;
    }

    /// <summary>Whether triangles whose vertices and indices begin there may join, in the last run or in one of their own.</summary>
    public bool CanTake(int firstVertex, int firstIndex) => Continues(firstVertex, firstIndex) || RunCount < MostRuns;

    /// <summary>Takes on vertices and indices at the ends of the batcher's, and tells the first vertex their run counts from.</summary>
    public int Take(int firstVertex, int vertexCount, int firstIndex, int indexCount, Rect box)
    {
        Cover(box);
        IndexCount += indexCount;
        if (Continues(firstVertex, firstIndex))
        {
            ref var last = ref runs[RunCount - 1];
            last = last with { VertexCount = last.VertexCount + vertexCount, IndexCount = last.IndexCount + indexCount };
            return last.FirstVertex;
        }

        runs[RunCount++] = new Run(firstVertex, vertexCount, firstIndex, indexCount);
        return firstVertex;
    }

    public bool Overlaps(Rect box)
    {
        if (boxCount == 0 || !covered.Overlaps(box))
            return false;

        for (var i = 0; i < boxCount; i++)
        {
            if (boxes[i].Overlaps(box))
                return true;
        }

        return false;
    }

    private bool Continues(int firstVertex, int firstIndex) =>
        RunCount > 0 && runs[RunCount - 1] is var last
        && last.FirstVertex + last.VertexCount == firstVertex && last.FirstIndex + last.IndexCount == firstIndex;

    private void Cover(Rect box)
    {
        covered = boxCount == 0 ? box : Union(covered, box);
        if (boxCount < MostBoxes)
            boxes[boxCount++] = box;
        else
            boxes[MostBoxes - 1] = Union(boxes[MostBoxes - 1], box);
    }

    private static Rect Union(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Position, b.Position), Vector2.Max(a.End, b.End));

    /// <summary>Vertices and indices that follow one another in the batcher's arrays; the indices count from the run's first vertex.</summary>
    public readonly record struct Run(int FirstVertex, int VertexCount, int FirstIndex, int IndexCount);
}
