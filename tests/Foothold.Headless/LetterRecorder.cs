using System.Numerics;
using Foothold.Platform.Drawing;

namespace Foothold.Headless;

/// <summary>The headless host's canvas for letters readied ahead of a frame: once asked to, it notes each line, in order.</summary>
public sealed class LetterRecorder : ICanvas
{
    /// <summary>Off unless a test asks, so that a long game neither allocates for it nor keeps what it noted.</summary>
    public bool IsRecording { get; set; }

    public List<string> Lines { get; } = [];

    public void DrawTriangles(
        ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, in Matrix3x2 transform, Color tint, in Material material)
    {
    }

    public void DrawText(ReadOnlySpan<char> text, in Font font, in Matrix3x2 transform, Color color)
    {
        if (IsRecording)
            Lines.Add(text.ToString());
    }

    public void SetClip(Rect? pixels)
    {
    }

    public bool BeginBackdrop(long version, BackdropView? view = null) => false;

    public void EndBackdrop(Rect? hidden)
    {
    }
}
