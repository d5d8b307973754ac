using System.Buffers;
using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Foothold.Desktop.Graphics;

/// <summary>
/// Keeps pictures on the graphics device within a budget: small ones together on atlas pages, large ones alone. What was drawn
/// longest ago goes first, and its owner finds its region dead and rasterises it again.
/// </summary>
/// <remarks>
/// Pictures bound for an atlas wait until the next draw call, to go up together: a software renderer finishes every drawing
/// that reads a texture before it lets that texture be written, so each picture sent up in the middle of a frame would
/// otherwise stall the frame once.
/// </remarks>
internal sealed class TextureStore(GraphicsDevice device) : IDisposable
{
    private const int AtlasSide = 2048;
    private const int LargestAtlasPicture = 320;
    private const int WhiteSide = 4;
    private const int LeastAtlasPages = 2;
    private const int ScreensOfAtlasPages = 3;
    private const int ScreensOfLargePictures = 5;
    private const int RecentFrames = 2;

    // A small picture is framed by a copy of its edge, so that filtering never reaches its neighbours.
    private const int Frame = 1;

    private readonly List<TexturePage> atlases = [];
    private readonly List<TexturePage> singles = [];
    private readonly uint[] staging = new uint[(LargestAtlasPicture + 2 * Frame) * (LargestAtlasPicture + 2 * Frame)];
    private readonly List<(TexturePage Page, Rectangle Area, uint[] Pixels)> waiting = [];
    private long frame;

    public int Count => atlases.Count + singles.Count;

    public long ScreenPixels =>
        (long)device.PresentationParameters.BackBufferWidth * device.PresentationParameters.BackBufferHeight;

    public void BeginFrame()
    {
        frame++;
        Trim(atlases, Math.Max(LeastAtlasPages * AtlasSide * AtlasSide, ScreensOfAtlasPages * ScreenPixels));
        Trim(singles, ScreensOfLargePictures * ScreenPixels);
    }

    public void MarkUsed(in TextureRegion region) => region.Page.LastUsedFrame = frame;

    /// <summary>Whether a picture is on the atlas page that new ones go to, or alone, where moving it would gain nothing.</summary>
    public bool IsOnLatestPage(in TextureRegion region) => region.Page.Packer is null || region.Page == atlases[^1];

    public TextureRegion Add(Bitmap bitmap)
    {
        var region = Math.Max(bitmap.Width, bitmap.Height) <= LargestAtlasPicture ? AddToAtlas(bitmap) : AddAlone(bitmap);
        MarkUsed(region);
        return region;
    }

    /// <summary>Sends up the pictures added to atlases since the last call, before anything is drawn with them.</summary>
    public void UploadWaiting()
    {
        foreach (var (page, area, pixels) in waiting)
        {
            if (!page.Texture.IsDisposed)
                page.Texture.SetData(0, area, pixels, 0, area.Width * area.Height);
            ArrayPool<uint>.Shared.Return(pixels);
        }

        waiting.Clear();
    }

    /// <summary>Frees the large pictures that are not on the screen.</summary>
    public void ReleaseUnused() => Trim(singles, 0);

    public void Dispose()
    {
        foreach (var (_, _, pixels) in waiting)
            ArrayPool<uint>.Shared.Return(pixels);
        waiting.Clear();
        foreach (var page in atlases.Concat(singles))
            page.Dispose();
    }

    private void Trim(List<TexturePage> pages, long budget)
    {
        while (pages.Count > 0)
        {
            var oldest = pages[0];
            var pixels = 0L;
            foreach (var page in pages)
            {
                pixels += page.Pixels;
                if (page.LastUsedFrame < oldest.LastUsedFrame)
                    oldest = page;
            }

            // An atlas nearly always holds something in use, so past twice the budget even a busy page has to go.
            var isInUse = frame - oldest.LastUsedFrame <= RecentFrames;
            if (pixels <= budget || isInUse && (oldest.Packer is null || pixels <= 2 * budget))
                return;

            pages.Remove(oldest);
            oldest.Dispose();
        }
    }

    private TextureRegion AddAlone(Bitmap bitmap)
    {
        var page = new TexturePage(new Texture2D(device, bitmap.Width, bitmap.Height));
        singles.Add(page);
        var rowsAtOnce = staging.Length / bitmap.Width;
        for (var top = 0; top < bitmap.Height; top += rowsAtOnce)
        {
            var rows = Math.Min(rowsAtOnce, bitmap.Height - top);
            bitmap.Pixels.Slice(top * bitmap.Width, rows * bitmap.Width).CopyTo(staging);
            Upload(page, new Rectangle(0, top, bitmap.Width, rows));
        }

        return new TextureRegion(page, Vector2.Zero, page.Size);
    }

    private TextureRegion AddToAtlas(Bitmap bitmap)
    {
        var (width, height) = (bitmap.Width + 2 * Frame, bitmap.Height + 2 * Frame);
        var place = atlases.Count > 0 ? atlases[^1].Packer!.Place(width, height) : null;
        var (x, y) = place ?? AddAtlas().Place(width, height)!.Value;
        var pixels = ArrayPool<uint>.Shared.Rent(width * height);
        for (var row = 0; row < height; row++)
        {
            var source = bitmap.Row(Math.Clamp(row - Frame, 0, bitmap.Height - 1));
            var target = pixels.AsSpan(row * width, width);
            source.CopyTo(target[Frame..]);
            (target[0], target[^1]) = (source[0], source[^1]);
        }

        var page = atlases[^1];
        waiting.Add((page, new Rectangle(x, y, width, height), pixels));
        return new TextureRegion(page, new Vector2(x + Frame, y + Frame), new Vector2(bitmap.Width, bitmap.Height));
    }

    private ShelfPacker AddAtlas()
    {
        var packer = new ShelfPacker(AtlasSide);
        var page = new TexturePage(new Texture2D(device, AtlasSide, AtlasSide), packer);
        var (x, y) = packer.Place(WhiteSide, WhiteSide)!.Value;
        staging.AsSpan(0, WhiteSide * WhiteSide).Fill(uint.MaxValue);
        Upload(page, new Rectangle(x, y, WhiteSide, WhiteSide));
        page.White = new Vector2(x + WhiteSide / 2, y + WhiteSide / 2) / AtlasSide;
        atlases.Add(page);
        return packer;
    }

    private void Upload(TexturePage page, Rectangle area) => page.Texture.SetData(0, area, staging, 0, area.Width * area.Height);
}
