using System.Numerics;
using Foothold.Platform.Drawing;

namespace Foothold.Desktop.Graphics;

/// <summary>
/// Cuts the triangles that show a picture down to the part of it that is not clear, where a page holds only that part: what
/// lay beyond it drew nothing, and is not on the page to be read.
/// </summary>
internal sealed class ContentClipper
{
    private const int InitialCapacity = 256;

    // A triangle or a quad cut by the four sides of a box has at most this many corners.
    private const int MostCorners = 8;

    private const float Rounding = 1e-4f;

    private Vertex[] vertices = new Vertex[InitialCapacity];
    private int[] indices = new int[InitialCapacity];
    private int vertexCount;
    private int indexCount;

    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, vertexCount);

    public ReadOnlySpan<int> Indices => indices.AsSpan(0, indexCount);

    /// <summary>Whether every corner of a mesh lies within the box, so that it needs no cutting.</summary>
    public static bool IsWithin(ReadOnlySpan<Vertex> mesh, Rect box)
    {
        foreach (ref readonly var vertex in mesh)
        {
            if (!box.Contains(vertex.TextureCoordinate))
                return false;
        }

        return true;
    }

    /// <summary>Cuts a mesh to a box of texture coordinates; the result is in <see cref="Vertices"/> and <see cref="Indices"/>.</summary>
    public void Clip(ReadOnlySpan<Vertex> mesh, ReadOnlySpan<int> corners, Rect box)
    {
        vertexCount = indexCount = 0;
        Span<Vertex> polygon = stackalloc Vertex[MostCorners];
        if (IsQuad(mesh, corners))
        {
            mesh.CopyTo(polygon);
            AddClipped(polygon, mesh.Length, box);
            return;
        }

        for (var i = 0; i + 2 < corners.Length; i += 3)
        {
            (polygon[0], polygon[1], polygon[2]) = (mesh[corners[i]], mesh[corners[i + 1]], mesh[corners[i + 2]]);
            AddClipped(polygon, 3, box);
        }
    }

    // A rectangle is most of what shows a picture: cut whole, it stays two triangles where its halves would each become three.
    // That is only the same picture when everything it carries changes evenly across it, whichever way it is split.
    private static bool IsQuad(ReadOnlySpan<Vertex> mesh, ReadOnlySpan<int> corners) =>
        mesh.Length == 4 && corners is [0, 1, 2, 0, 2, 3]
        && IsEven(mesh[0].Position, mesh[1].Position, mesh[2].Position, mesh[3].Position)
        && IsEven(mesh[0].TextureCoordinate, mesh[1].TextureCoordinate, mesh[2].TextureCoordinate, mesh[3].TextureCoordinate)
        && IsEven(Premultiplied(mesh[0].Color), Premultiplied(mesh[1].Color), Premultiplied(mesh[2].Color), Premultiplied(mesh[3].Color));

    // Corners opposite one another add up to the same, as those of a parallelogram do, up to rounding.
    private static bool IsEven(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        (a + c - b - d).LengthSquared() <= Rounding * Rounding * MathF.Max(1, (a - c).LengthSquared());

    private static bool IsEven(Vector4 a, Vector4 b, Vector4 c, Vector4 d) => (a + c - b - d).LengthSquared() <= Rounding * Rounding;

    /// <param name="polygon">Room for <see cref="MostCorners"/>, of which the first <paramref name="count"/> are the polygon.</param>
    private void AddClipped(Span<Vertex> polygon, int count, Rect box)
    {
        Span<Vertex> spare = stackalloc Vertex[MostCorners];
        count = ClipSide(polygon[..count], spare, Vector2.UnitX, -box.X);
        count = ClipSide(spare[..count], polygon, -Vector2.UnitX, box.Right);
        count = ClipSide(polygon[..count], spare, Vector2.UnitY, -box.Y);
        count = ClipSide(spare[..count], polygon, -Vector2.UnitY, box.Bottom);
        if (count < 3)
            return;

        Reserve(count, 3 * (count - 2));
        var first = vertexCount;
        polygon[..count].CopyTo(vertices.AsSpan(vertexCount));
        vertexCount += count;
        for (var corner = 1; corner + 1 < count; corner++)
            (indices[indexCount++], indices[indexCount++], indices[indexCount++]) = (first, first + corner, first + corner + 1);
    }

    /// <summary>
    /// Keeps the part of a polygon on the inner side of a line of texture coordinates, given by its inward normal and its
    /// distance, and says how many corners that part has.
    /// </summary>
    private static int ClipSide(ReadOnlySpan<Vertex> polygon, Span<Vertex> kept, Vector2 inward, float distance)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (here, next) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var hereIn = Vector2.Dot(here.TextureCoordinate, inward) + distance;
            var nextIn = Vector2.Dot(next.TextureCoordinate, inward) + distance;
            if (hereIn >= 0)
                kept[count++] = here;
            if (hereIn >= 0 != nextIn >= 0)
                kept[count++] = Between(here, next, hereIn / (hereIn - nextIn));
        }

        return count;
    }

    // Colours go between the corners premultiplied, as the graphics device blends them across a triangle.
    private static Vertex Between(in Vertex from, in Vertex to, float share)
    {
        var (a, b) = (Premultiplied(from.Color), Premultiplied(to.Color));
        var color = Vector4.Lerp(a, b, share);
        var unmultiplied = color.W > 0 ? new Vector3(color.X, color.Y, color.Z) / color.W : Vector3.Zero;
        return new Vertex(
            Vector2.Lerp(from.Position, to.Position, share),
            new Color(unmultiplied.X, unmultiplied.Y, unmultiplied.Z, color.W),
            Vector2.Lerp(from.TextureCoordinate, to.TextureCoordinate, share));
    }

    private static Vector4 Premultiplied(Color color) => new(color.R * color.A, color.G * color.A, color.B * color.A, color.A);

    private void Reserve(int moreVertices, int moreIndices)
    {
        if (vertexCount + moreVertices > vertices.Length)
            Array.Resize(ref vertices, 2 * (vertexCount + moreVertices));
        if (indexCount + moreIndices > indices.Length)
            Array.Resize(ref indices, 2 * (indexCount + moreIndices));
    }
}
