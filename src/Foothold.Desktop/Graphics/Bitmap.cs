using System.Runtime.InteropServices;
using SkiaSharp;

namespace Foothold.Desktop.Graphics;

/// <summary>Premultiplied RGBA pixels in native memory, clear at first, on their way from Skia to a texture.</summary>
internal sealed unsafe class Bitmap(int width, int height) : IDisposable
{
    private uint* pixels = (uint*)NativeMemory.AllocZeroed((nuint)(width * height), sizeof(uint));

    public int Width => width;

    public int Height => height;

    public Span<uint> Pixels => new(pixels, width * height);

    public Span<uint> Row(int y) => Pixels.Slice(y * width, width);

    public SKSurface OpenSurface() =>
        SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul), (nint)pixels);

    public void Dispose()
    {
        NativeMemory.Free(pixels);
        pixels = null;
    }
}
