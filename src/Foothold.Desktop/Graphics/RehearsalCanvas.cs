using System.Numerics;
using Foothold.Desktop.Sprites;
using Foothold.Desktop.Text;
using Foothold.Platform.Drawing;

namespace Foothold.Desktop.Graphics;

/// <summary>
/// Shows nothing: the sprites drawn on it are rasterised on other cores and the letters here, at the sizes they will be drawn,
/// and kept for when they are drawn for real.
/// </summary>
internal sealed class RehearsalCanvas(SpriteCache sprites, TextPainter text) : ICanvas
{
    public void DrawTriangles(
        ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, in Matrix3x2 transform, Color tint, in Material material)
    {
        if (material.Sprite is { } sprite && !indices.IsEmpty)
            sprites.Keep(sprite, material.PixelSize);
    }

    public void DrawText(ReadOnlySpan<char> line, in Font font, in Matrix3x2 transform, Color color) =>
        text.Rehearse(line, font, transform);

    public void SetClip(Rect? pixels)
    {
    }

    public bool BeginBackdrop(long version, BackdropView? view = null) => false;

    public void EndBackdrop(Rect? hidden)
    {
    }
}
