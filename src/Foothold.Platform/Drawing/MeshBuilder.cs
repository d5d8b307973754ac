using System.Numerics;
using System.Runtime.InteropServices;

namespace Foothold.Platform.Drawing;

/// <summary>A growing list of triangles that keeps its memory when it is cleared.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public int VertexCount => _vertices.Count;

    public MeshBuilder Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        return this;
    }

    /// <summary>Makes room for a mesh of so many vertices and indices, so that a larger view than before adds them without growing.</summary>
    public void Reserve(int vertices, int indices)
    {
        _vertices.EnsureCapacity(vertices);
        _indices.EnsureCapacity(indices);
    }

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(Vector2 position, Color color, Vector2 textureCoordinate = default)
    {
        _vertices.Add(new Vertex(position, color, textureCoordinate));
        return _vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Adds the two triangles between four vertices given in order round the edge.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Adds a rectangle that shows the whole of a sprite, or the given part of it.</summary>
    public void AddRect(Rect box, Gradient fill, Rect? part = null)
    {
        var uv = part ?? new Rect(0, 0, 1, 1);
        AddQuad(
            AddVertex(box.Position, fill.Top, uv.Position),
            AddVertex(new Vector2(box.Right, box.Y), fill.Top, new Vector2(uv.Right, uv.Y)),
            AddVertex(box.End, fill.Bottom, uv.End),
            AddVertex(new Vector2(box.X, box.Bottom), fill.Bottom, new Vector2(uv.X, uv.Bottom)));
    }

    /// <summary>Adds a convex polygon, given clockwise, whose edge fades out over <paramref name="feather"/>.</summary>
    public void AddConvex(ReadOnlySpan<Vector2> outline, Gradient fill, float feather)
    {
        float top = float.MaxValue, bottom = float.MinValue;
        foreach (var point in outline)
            (top, bottom) = (MathF.Min(top, point.Y), MathF.Max(bottom, point.Y));

        var first = VertexCount;
        for (var i = 0; i < outline.Length; i++)
        {
            var color = fill.At(bottom > top ? (outline[i].Y - top) / (bottom - top) : 0);
            var fringe = Miter(outline, i, closed: true) * feather / 2;
            AddVertex(outline[i] - fringe, color);
            AddVertex(outline[i] + fringe, color.Fade(0));

            int here = first + 2 * i, next = first + 2 * ((i + 1) % outline.Length);
            AddQuad(here, here + 1, next + 1, next);
            if (i > 0 && i < outline.Length - 1)
                AddTriangle(first, here, next);
        }
    }

    /// <summary>Adds a line whose two edges fade out over <paramref name="feather"/>.</summary>
    public void AddStroke(ReadOnlySpan<Vector2> path, bool closed, float width, Color color, float feather, float startShare = 1)
    {
        // A line thinner than the feather is drawn fainter instead of thinner.
        var core = MathF.Max(width - feather, 0) / 2;
        var ink = color.Fade(MathF.Min(width / feather, 1));
        ReadOnlySpan<Band> bands =
            [new(-core - feather, ink.Fade(0)), new(-core, ink), new(core, ink), new(core + feather, ink.Fade(0))];
        AddRibbon(path, closed, bands, startShare);
    }

    /// <summary>
    /// Adds strips that run along a path, blending from each band to the next. A positive offset is outside a clockwise path.
    /// The ribbon's width and opacity grow from <paramref name="startShare"/> at the first point to full at the last.
    /// </summary>
    public void AddRibbon(ReadOnlySpan<Vector2> path, bool closed, ReadOnlySpan<Band> bands, float startShare = 1)
    {
        if (path.Length < 2)
            return;

        var first = VertexCount;
        for (var i = 0; i < path.Length; i++)
        {
            var share = float.Lerp(startShare, 1, i / (path.Length - 1f));
            var miter = Miter(path, i, closed) * share;
            foreach (var band in bands)
                AddVertex(path[i] + miter * band.Offset, band.Color.Fade(share));
        }

        for (var i = 0; i < (closed ? path.Length : path.Length - 1); i++)
        {
            int here = first + i * bands.Length, next = first + (i + 1) % path.Length * bands.Length;
            for (var band = 0; band < bands.Length - 1; band++)
            {
                if (bands[band].Offset != bands[band + 1].Offset)
                    AddQuad(here + band, here + band + 1, next + band + 1, next + band);
            }
        }
    }

    /// <summary>The outward step at a corner that keeps an offset line one unit from both edges, cut short at sharp corners.</summary>
    private static Vector2 Miter(ReadOnlySpan<Vector2> path, int index, bool closed)
    {
        const float SharpestCorner = 0.5f;
        var last = path.Length - 1;
        var before = Normal(path[index > 0 ? index - 1 : closed ? last : 0], path[index]);
        var after = Normal(path[index], path[index < last ? index + 1 : closed ? 0 : last]);
        return (before + after) / MathF.Max(1 + Vector2.Dot(before, after), SharpestCorner);
    }

    private static Vector2 Normal(Vector2 from, Vector2 to)
    {
        var along = to - from;
        var length = along.Length();
        return length > 0 ? new Vector2(along.Y, -along.X) / length : Vector2.Zero;
    }
}
