using Foothold.Desktop.Graphics;
using SkiaSharp;
using Svg.Skia;

namespace Foothold.Desktop.Sprites;

/// <summary>A parsed SVG file that can be rasterised at any size.</summary>
internal sealed class VectorPicture(SKPicture picture) : IDisposable
{
    public static VectorPicture Load(string file)
    {
        using var svg = new SKSvg();
        var parsed = svg.Load(file);
        if (parsed is null || parsed.CullRect.IsEmpty)
            throw new InvalidDataException("The picture is empty.");

        // A recording of its own outlives the document, which is far larger.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
        return new VectorPicture(recorder.EndRecording());
    }

    /// <summary>Stretches the picture over a new bitmap.</summary>
    public Bitmap Rasterise(int width, int height)
    {
        var bitmap = new Bitmap(width, height);
        using var surface = bitmap.OpenSurface();
        var bounds = picture.CullRect;
        surface.Canvas.Scale(width / bounds.Width, height / bounds.Height);
        surface.Canvas.Translate(-bounds.Left, -bounds.Top);
        surface.Canvas.DrawPicture(picture);

        // Skia would keep every blurred layer for a second drawing that never comes.
        SKGraphics.PurgeResourceCache();
        return bitmap;
    }

    public void Dispose() => picture.Dispose();
}
