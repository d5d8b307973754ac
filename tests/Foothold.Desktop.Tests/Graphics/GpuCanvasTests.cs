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
                return ShownPixels(app);
            }
        });

    /// <summary>
    /// A view moved from the middle of a picture twice its screen's size, by shares of the screen: in, out, down and up.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f, 0.5f)]
    [InlineData(-0.15f, -0.1f, 1.3f)]
    [InlineData(0.1f, 0.3f, 1f)]
    [InlineData(-0.05f, -0.35f, 1f)]
    public void AMovedBackdropDrawnAfreshInPlace_ShowsEachRowMovedOrFresh_AndEndsAsIfDrawnAtOnce(float x, float y, float size) =>
        OnCanvas((app, canvas, screen) =>
        {
            var (first, moved) = (Middle(screen), Shifted(Middle(screen), x, y, size));
            Frame(app, canvas, first);
            var whileMoving = Frame(app, canvas, moved);
            var drawnAtOnce = AtOnce(app, moved);

            Thread.Sleep(RestAfterMoving);
            var row = (int)screen.X;
            var frames = 0;
            for (var quality = FrameQuality.Rough; quality != FrameQuality.Final; frames++)
            {
                Assert.True(frames < 10, "The fresh picture never came.");
                var shown = Frame(app, canvas, moved, out quality);
                for (var start = 0; start < shown.Length; start += row)
                {
                    var pixels = shown.AsSpan(start, row);
                    Assert.True(
                        pixels.SequenceEqual(whileMoving.AsSpan(start, row)) || pixels.SequenceEqual(drawnAtOnce.AsSpan(start, row)),
                        $"Row {start / row} of frame {frames} is neither the moved picture's nor the fresh one's.");
                }

                if (quality == FrameQuality.Final)
                    Assert.Equal(drawnAtOnce, shown);
            }

            Assert.True(frames > 2, "The picture was not drawn band by band.");
        });

    /// <summary>
    /// Once a view moves on from a picture half drawn afresh, the screen shows that picture's two parts moved, and the rest of it
    /// is moved over to the view of the part drawn, until the view comes to rest and is drawn afresh there.
    /// </summary>
    [Fact]
    public void ABackdropLeftUnfinishedByAMovingView_LooksAsIfMovedWhole_AndEndsAsIfDrawnAtOnceWhereItComesToRest() =>
        OnCanvas((app, canvas, screen) =>
        {
            var (first, left, last) = (Middle(screen), Shifted(Middle(screen), 0.1f, 0.15f, 0.9f), Shifted(Middle(screen), 0.05f, 0.25f, 1.1f));
            Frame(app, canvas, first);
            Frame(app, canvas, left);
            Thread.Sleep(RestAfterMoving);
            Frame(app, canvas, left, out var quality);
            Assert.Equal(FrameQuality.Rough, quality);

            var fresh = AtOnce(app, last);
            var frames = new List<int[]>();
            for (var moving = 0; moving < 5; moving++)
                frames.Add(Frame(app, canvas, last));
            Thread.Sleep(RestAfterMoving);
            do
                frames.Add(Frame(app, canvas, last, out quality));
            while (quality != FrameQuality.Final && frames.Count < 20);

            // A picture moved and scaled blurs the squares' edges, and beyond its own edges shows the picture of the whole, which
            // is blurred as well: the picture first drawn, moved whole, leaves some 60% of the pixels as they should be. Squares
            // put in the wrong place leave under 30%.
            foreach (var shown in frames)
                Assert.True(ShareAlike(shown, fresh) > 0.5f, $"Only {ShareAlike(shown, fresh):P0} of a frame is as it should be.");
            Assert.Equal(fresh, frames[^1]);
        });

    /// <summary>
    /// Each picture has the light of the water in its own middle. Zoomed out from a picture of part of the map, the screen shows
    /// the picture of the whole round it, into which every picture before it went, and nowhere do two of them meet at an edge.
    /// </summary>
    [Fact]
    public void AViewZoomedOutPastTheKeptPicture_ShowsNoEdgeWherePicturesOfOtherViewsMeet() =>
        OnCanvas((app, canvas, screen) =>
        {
            var whole = new BackdropView(new Rect(Vector2.Zero, screen * 2), new Rect(Vector2.Zero, screen * 2));
            var part = whole with { Shown = new Rect(screen * 0.5f, screen * 0.5f) };
            Frame(app, canvas, whole, out _, Pool);
            Frame(app, canvas, part, out _, Pool);
            Thread.Sleep(RestAfterMoving);
            var frames = 0;
            for (var quality = FrameQuality.Rough; quality != FrameQuality.Final; frames++)
            {
                Assert.True(frames < 10, "The fresh picture never came.");
                Frame(app, canvas, part, out quality, Pool);
            }

            // The light changes by a step or so from a pixel to the next, and by a few where one picture fades into another; where
            // two meet at an edge, by some twenty.
            var shown = Frame(app, canvas, whole, out _, Pool);
            Assert.InRange(LargestStep(shown, (int)screen.X), 0, 12);
        });

    [Fact]
    public void ShadersWarmedBetweenFrames_LeaveTheNextFrameToTheWindow() =>
        OnCanvas((app, canvas, screen) =>
        {
            var expected = Plain(Color.Hex(0x10283F));
            Plain(Color.Hex(0xFFC24D));
            canvas.WarmShaders(TimeSpan.FromMinutes(1));
            Assert.Equal(expected, Plain(Color.Hex(0x10283F)));

            int[] Plain(Color color)
            {
                app.Device.Clear(Microsoft.Xna.Framework.Color.Magenta);
                canvas.BeginFrame();
                Fill(canvas, new Rect(Vector2.Zero, screen), color, color);
                canvas.EndFrame();
                return ShownPixels(app);
            }
        });

    private static int[] ShownPixels(DesktopApp app)
    {
        var presentation = app.Device.PresentationParameters;
        var pixels = new int[presentation.BackBufferWidth * presentation.BackBufferHeight];
        app.Device.GetBackBufferData(pixels);
        return pixels;
    }

    // The greatest difference of a channel between a pixel and the one to its right or below it.
    private static int LargestStep(int[] pixels, int row)
    {
        var largest = 0;
        for (var i = 0; i < pixels.Length; i++)
        {
            var here = pixels[i];
            if ((i + 1) % row != 0)
                largest = Math.Max(largest, ChannelStep(here, pixels[i + 1]));
            if (i + row < pixels.Length)
                largest = Math.Max(largest, ChannelStep(here, pixels[i + row]));
        }

        return largest;
    }

    private static int ChannelStep(int a, int b)
    {
        var step = 0;
        for (var shift = 0; shift < 24; shift += 8)
            step = Math.Max(step, Math.Abs((a >> shift & 0xFF) - (b >> shift & 0xFF)));
        return step;
    }

    // The share of pixels whose every channel is within a few steps of the other picture's.
    private static float ShareAlike(int[] shown, int[] expected)
    {
        const int Steps = 8;
        var alike = 0;
        for (var i = 0; i < shown.Length; i++)
        {
            var (a, b) = (shown[i], expected[i]);
            var isAlike = true;
            for (var shift = 0; shift < 24; shift += 8)
                isAlike &= Math.Abs((a >> shift & 0xFF) - (b >> shift & 0xFF)) <= Steps;
            alike += isAlike ? 1 : 0;
        }

        return (float)alike / shown.Length;
    }

    private static readonly TimeSpan RestAfterMoving = TimeSpan.FromSeconds(0.15);

    private static BackdropView Middle(Vector2 screen) => new(new Rect(screen / 2, screen), new Rect(Vector2.Zero, screen * 2));

    /// <summary>The view moved by shares of its size, and grown or shrunk about its middle.</summary>
    private static BackdropView Shifted(BackdropView view, float x, float y, float size)
    {
        var shown = view.Shown;
        var middle = shown.Position + shown.Size / 2 + shown.Size * new Vector2(x, y);
        return view with { Shown = new Rect(middle - shown.Size * size / 2, shown.Size * size) };
    }

    private int[] AtOnce(DesktopApp app, BackdropView view)
    {
        using var textures = new TextureStore(app.Device);
        using var sprites = new SpriteCache(ShippedAssets.Folder, window.Log, textures);
        using var fonts = new FontSet(ShippedAssets.Folder);
        using var canvas = new GpuCanvas(app.Device, textures, sprites, fonts);
        return Frame(app, canvas, view);
    }

    private static int[] Frame(DesktopApp app, GpuCanvas canvas, BackdropView view) => Frame(app, canvas, view, out _);

    /// <param name="ground">What the backdrop shows; squares unless given.</param>
    private static int[] Frame(
        DesktopApp app, GpuCanvas canvas, BackdropView view, out FrameQuality quality, Action<GpuCanvas, BackdropView, Vector2>? ground = null)
    {
        ground ??= Squares;
        app.Device.Clear(Microsoft.Xna.Framework.Color.Magenta);
        canvas.BeginFrame();
        var screen = new Vector2(app.Device.PresentationParameters.BackBufferWidth, app.Device.PresentationParameters.BackBufferHeight);
        if (canvas.BeginBackdrop(version: 1, view))
        {
            do
                ground(canvas, view, screen);
            while (canvas.NextBackdropPart());
        }

        canvas.EndBackdrop(null);
        quality = canvas.EndFrame();
        return ShownPixels(app);
    }

    // Squares of many colours, each in a picture of its own, so that moving it shows.
    private static void Squares(GpuCanvas canvas, BackdropView view, Vector2 screen)
    {
        const float Square = 37.5f;
        var scale = screen / view.Shown.Size;
        for (var column = 0; column * Square < view.Whole.Width; column++)
        {
            for (var line = 0; line * Square < view.Whole.Height; line++)
            {
                var square = new Rect((new Vector2(column, line) * Square - view.Shown.Position) * scale, new Vector2(Square) * scale);
                var shade = Color.Hex((int)(0x203040 + ((uint)(column * 73 + line * 151) * 0x2F1B07 & 0x7F7F7F)));
                Fill(canvas, square, shade, shade);
            }
        }
    }

    // A pool of light in the middle of the screen, whatever the view, as the water is drawn.
    private static void Pool(GpuCanvas canvas, BackdropView view, Vector2 screen)
    {
        const int Cells = 16;
        var (light, dark) = (Color.Hex(0x0C2742), Color.Hex(0x040A15));
        var vertices = new Vertex[(Cells + 1) * (Cells + 1)];
        var indices = new List<int>();
        for (var row = 0; row <= Cells; row++)
        {
            for (var column = 0; column <= Cells; column++)
            {
                var place = new Vector2(column, row) / Cells;
                var distance = MathF.Min(Vector2.Distance(place, new Vector2(0.5f)) / 0.72f, 1);
                var here = row * (Cells + 1) + column;
                vertices[here] = new Vertex(place * screen, Color.Lerp(light, dark, distance), Vector2.Zero);
                if (row > 0 && column > 0)
                    indices.AddRange([here - Cells - 2, here - Cells - 1, here - 1, here - Cells - 1, here, here - 1]);
            }
        }

        canvas.DrawTriangles(vertices, [.. indices], Matrix3x2.Identity, Color.White, default);
    }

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
