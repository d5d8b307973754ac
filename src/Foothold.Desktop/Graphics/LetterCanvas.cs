using System.Numerics;
using Foothold.Desktop.Text;
using Foothold.Platform.Drawing;

namespace Foothold.Desktop.Graphics;

/// <summary>
/// Shows nothing: the letters of the text drawn on it are rasterised as the frame about to be drawn will want them, so that
/// they go up to their pages before that frame draws from them.
/// </summary>
internal sealed class LetterCanvas(TextPainter text) : ICanvas
{
    public void DrawTriangles(
        ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, in Matrix3x2 transform, Color tint, in Material material)
    {
    }

    public void DrawText(ReadOnlySpan<char> line, in Font font, in Matrix3x2 transform, Color color) =>
        text.Prepare(line, font, transform, color);

    public void SetClip(Rect? pixels)
    {
    }

    public bool BeginBackdrop(long version, BackdropView? view = null) => false;

    public void EndBackdrop(Rect? hidden)
    {
    }
}
