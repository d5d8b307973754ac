/*
 * Draws each scene twice into an off-screen target, once sending each item to the device by itself
 * and once letting the batcher gather them. The two pictures must match byte for byte, which shows
 * that reordering did not change what covers what, and the gathered run must need exactly the
 * number of draw calls given with the scene. The pages and the plain colour are translucent, so a
 * wrong order shows in the pixels.
 */
using System.Numerics;
using Foothold.Desktop.Graphics;
using Foothold.Desktop.Tests.Windowing;
using Foothold.Platform.Drawing;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Foothold.Desktop.Tests.Graphics;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, so those sharing this window take turns.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class BatcherTests(RealWindow window)
{
    private const int Target = 400;
    private const int PageSide = 16;
    /// <summary>
    /// Lies outside the indices of the pages, 0 and 1.
    /// </summary>
    private const int Plain = -1;

    /// <summary>Something drawn: plain colour, or the whole of one of two pages, over an area and turned about its corner.</summary>
    public readonly record struct Item(int Page, Rect Area, float Turn = 0);

    /// <summary>
    /// The number is the draw calls expected. Planes stand 75 apart with glows 100 wide, so the
    /// glows overlap, but a picture ends at 70 and the next glow starts at 75: all glows join in
    /// one call and all pictures in a second. In the overlapping scene the second glow covers the
    /// first picture and needs a call after it, which makes 4.
    /// </summary>
    public static TheoryData<string, Item[], int> Scenes => new()
    {
        // Each figure a panel with an icon from one page and a figure from another on it, as the HUD is.
        { "a row of figures", [.. Enumerable.Range(0, 4).SelectMany(i => Figure(new Vector2(10 + 95 * i, 20)))], 3 },

        // Each plane a glow of plain colour under its picture.
        { "planes apart", [.. Enumerable.Range(0, 5).SelectMany(i => Plane(new Vector2(20 + 75 * i, 200)))], 2 },
        { "planes with trails", [.. Enumerable.Range(0, 3).SelectMany(i => TrailedPlane(new Vector2(10 + 130 * i, 250)))], 3 },
        { "planes overlapping", [.. Plane(new Vector2(20, 200)), .. Plane(new Vector2(60, 220)), .. Plane(new Vector2(250, 200))], 4 },
        { "pictures overlapping in turn", [new(0, new Rect(0, 0, 120, 120)), new(1, new Rect(60, 60, 120, 120)), new(0, new Rect(120, 120, 120, 120))], 3 },

        // A bar turned down so that only its far corner reaches the second picture.
        { "one turned over another", [new(0, new Rect(0, 0, 60, 60)), new(1, new Rect(112, 125, 40, 40)), new(0, new Rect(20, 70, 120, 20), 0.6f)], 3 },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void WhatLiesApartJoinsTheCallOfItsPage_AndTheScreenIsAsThoughDrawnInOrder(string scene, Item[] items, int calls) =>
        window.Run((app, _) =>
        {
            using var textures = new TextureStore(app.Device);
            using var first = Page(app.Device, new Xna.Color(150, 20, 0, 160));
            using var second = Page(app.Device, new Xna.Color(0, 40, 120, 140));
            TexturePage[] pages = [first, second];

            // The picture drawn one at a time is the reference; its number of calls does not
            // matter.
            var (inOrder, _) = Draw(app.Device, textures, pages, items, oneAtATime: true);
            var (gathered, madeCalls) = Draw(app.Device, textures, pages, items, oneAtATime: false);

            Assert.Equal(calls, madeCalls);
            Assert.True(inOrder.AsSpan().SequenceEqual(gathered), $"The pixels of {scene} differ.");
        });

    private static IEnumerable<Item> Figure(Vector2 corner) =>
        [new(Plain, new Rect(corner, new Vector2(90, 40))), new(0, new Rect(corner + new Vector2(4), new Vector2(20))), new(1, new Rect(corner + new Vector2(30, 4), new Vector2(50, 30)))];

    private static IEnumerable<Item> Plane(Vector2 corner) =>
        [new(Plain, new Rect(corner, new Vector2(100))), new(0, new Rect(corner + new Vector2(30), new Vector2(40)))];

    // A trail comes down into the glow from above, and it is on the page of the plane's picture.
    private static IEnumerable<Item> TrailedPlane(Vector2 corner) =>
        [new(0, new Rect(corner + new Vector2(45, -60), new Vector2(10, 70))), .. Plane(corner)];

    /// <summary>
    /// Each third texel has the full colour and the others half of it. As 16 is not a multiple of
    /// 3, the pattern shifts from row to row, so a picture put or sampled wrongly would differ.
    /// </summary>
    private static TexturePage Page(GraphicsDevice device, Xna.Color premultiplied)
    {
        var texture = new Texture2D(device, PageSide, PageSide);
        var texels = Enumerable.Range(0, PageSide * PageSide)
            .Select(i => i % 3 == 0 ? premultiplied : Xna.Color.Lerp(premultiplied, Xna.Color.Transparent, 0.5f)).ToArray();
        texture.SetData(texels);
        return new TexturePage(texture);
    }

    private static (byte[] Pixels, long Calls) Draw(GraphicsDevice device, TextureStore textures, TexturePage[] pages, Item[] items, bool oneAtATime)
    {
        using var target = new RenderTarget2D(device, Target, Target);
        using var batcher = new Batcher(device, textures);
        device.SetRenderTarget(target);
        device.Clear(Xna.Color.Black);
        batcher.Begin();
        foreach (var item in items)
        {
            // A turn of 0.6 brings the bar's corner from (140, 70) to about (119, 138), inside the
            // second picture, although its unturned area ends at y = 90. Overlap must therefore be
            // judged after the transform.
            var transform = Matrix3x2.CreateRotation(item.Turn, item.Area.Position);
            if (item.Page == Plain)
            {
                var corners = new[] { item.Area.Position, new Vector2(item.Area.Right, item.Area.Y), item.Area.End, new Vector2(item.Area.X, item.Area.Bottom) };
                Vertex[] quad = [.. corners.Select(corner => new Vertex(corner, new Color(0.2f, 0.9f, 0.3f, 0.6f), Vector2.Zero))];
                batcher.AddPlain(quad, [0, 1, 2, 0, 2, 3], transform, Color.White, additive: false);
            }
            else
            {
                var page = pages[item.Page];
                batcher.AddQuad(item.Area, transform, Color.White, new TextureRegion(page, Vector2.Zero, page.Size));
            }

            // Leaves nothing waiting that the next item could join or be moved before.
            if (oneAtATime)
                batcher.Flush();
        }

        batcher.End();
        // A target cannot be read back while it is still set for drawing.
        device.SetRenderTarget(null);
        var pixels = new byte[Target * Target * 4];
        target.GetData(pixels);
        return (pixels, batcher.DrawCalls);
    }
}
