using Microsoft.Xna.Framework.Graphics;

namespace Foothold.Desktop.Graphics;

/// <summary>The picture of the whole screen that is kept between frames, multisampled for the coastlines.</summary>
internal sealed class BackdropTarget(GraphicsDevice device) : IDisposable
{
    private const int Samples = 4;

    private TexturePage? page;
    private long? keptVersion;

    public TexturePage Page => page ?? throw new InvalidOperationException("The backdrop has not been opened.");

    public bool IsOpen { get; private set; }

    /// <summary>Sends drawing to the backdrop, unless it already shows this version.</summary>
    public bool Open(long version)
    {
        var (width, height) = (device.Viewport.Width, device.Viewport.Height);
        if (page is null || page.Texture.Width != width || page.Texture.Height != height)
        {
            page?.Dispose();
            page = new TexturePage(new RenderTarget2D(
                device, width, height, false, SurfaceFormat.Color, DepthFormat.None, Samples, RenderTargetUsage.PreserveContents));
        }
        else if (keptVersion == version)
        {
            return false;
        }

        device.SetRenderTarget((RenderTarget2D)page.Texture);
        keptVersion = version;
        return IsOpen = true;
    }

    /// <summary>Has the backdrop drawn again in the next frame, because something in it is not yet as it should be.</summary>
    public void Invalidate() => keptVersion = null;

    public void Close()
    {
        device.SetRenderTarget(null);
        IsOpen = false;
    }

    public void Dispose() => page?.Dispose();
}
