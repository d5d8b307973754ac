/*
 * Forwards text with its font, transform and colour unchanged, and ignores triangles, clips and
 * backdrops.
 */
using System.Numerics;

namespace Foothold.Platform.Drawing;

/// <summary>Passes on the text drawn on it to another canvas, and nothing else.</summary>
internal sealed class LettersOnly : ICanvas
{
    /// <summary>
    /// While this is null, text is dropped too.
    /// </summary>
    public ICanvas? Target { get; set; }

    public void DrawTriangles(
        ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, in Matrix3x2 transform, Color tint, in Material material)
    {
    }

    public void DrawText(ReadOnlySpan<char> text, in Font font, in Matrix3x2 transform, Color color) =>
        Target?.DrawText(text, font, transform, color);

    public void SetClip(Rect? pixels)
    {
    }

    /// <summary>
    /// False tells the caller that the backdrop needs no drawing.
    /// </summary>
    public bool BeginBackdrop(long version, BackdropView? view = null) => false;

    public void EndBackdrop(Rect? hidden)
    {
    }
}
