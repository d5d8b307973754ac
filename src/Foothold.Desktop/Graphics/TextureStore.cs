using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Foothold.Desktop.Graphics;

/// <summary>
/// Keeps pictures on the graphics device within a budget: small ones together on atlas pages, large ones together on pages
/// of their own, and the largest alone. What was drawn longest ago goes first, or of what was drawn as lately, what was
/// drawn least, and its owner finds its region dead and rasterises it again. Pictures that are kept stand outside the
/// budget, on pages of their own, until the scene lets go of them.
/// </summary>
/// <remarks>
/// Pictures bound for an atlas wait until the next draw call, to go up together: a texture is written only once the
/// renderer has finished all the drawing it has been given, so each picture sent up in the middle of a frame would
/// otherwise stall the frame once.
/// </remarks>
internal sealed class TextureStore(GraphicsDevice device) : IDisposable
{
    private const int AtlasSide = 2048;

    // The kept pictures are the icons and pieces of the windows, which fill a fraction of a full page.
    private const int KeptAtlasSide = 1024;

    // Larger pictures go on pages of their own: on the small pictures' atlases, the markers of a zoom at 2560 x 1440 turned
    // the pages over so fast that zooming waited on sprites.
    private const int LargestAtlasPicture = 320;

    // The large pictures share pages, which are emptied and filled again once they reach their budget, because a texture of
    // their own for each made every new size of an effect's frames allocate. Only those too large for a page stand alone.
    private const int LeastLargeAtlasPages = 2;

    private const int WhiteSide = 4;
    private const int LeastAtlasPages = 2;
    private const double ScreensOfAtlasPages = 2.5;
    private const int ScreensOfLargePictures = 5;
    private const int RecentFrames = 2;

    // A page that drains may still hold an effect's later frames, fetched as it began, until the effect has played out.
    private const int EffectFrames = 2 * 60;

    // A page let go of, of either kind, is kept this long for the next page of either, since zooming rasterises page after
    // page of new sizes, and a page made anew is a texture made in a frame. It was in use a moment before, so keeping it adds
    // nothing to the most the store has held.
    private const int SpareFrames = 10 * 60;

    // The pictures on a page that nothing has been drawn from for this long are of a screen left or a zoom long past, such as
    // the loading picture's, and the page is better used again for what is drawn now than another made beside it.
    private const int IdleFrames = 10 * 60;

    // More than a zoom at 2560 x 1440 lets go of at once, or has of a kind at twice its budget, so that the lists do not
    // grow meanwhile.
    private const int ExpectedSpares = 16;
    private const int ExpectedPages = 16;

    // A small picture is framed by a copy of its edge, so that filtering never reaches its neighbours.
    private const int Frame = 1;

    private const int LargestFramedPixels = (LargestAtlasPicture + 2 * Frame) * (LargestAtlasPicture + 2 * Frame);

    /// <summary>How many pixels of finished sprites may wait for the next draw call; the letters of the frame come on top.</summary>
    public const int WaitingSpritePixels = 1 << 20;

    private readonly List<TexturePage> atlases = new(ExpectedPages);
    private readonly List<TexturePage> keptAtlases = new(ExpectedPages);
    private readonly List<TexturePage> largeAtlases = new(ExpectedPages);
    private readonly List<TexturePage> singles = new(ExpectedPages);
    private readonly List<TexturePage> lettingGo = new(ExpectedPages);
    private readonly uint[] staging = new uint[LargestFramedPixels];

    // What waits for the next draw call lies end to end in one buffer, which grows only past the largest frame it has held.
    private readonly List<(TexturePage Page, Rectangle Area, int Start)> waiting = [];
    private uint[] waitingPixels = new uint[WaitingSpritePixels + LargestFramedPixels];
    private int waitingLength;
    private readonly List<(TexturePage Page, long Since)> spares = new(ExpectedSpares);
    private long frame;

    public int Count => atlases.Count + keptAtlases.Count + largeAtlases.Count + singles.Count + lettingGo.Count;

    /// <summary>How many pictures have been sent to the device, each one a write that waits for drawing that reads its page.</summary>
    public long PicturesAdded { get; private set; }

    /// <summary>How many pages hold the pictures kept for what is not shown yet.</summary>
    public int KeptPageCount => keptAtlases.Count;

    /// <summary>How many pixels wait for the next draw call.</summary>
    public int WaitingPixels => waitingLength;

    public long ScreenPixels =>
        (long)device.PresentationParameters.BackBufferWidth * device.PresentationParameters.BackBufferHeight;

    public void BeginFrame()
    {
        frame++;
        Trim(atlases, AtlasBudget);
        Trim(largeAtlases, LargeAtlasBudget);
        while (spares.Count > 0 && frame - spares[0].Since > SpareFrames)
        {
            spares[0].Page.Dispose();
            spares.RemoveAt(0);
        }

        Trim(singles, LargePictureBudget);
        for (var i = lettingGo.Count - 1; i >= 0; i--)
        {
            if (!IsInUse(lettingGo[i]))
            {
                lettingGo[i].Dispose();
                lettingGo.RemoveAt(i);
            }
        }
    }

    private long AtlasBudget => Math.Max(LeastAtlasPages * AtlasSide * AtlasSide, (long)(ScreensOfAtlasPages * ScreenPixels));

    private long LargePictureBudget => ScreensOfLargePictures * ScreenPixels;

    private long LargeAtlasBudget => Math.Max(LeastLargeAtlasPages * AtlasSide * AtlasSide, LargePictureBudget);

    public void MarkUsed(in TextureRegion region) => region.Page.MarkUsed(frame);

    /// <summary>
    /// Whether a picture is on the atlas page that new ones like it go to, kept or not, or alone, where moving it would gain
    /// nothing.
    /// </summary>
    public bool IsOnLatestPage(in TextureRegion region) =>
        region.Page.Packer is null || region.Page == (region.Page.IsKept ? keptAtlases : atlases)[^1];

    /// <param name="isKept">The picture stays, drawn or not, until <see cref="ReleaseUnused"/>.</param>
    public TextureRegion Add(Bitmap bitmap, bool isKept = false) => Add(bitmap, bitmap.Width, bitmap.Height, isKept);

    /// <summary>Adds the top left corner of a bitmap, of that width and height.</summary>
    public TextureRegion Add(Bitmap bitmap, int width, int height, bool isKept = false) =>
        Add(bitmap, new Rectangle(0, 0, width, height), isKept);

    /// <summary>
    /// Adds the part of a bitmap that is not clear, and says where it lies in the whole, which is drawn as if it were all
    /// there.
    /// </summary>
    public TextureRegion AddTrimmed(Bitmap bitmap, Rectangle content, bool isKept = false)
    {
        var region = Add(bitmap, content, isKept);
        var whole = new Vector2(bitmap.Width, bitmap.Height);
        return region.Size == whole ? region : region with { Offset = new Vector2(content.X, content.Y), Whole = whole };
    }

    private TextureRegion Add(Bitmap bitmap, Rectangle area, bool isKept)
    {
        var side = Math.Max(area.Width, area.Height);
        var region = side > LargestAtlasPicture && (isKept || side + 2 * Frame > AtlasSide) ? AddAlone(bitmap, area, isKept)
            : side > LargestAtlasPicture ? AddToLargeAtlas(bitmap, area)
            : isKept ? AddToAtlas(bitmap, area, keptAtlases, KeptAtlasSide)
            : AddToAtlas(bitmap, area, atlases, AtlasSide);
        MarkUsed(region);
        PicturesAdded++;
        return region;
    }

    /// <summary>Sends up the pictures added to atlases since the last call, before anything is drawn with them.</summary>
    public void UploadWaiting()
    {
        foreach (var (page, area, start) in waiting)
        {
            if (!page.Texture.IsDisposed)
                page.Texture.SetData(0, area, waitingPixels, start, area.Width * area.Height);
        }

        waiting.Clear();
        waitingLength = 0;
    }

    /// <summary>
    /// Ends the keeping of a picture that stands alone, which is freed once it is no longer drawn. A kept picture on an atlas
    /// stays with the page it shares.
    /// </summary>
    public void LetGo(in TextureRegion region) => LetGo(region.Page);

    /// <inheritdoc cref="LetGo(in TextureRegion)"/>
    public void LetGo(TexturePage page)
    {
        if (page is not { IsKept: true, Packer: null } || page.Texture.IsDisposed)
            return;

        page.IsKept = false;
        Remove(singles, page);
        lettingGo.Add(page);
    }

    /// <summary>Frees the large pictures that are not on the screen, and every kept one.</summary>
    public void ReleaseUnused()
    {
        foreach (var page in keptAtlases)
            page.Dispose();
        keptAtlases.Clear();
        for (var i = largeAtlases.Count - 1; i >= 0; i--)
        {
            if (!IsInUse(largeAtlases[i]))
            {
                largeAtlases[i].Dispose();
                largeAtlases.RemoveAt(i);
            }
        }

        foreach (var page in singles)
            page.IsKept = false;
        Trim(singles, 0);
    }

    public void Dispose()
    {
        waiting.Clear();
        foreach (var (page, _) in spares)
            page.Dispose();
        foreach (var page in atlases.Concat(keptAtlases).Concat(largeAtlases).Concat(singles).Concat(lettingGo))
            page.Dispose();
    }

    private void Trim(List<TexturePage> pages, long budget)
    {
        while (true)
        {
            TexturePage? goesFirst = null;
            var pixels = 0L;
            foreach (var page in pages)
            {
                if (page.IsKept)
                    continue;
                pixels += page.Pixels;
                if (goesFirst is null || page.GoesBefore(goesFirst))
                    goesFirst = page;
            }

            if (goesFirst is null)
                return;

            // An atlas nearly always holds something in use, so past twice the budget even a busy page has to go.
            var isInUse = IsInUse(goesFirst);
            if (pixels <= budget || isInUse && (goesFirst.Packer is null || pixels <= 2 * budget))
            {
                // Only the large pictures' pages, where a zoom at 2560 x 1440 empties pages still on the screen. Draining the
                // small pictures' atlases too held more frames at 1600 x 900, whose pages a zoom has filled before the
                // pictures on the oldest have been made again, and held no less memory.
                if (pixels > budget && pages == largeAtlases)
                    Drain(pages);
                return;
            }

            Remove(pages, goesFirst);
            if (goesFirst.Packer is null)
            {
                goesFirst.Dispose();
            }
            else
            {
                // Its pictures live on until it is used again, but one still on the screen is made again on the latest page as
                // it is drawn, so that it is there by the time the spare is emptied.
                goesFirst.IsDraining = true;
                spares.Add((goesFirst, frame));
            }
        }
    }

    // By reference, since the first search by equality of a type makes its comparer, in the middle of a frame.
    private static void Remove(List<TexturePage> pages, TexturePage page)
    {
        for (var i = 0; i < pages.Count; i++)
        {
            if (ReferenceEquals(pages[i], page))
            {
                pages.RemoveAt(i);
                return;
            }
        }
    }

    private bool IsInUse(TexturePage page) => frame - page.LastUsedFrame <= (page.IsDraining ? EffectFrames : RecentFrames);

    /// <summary>
    /// Has the page of a kind filled longest ago emptied of what is drawn from it, unless one already is, so that it can go
    /// without a picture on the screen going with it.
    /// </summary>
    private static void Drain(List<TexturePage> pages)
    {
        if (pages.Count < 2 || pages.Exists(page => page.IsDraining))
            return;
        pages[0].IsDraining = true;
    }

    /// <summary>
    /// The page of a kind drawn longest ago, emptied, when another page would take them past their budget, where it would be
    /// let go of anyway: one not in use, or, past twice the budget, any not drawn from in this frame, whose batch may still be
    /// waiting to be drawn. Then every page is in use, and the one the last frame drew least from goes: the markers on the
    /// map, drawn by the hundred from the page that was newest when they were made, would otherwise go before an effect's
    /// frames. So a page that the budget turns over is used again rather than made anew. Within the budget, so is one that
    /// nothing has been drawn from for <see cref="IdleFrames"/>.
    /// </summary>
    private TexturePage? TakeOverBudget(List<TexturePage> pages, long budget)
    {
        TexturePage? goesFirst = null;
        var pixels = (long)AtlasSide * AtlasSide;
        foreach (var page in pages)
        {
            pixels += page.Pixels;
            if (goesFirst is null || page.GoesBefore(goesFirst))
                goesFirst = page;
        }

        if (goesFirst is null || frame - goesFirst.LastUsedFrame <= IdleFrames
            && (pixels <= budget || goesFirst.LastUsedFrame >= frame || IsInUse(goesFirst) && pixels <= 2 * budget))
        {
            return null;
        }

        Remove(pages, goesFirst);
        goesFirst.Empty();
        return goesFirst;
    }

    /// <summary>
    /// The page let go of longest ago, emptied, if one is kept: one no longer drawn from if there is one, and never one drawn
    /// from in this frame, whose pictures live on until it is used again.
    /// </summary>
    private TexturePage? TakeSpare()
    {
        var taken = -1;
        for (var i = 0; i < spares.Count && taken < 0; i++)
        {
            if (frame - spares[i].Page.LastUsedFrame > RecentFrames)
                taken = i;
        }

        for (var i = 0; i < spares.Count && taken < 0; i++)
        {
            if (spares[i].Page.LastUsedFrame < frame)
                taken = i;
        }

        if (taken < 0)
            return null;

        var spare = spares[taken].Page;
        spares.RemoveAt(taken);
        spare.Empty();
        return spare;
    }

    /// <summary>
    /// A texture of its own for a kept picture that will be too large for an atlas, made now, as it is asked for, rather than
    /// in the frame it comes in: a window readied in the middle of play then makes all its textures in one frame. Null for a
    /// picture that will go on an atlas.
    /// </summary>
    public TexturePage? ReserveKept(int width, int height)
    {
        if (Math.Max(width, height) <= LargestAtlasPicture)
            return null;

        var page = new TexturePage(new Texture2D(device, width, height)) { IsKept = true };
        singles.Add(page);
        return page;
    }

    /// <summary>Puts a whole picture on the texture reserved for it, which is as large as the picture.</summary>
    public TextureRegion Fill(TexturePage reserved, Bitmap bitmap)
    {
        Copy(bitmap, new Rectangle(0, 0, bitmap.Width, bitmap.Height), reserved);
        var region = new TextureRegion(reserved, Vector2.Zero, reserved.Size);
        MarkUsed(region);
        PicturesAdded++;
        return region;
    }

    private TextureRegion AddAlone(Bitmap bitmap, Rectangle area, bool isKept)
    {
        var page = new TexturePage(new Texture2D(device, area.Width, area.Height)) { IsKept = isKept };
        singles.Add(page);
        Copy(bitmap, area, page);
        return new TextureRegion(page, Vector2.Zero, page.Size);
    }

    private void Copy(Bitmap bitmap, Rectangle area, TexturePage page)
    {
        var (width, height) = (area.Width, area.Height);
        var rowsAtOnce = staging.Length / width;
        for (var top = 0; top < height; top += rowsAtOnce)
        {
            var rows = Math.Min(rowsAtOnce, height - top);
            for (var row = 0; row < rows; row++)
                bitmap.Row(area.Y + top + row).Slice(area.X, width).CopyTo(staging.AsSpan(row * width, width));
            Upload(page, new Rectangle(0, top, width, rows));
        }
    }

    private TextureRegion AddToLargeAtlas(Bitmap bitmap, Rectangle area)
    {
        var (width, height) = (area.Width + 2 * Frame, area.Height + 2 * Frame);
        var page = largeAtlases.Count > 0 ? largeAtlases[^1] : null;
        var place = page?.Packer!.Place(width, height);
        if (page is null || place is null)
        {
            page = TakeSpare() ?? TakeOverBudget(largeAtlases, LargeAtlasBudget) ?? new TexturePage(new Texture2D(device, AtlasSide, AtlasSide), new SkylinePacker(AtlasSide));
            largeAtlases.Add(page);
            place = page.Packer!.Place(width, height);
        }

        // Sent up at once, in as many rows as the staging buffer holds: the frame has not yet drawn from the page.
        var (x, y) = place!.Value;
        var rowsAtOnce = staging.Length / width;
        for (var top = 0; top < height; top += rowsAtOnce)
        {
            var rows = Math.Min(rowsAtOnce, height - top);
            for (var row = 0; row < rows; row++)
                CopyFramedRow(bitmap, top + row, area, staging.AsSpan(row * width, width));
            Upload(page, new Rectangle(x, y + top, width, rows));
        }

        return new TextureRegion(page, new Vector2(x + Frame, y + Frame), new Vector2(area.Width, area.Height), page.Generation);
    }

    /// <summary>One row of a picture with its frame, a row of its edge above and below it and a pixel of it either side.</summary>
    private static void CopyFramedRow(Bitmap bitmap, int row, Rectangle area, Span<uint> target)
    {
        var source = bitmap.Row(area.Y + Math.Clamp(row - Frame, 0, area.Height - 1)).Slice(area.X, area.Width);
        source.CopyTo(target[Frame..]);
        (target[0], target[^1]) = (source[0], source[^1]);
    }

    private TextureRegion AddToAtlas(Bitmap bitmap, Rectangle area, List<TexturePage> pages, int side)
    {
        var (width, height) = (area.Width + 2 * Frame, area.Height + 2 * Frame);
        var place = pages.Count > 0 ? pages[^1].Packer!.Place(width, height) : null;
        var (x, y) = place ?? AddAtlas(pages, side).Place(width, height)!.Value;
        var start = Reserve(width * height);
        for (var row = 0; row < height; row++)
            CopyFramedRow(bitmap, row, area, waitingPixels.AsSpan(start + row * width, width));

        var page = pages[^1];
        waiting.Add((page, new Rectangle(x, y, width, height), start));
        return new TextureRegion(page, new Vector2(x + Frame, y + Frame), new Vector2(area.Width, area.Height), page.Generation);
    }

    /// <summary>Makes room for so many more waiting pixels, and says where they start.</summary>
    private int Reserve(int pixels)
    {
        var start = waitingLength;
        waitingLength += pixels;
        if (waitingLength > waitingPixels.Length)
            Array.Resize(ref waitingPixels, Math.Max(waitingLength, 2 * waitingPixels.Length));
        return start;
    }

    private SkylinePacker AddAtlas(List<TexturePage> pages, int side)
    {
        var page = pages == atlases ? TakeSpare() ?? TakeOverBudget(atlases, AtlasBudget) : null;
        page ??= new TexturePage(new Texture2D(device, side, side), new SkylinePacker(side)) { IsKept = pages == keptAtlases };
        var packer = page.Packer!;
        var (x, y) = packer.Place(WhiteSide, WhiteSide)!.Value;
        staging.AsSpan(0, WhiteSide * WhiteSide).Fill(uint.MaxValue);
        Upload(page, new Rectangle(x, y, WhiteSide, WhiteSide));
        page.White = new Vector2(x + WhiteSide / 2, y + WhiteSide / 2) / side;
        pages.Add(page);
        return packer;
    }

    private void Upload(TexturePage page, Rectangle area) => page.Texture.SetData(0, area, staging, 0, area.Width * area.Height);
}
