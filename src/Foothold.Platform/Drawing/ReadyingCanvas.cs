using System.Numerics;

namespace Foothold.Platform.Drawing;

/// <summary>A canvas that shows nothing: it has the sprites drawn on it rasterised, at the size they were drawn, for later.</summary>
internal sealed class ReadyingCanvas(ISpriteCache sprites) : ICanvas
{
    public void DrawTriangles(
        ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, in Matrix3x2 transform, Color tint, in Material material)
    {
        if (material.Sprite is { } sprite && !indices.IsEmpty)
            sprites.Prefetch(sprite, material.PixelSize);
    }

    public void DrawText(ReadOnlySpan<char> text, in Font font, in Matrix3x2 transform, Color color)
    {
    }

    public void SetClip(Rect? pixels)
    {
    }

    // Whatever a backdrop holds is drawn every time it is shown, and its kept picture must not be taken for this one.
    public bool BeginBackdrop(long version, BackdropView? view = null) => false;

    public void EndBackdrop()
    {
    }
}
