using System.Runtime.InteropServices;
using SkiaSharp;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Foothold.Desktop.Graphics;

/// <summary>Premultiplied RGBA pixels in native memory, clear at first, on their way from Skia to a texture.</summary>
internal sealed unsafe class Bitmap(int width, int height) : IDisposable
{
    private uint* pixels = (uint*)NativeMemory.AllocZeroed((nuint)(width * height), sizeof(uint));

    public int Width => width;

    public int Height => height;

    public Span<uint> Pixels => new(pixels, width * height);

    public Span<uint> Row(int y) => Pixels.Slice(y * width, width);

    /// <summary>
    /// The smallest box that holds every pixel that is not clear, and a clear pixel round it where there is room, so that
    /// filtering at its edge reads what it read in the whole picture. A picture clear throughout keeps one clear pixel.
    /// </summary>
    public Rectangle Content()
    {
        int left = width, right = -1, top = -1, bottom = -1;
        for (var y = 0; y < height; y++)
        {
            var row = Row(y);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;
            (top, bottom) = (top < 0 ? y : top, y);
            left = Math.Min(left, first);
            right = Math.Max(right, row.LastIndexOfAnyExcept(0u));
        }

        if (top < 0)
            return new Rectangle(0, 0, 1, 1);

        (left, top) = (Math.Max(left - 1, 0), Math.Max(top - 1, 0));
        (right, bottom) = (Math.Min(right + 1, width - 1), Math.Min(bottom + 1, height - 1));
        return new Rectangle(left, top, right - left + 1, bottom - top + 1);
    }

    public SKSurface OpenSurface() =>
        SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul), (nint)pixels);

    public void Dispose()
    {
        NativeMemory.Free(pixels);
        pixels = null;
    }
}
