using System.Numerics;
using Foothold.Desktop.Sprites;
using Foothold.Desktop.Text;
using Foothold.Platform.Drawing;
using Microsoft.Xna.Framework.Graphics;

namespace Foothold.Desktop.Graphics;

/// <summary>Draws frames with the graphics device.</summary>
internal sealed class GpuCanvas : ICanvas, IDisposable
{
    private readonly GraphicsDevice device;
    private readonly TextureStore textures;
    private readonly SpriteCache sprites;
    private readonly Batcher batcher;
    private readonly TextPainter textPainter;
    private readonly BackdropTarget backdrop;
    private readonly ShaderWarmer warmer;
    private FrameQuality quality;
    private bool needsClearing;
    private Rect? clip;

    public GpuCanvas(GraphicsDevice device, TextureStore textures, SpriteCache sprites, FontSet fonts)
    {
        this.device = device;
        this.textures = textures;
        this.sprites = sprites;
        batcher = new Batcher(device, textures);
        textPainter = new TextPainter(fonts, textures, batcher);
        Rehearsal = new RehearsalCanvas(sprites, textPainter);
        Letters = new LetterCanvas(textPainter);
        backdrop = new BackdropTarget(device);
        warmer = new ShaderWarmer(device, batcher);
    }

    /// <summary>Readies what is drawn on it for this canvas, and shows nothing.</summary>
    public ICanvas Rehearsal { get; }

    /// <summary>Rasterises the letters of the frame about to be drawn, and shows nothing.</summary>
    public ICanvas Letters { get; }

    public long DrawCalls => batcher.DrawCalls;

    public void BeginFrame()
    {
        textures.BeginFrame();
        sprites.CollectFinished();
        textPainter.BeginFrame();
        batcher.Begin();
        quality = FrameQuality.Final;
        needsClearing = true;
        clip = null;
    }

    /// <inheritdoc cref="ShaderWarmer.Warm"/>
    public void WarmShaders(TimeSpan time) => warmer.Warm(time);

    public FrameQuality EndFrame()
    {
        ClearOnce();
        batcher.End();
        return quality;
    }

    public void DrawTriangles(
        ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, in Matrix3x2 transform, Color tint, in Material material)
    {
        ClearOnce();
        if (material.Sprite is null)
        {
            batcher.AddPlain(vertices, indices, transform, tint, material.Additive);
            return;
        }

        var drawn = sprites.Find(material.Sprite, material.PixelSize, out var found);

        // What would not be seen is not worth keeping the last picture up for, such as a pop-up's picture while its half of
        // the window is still above the screen, or an effect flying in from beside the map. It is still made, for later.
        Note(drawn == FrameQuality.Incomplete && !IsSeen(vertices, transform) ? FrameQuality.Final : drawn);
        if (found is { } region)
            batcher.AddTextured(vertices, indices, transform, tint, material.Additive, region);
    }

    public void DrawText(ReadOnlySpan<char> text, in Font font, in Matrix3x2 transform, Color color)
    {
        ClearOnce();
        if (!textPainter.Draw(text, font, transform, color))
            Note(FrameQuality.Rough);
    }

    public void SetClip(Rect? pixels)
    {
        clip = pixels;
        batcher.SetClip(pixels);
    }

    public bool BeginBackdrop(long version, BackdropView? view = null)
    {
        batcher.End();
        if (!backdrop.Open(version, view, batcher))
            return false;

        BeginBand();
        return true;
    }

    public Rect? BackdropBand => backdrop.IsOpen ? backdrop.Band : null;

    public bool ShowsBackdrop(long version) => backdrop.Shows(version);

    public bool NextBackdropPart()
    {
        batcher.End();
        if (!backdrop.OpenNext(batcher))
            return false;

        BeginBand();
        return true;
    }

    public void EndBackdrop(Rect? hidden)
    {
        batcher.End();
        backdrop.Close(batcher);
        batcher.Begin();
        SetClip(null);
        backdrop.Show(batcher, hidden);
        if (backdrop.IsMoved || backdrop.IsStale)
            Note(FrameQuality.Rough);
        needsClearing = false;
    }

    public void Dispose()
    {
        warmer.Dispose();
        backdrop.Dispose();
        textPainter.Dispose();
        batcher.Dispose();
    }

    private void BeginBand()
    {
        batcher.Begin(backdrop.Origin);
        needsClearing = true;
        ClearOnce();
    }

    // Inside a band of the backdrop anything may be seen later, as the kept picture is moved and scaled with the view.
    private bool IsSeen(ReadOnlySpan<Vertex> vertices, in Matrix3x2 transform)
    {
        if (backdrop.IsOpen || vertices.IsEmpty)
            return true;

        var (least, most) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var vertex in vertices)
        {
            var corner = Vector2.Transform(vertex.Position, transform);
            (least, most) = (Vector2.Min(least, corner), Vector2.Max(most, corner));
        }

        var screen = new Rect(0, 0, device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
        return Rect.Between(least, most).Overlaps(clip?.Intersect(screen) ?? screen);
    }

    // Put off until something is drawn, because a frame that opens with the backdrop needs no clearing.
    private void ClearOnce()
    {
        if (needsClearing)
            device.Clear(ClearOptions.Target, Microsoft.Xna.Framework.Color.Black, 0, 0);
        needsClearing = false;
    }

    private void Note(FrameQuality drawn)
    {
        if (drawn > quality)
            quality = drawn;
        if (drawn != FrameQuality.Final && backdrop.IsOpen)
            backdrop.Invalidate();
    }
}
