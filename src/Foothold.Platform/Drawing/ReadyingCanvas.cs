using System.Numerics;

namespace Foothold.Platform.Drawing;

/// <summary>A canvas that shows nothing: it has the sprites drawn on it rasterised at the size they were drawn, and kept.</summary>
internal sealed class ReadyingCanvas(ISpriteCache sprites) : ICanvas
{
    public void DrawTriangles(
        ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, in Matrix3x2 transform, Color tint, in Material material)
    {
        if (material.Sprite is { } sprite && !indices.IsEmpty)
            sprites.Keep(sprite, material.PixelSize);
    }

    public void DrawText(ReadOnlySpan<char> text, in Font font, in Matrix3x2 transform, Color color)
    {
    }

    public void SetClip(Rect? pixels)
    {
    }

    public bool BeginBackdrop(long version, BackdropView? view = null) => false;

    public void EndBackdrop()
    {
    }
}
