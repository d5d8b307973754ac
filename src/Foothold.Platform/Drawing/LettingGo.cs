using System.Numerics;
using Foothold.Platform.Hosting;

namespace Foothold.Platform.Drawing;

/// <summary>Shows nothing: the sprites drawn on it are no longer kept by the host's cache.</summary>
internal sealed class LettingGo(IHost host) : ICanvas
{
    public void DrawTriangles(
        ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, in Matrix3x2 transform, Color tint, in Material material)
    {
        if (material.Sprite is { } sprite)
            host.Sprites.LetGo(sprite);
    }

    public void DrawText(ReadOnlySpan<char> text, in Font font, in Matrix3x2 transform, Color color)
    {
    }

    public void SetClip(Rect? pixels)
    {
    }

    public bool BeginBackdrop(long version, BackdropView? view = null) => false;

    public void EndBackdrop(Rect? hidden)
    {
    }
}
