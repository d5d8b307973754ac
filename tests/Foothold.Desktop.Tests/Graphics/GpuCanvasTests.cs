using System.Numerics;
using Foothold.Desktop.Graphics;
using Foothold.Desktop.Hosting;
using Foothold.Desktop.Sprites;
using Foothold.Desktop.Tests.Windowing;
using Foothold.Desktop.Text;
using Foothold.Platform.Drawing;

namespace Foothold.Desktop.Tests.Graphics;

[Collection(WindowCollection.Name)]
public sealed class GpuCanvasTests(RealWindow window)
{
    private const float Side = 100;

    /// <summary>Where a sprite that is not rasterised yet is drawn, in shares of the screen, and the clip around it.</summary>
    [Theory]
    [InlineData(0.5f, 0.5f, null, FrameQuality.Incomplete)]
    [InlineData(-0.5f, 0.5f, null, FrameQuality.Final)]
    [InlineData(0.5f, 1.5f, null, FrameQuality.Final)]
    [InlineData(1f, 1f, null, FrameQuality.Incomplete)]
    [InlineData(0.5f, 0.5f, 0.8f, FrameQuality.Final)]
    [InlineData(0.9f, 0.9f, 0.8f, FrameQuality.Incomplete)]
    public void AMissingSpriteHoldsTheFrameOnlyWhereItWouldBeSeen(float x, float y, float? clipFrom, FrameQuality expected) =>
        OnCanvas((app, canvas, screen) =>
        {
            var corner = new Vector2(x, y) * screen - new Vector2(Side / 2);

            canvas.BeginFrame();
            if (clipFrom is { } share)
                canvas.SetClip(new Rect(screen * share, screen));
            Vertex[] quad =
            [
                new(corner, Color.White, Vector2.Zero),
                new(corner + new Vector2(Side, 0), Color.White, Vector2.UnitX),
                new(corner + new Vector2(0, Side), Color.White, Vector2.UnitY),
                new(corner + new Vector2(Side), Color.White, Vector2.One),
            ];
            canvas.DrawTriangles(quad, [0, 1, 2, 1, 3, 2], Matrix3x2.Identity, Color.White, new Material("AppIcon", new Vector2(Side)));

            Assert.Equal(expected, canvas.EndFrame());
        });

    /// <summary>An opaque cover at fractions of a pixel, or one wider than the screen.</summary>
    [Theory]
    [InlineData(100.4f, 60.7f, 300.2f, 200.5f)]
    [InlineData(-50f, 40.5f, 5000f, 100.25f)]
    public void TheBackdropLeftOutUnderAnOpaqueCover_ShowsTheSamePixels(float x, float y, float width, float height) =>
        OnCanvas((app, canvas, screen) =>
        {
            var cover = new Rect(x, y, width, height);

            var whole = Frame(null);
            Assert.Equal(whole, Frame(cover));

            // What the backdrop does not put on the screen keeps whatever was there, which here stands out.
            int[] Frame(Rect? hidden)
            {
                app.Device.Clear(Microsoft.Xna.Framework.Color.Magenta);
                canvas.BeginFrame();
                if (canvas.BeginBackdrop(version: 1))
                {
                    do
                        Fill(canvas, new Rect(Vector2.Zero, screen), Color.Hex(0x1A5A8C), Color.Hex(0xFFC24D));
                    while (canvas.NextBackdropPart());
                }

                canvas.EndBackdrop(hidden);
                Fill(canvas, cover, Color.Hex(0x10283F), Color.Hex(0x10283F));
                canvas.EndFrame();
                var pixels = new int[(int)screen.X * (int)screen.Y];
                app.Device.GetBackBufferData(pixels);
                return pixels;
            }
        });

    /// <summary>Runs a test with a canvas of its own on the window, and the size of the screen in pixels.</summary>
    private void OnCanvas(Action<DesktopApp, GpuCanvas, Vector2> test) => window.Run((app, _) =>
    {
        using var textures = new TextureStore(app.Device);
        using var sprites = new SpriteCache(ShippedAssets.Folder, window.Log, textures);
        using var fonts = new FontSet(ShippedAssets.Folder);
        using var canvas = new GpuCanvas(app.Device, textures, sprites, fonts);
        var presentation = app.Device.PresentationParameters;
        test(app, canvas, new Vector2(presentation.BackBufferWidth, presentation.BackBufferHeight));
    });

    private static void Fill(GpuCanvas canvas, Rect area, Color top, Color bottom)
    {
        Vertex[] quad =
        [
            new(area.Position, top, Vector2.Zero),
            new(new Vector2(area.Right, area.Y), top, Vector2.Zero),
            new(new Vector2(area.X, area.Bottom), bottom, Vector2.Zero),
            new(area.End, bottom, Vector2.Zero),
        ];
        canvas.DrawTriangles(quad, [0, 1, 2, 1, 3, 2], Matrix3x2.Identity, Color.White, default);
    }
}
