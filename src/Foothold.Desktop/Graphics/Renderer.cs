using System.Diagnostics;
using Foothold.Desktop.Sprites;
using Foothold.Desktop.Text;
using Foothold.Platform;
using Foothold.Platform.Hosting;
using Foothold.Platform.Storage;
using Microsoft.Xna.Framework.Graphics;

namespace Foothold.Desktop.Graphics;

/// <summary>Draws an engine's frames and decides which of them to show.</summary>
internal sealed class Renderer : IDisposable
{
    // The last picture stays up this long for sprites that are not ready, rather than letting them pop in one by one.
    private static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(0.4);

    private readonly GraphicsDevice device;
    private readonly GpuCanvas canvas;
    private long? incompleteSince;

    public Renderer(GraphicsDevice device, AssetFolder assets, ILog log)
    {
        this.device = device;
        Fonts = new FontSet(assets);
        Textures = new TextureStore(device);
        Sprites = new SpriteCache(assets, log, Textures);
        canvas = new GpuCanvas(device, Textures, Sprites, Fonts);
    }

    public FontSet Fonts { get; }

    public TextureStore Textures { get; }

    public SpriteCache Sprites { get; }

    public FrameQuality Draw(Engine engine)
    {
        canvas.BeginFrame();
        engine.Draw(canvas);
        return canvas.EndFrame();
    }

    /// <summary>Shows the frame drawn, unless it lacks a sprite and the last picture may stay up a little longer; says which.</summary>
    public bool Present(FrameQuality quality)
    {
        incompleteSince = quality == FrameQuality.Incomplete ? incompleteSince ?? Stopwatch.GetTimestamp() : null;
        if (incompleteSince is { } since && Stopwatch.GetElapsedTime(since) <= LongestHold)
            return false;

        device.Present();
        return true;
    }

    public void Dispose()
    {
        canvas.Dispose();
        Sprites.Dispose();
        Textures.Dispose();
        Fonts.Dispose();
    }
}
