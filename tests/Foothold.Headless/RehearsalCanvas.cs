using System.Numerics;
using Foothold.Platform.Drawing;

namespace Foothold.Headless;

/// <summary>The headless host's rehearsal: it shows nothing and has the cache keep the sprites drawn on it.</summary>
public sealed class RehearsalCanvas(ISpriteCache sprites) : ICanvas
{
    public void DrawTriangles(
        ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, in Matrix3x2 transform, Color tint, in Material material)
    {
        if (material.Sprite is { } sprite && !indices.IsEmpty)
            sprites.Keep(sprite, material.PixelSize);
    }

    /// <summary>The lines rehearsed, once a test asks for them.</summary>
    public LetterRecorder Text { get; } = new();

    public void DrawText(ReadOnlySpan<char> text, in Font font, in Matrix3x2 transform, Color color) =>
        Text.DrawText(text, font, transform, color);

    public void SetClip(Rect? pixels)
    {
    }

    public bool BeginBackdrop(long version, BackdropView? view = null) => false;

    public void EndBackdrop(Rect? hidden)
    {
    }
}
