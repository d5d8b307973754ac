/*
 * Draws the icon on a pool thread from construction on, and hands it to the window at the first
 * ApplyWhenReady call that finds it finished; later calls do nothing.
 */
using Foothold.Desktop.Sprites;
using Foothold.Platform.Storage;
using SkiaSharp;

namespace Foothold.Desktop.Windowing;

/// <summary>Rasterises the icon while the window opens, which also warms up the SVG library.</summary>
internal sealed class WindowIcon(AssetFolder assets)
{
    private const int Side = 128;

    private Task<SKBitmap?>? pending = Task.Run(() => Rasterise(assets.FindSprite("AppIcon")));

    public void ApplyWhenReady(NativeWindow window)
    {
        // A task that is still running or has failed also returns here, so Result below neither
        // blocks nor throws.
        if (pending is not { IsCompletedSuccessfully: true })
            return;

        using var icon = pending.Result;
        pending = null;
        if (icon is not null)
            window.SetIcon(icon);
    }

    private static SKBitmap? Rasterise(string? file)
    {
        if (file is null)
            return null;

        using var picture = VectorPicture.Load(file);
        using var bitmap = picture.Rasterise(Side, Side);
        using var surface = bitmap.OpenSurface();
        // SetIcon needs alpha that is not premultiplied, so ReadPixels converts into this bitmap,
        // which the caller disposes.
        var icon = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        surface.ReadPixels(icon.Info, icon.GetPixels(), icon.RowBytes, 0, 0);
        return icon;
    }
}
