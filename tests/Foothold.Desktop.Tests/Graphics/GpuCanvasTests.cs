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
        window.Run((app, _) =>
        {
            using var textures = new TextureStore(app.Device);
            using var sprites = new SpriteCache(ShippedAssets.Folder, window.Log, textures);
            using var fonts = new FontSet(ShippedAssets.Folder);
            using var canvas = new GpuCanvas(app.Device, textures, sprites, fonts);
            var screen = new Vector2(
                app.Device.PresentationParameters.BackBufferWidth, app.Device.PresentationParameters.BackBufferHeight);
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
}
