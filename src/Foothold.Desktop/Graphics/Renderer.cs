using System.Diagnostics;
using Foothold.Desktop.Sprites;
using Foothold.Desktop.Text;
using Foothold.Platform;
using Foothold.Platform.Drawing;
using Foothold.Platform.Hosting;
using Foothold.Platform.Storage;
using Microsoft.Xna.Framework.Graphics;

namespace Foothold.Desktop.Graphics;

/// <summary>Draws an engine's frames and decides which of them to show.</summary>
internal sealed class Renderer : IDisposable
{
    // The last picture may stay up for sprites that are not ready, rather than letting them pop in one by one, but only for
    // a refresh of the display: held longer, the screen is seen to stall, and the next frame comes on top of the wait.
    private static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(1.0 / 60);

    // Before the first picture there is only an empty window to keep up, which may wait longer for a whole one.
    private static readonly TimeSpan LongestFirstWait = TimeSpan.FromSeconds(0.4);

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

    public ICanvas Rehearsal => canvas.Rehearsal;

    public ICanvas Letters => canvas.Letters;

    /// <summary>How many draw calls the frames have made so far.</summary>
    public long DrawCalls => canvas.DrawCalls;

    /// <summary>Whether a picture has been put on the screen yet.</summary>
    public bool HasShown { get; private set; }

    public FrameQuality Draw(Engine engine)
    {
        canvas.BeginFrame();
        engine.Draw(canvas);
        return canvas.EndFrame();
    }

    /// <inheritdoc cref="ShaderWarmer.Warm"/>
    public void WarmShaders(TimeSpan time) => canvas.WarmShaders(time);

    /// <summary>Shows the frame just drawn, unless the last picture is better kept a little longer; says which it did.</summary>
    public bool Present(FrameQuality quality)
    {
        // The hold counts from the first frame that lacked a sprite, so that a screen that rested a while ago gets no less.
        incompleteSince = quality == FrameQuality.Incomplete ? incompleteSince ?? Stopwatch.GetTimestamp() : null;
        if (incompleteSince is { } since && Stopwatch.GetElapsedTime(since) < (HasShown ? LongestHold : LongestFirstWait))
            return false;

        device.Present();
        HasShown = true;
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
