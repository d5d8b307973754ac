using System.Diagnostics;
using System.Numerics;
using Foothold.Platform.Drawing;
using Microsoft.Xna.Framework.Graphics;

namespace Foothold.Desktop.Graphics;

/// <summary>
/// The picture of the whole screen that is kept between frames, multisampled for the coastlines. While its view moves, the
/// screen shows the last picture moved and scaled to the view, and the rest of the view from a picture of the whole, which
/// every fresh picture is copied into. A software renderer takes longer to draw the map's ground afresh than a frame lasts,
/// so once the view rests the fresh picture is drawn a band a frame, in place of the kept one, in an order in which no band
/// is drawn over before the screen is done with it: until the last band is in, the screen shows the bands drawn so far and
/// the rest of the kept picture moved. A picture with something new in it is drawn beside the kept one instead, so that
/// what is new comes all at once. Only a band is multisampled at a time, which spares the memory of a multisampled screen.
/// </summary>
/// <remarks>
/// Should the view move on before the last band is in, the bands still to be drawn are filled a band a frame from the kept
/// picture, moved as the screen showed it, until the picture is of one view again; meanwhile the screen shows both parts
/// moved. A first picture, which has nothing to stand in for it, is drawn whole in the frame, in bands larger than those of a
/// fresh picture: every band costs the frame its own pass over the ground. Its target is let go of as soon as the picture is
/// in, so that the memory that stays is a small band's.
/// </remarks>
internal sealed class BackdropTarget(GraphicsDevice device) : IDisposable
{
    /// <summary>The samples of a pixel of a band.</summary>
    public const int Samples = 4;

    /// <summary>A band of a fresh picture, drawn one a frame, has at most this many pixels.</summary>
    /// <remarks>Its multisampled target stays for the next fresh picture, so it is kept small: at 2560 x 1440, 4 MiB.</remarks>
    private const int MostBandPixels = 1 << 18;

    /// <summary>A band of a picture drawn whole in one frame has at most this many pixels: what a software renderer fills well
    /// within a frame.</summary>
    private const int MostWholeBandPixels = 1 << 20;

    /// <summary>The picture of the whole is seen only at the edges of a moving view, and at this fraction of the screen's size.</summary>
    private const int OverviewShrink = 2;

    /// <summary>
    /// How far in from its edges, as a share of its size, the last picture fades into the picture of the whole, and each copy
    /// in the picture of the whole into those before it.
    /// </summary>
    /// <remarks>The water's light is centred on the screen, so pictures of different views meet at different shades.</remarks>
    private const float Feather = 0.08f;

    /// <summary>A view that has not changed for this long has come to rest and is drawn afresh.</summary>
    private static readonly TimeSpan Rest = TimeSpan.FromSeconds(0.1);

    // A grid of three by three cells: the middle one opaque, the ring round it fading to nothing at the picture's edge. The
    // middle goes without blending, which a software renderer pays for in every pixel. Each cell is cut into its triangles
    // along the diagonal through the middle's corner, so that the ring's corners fade evenly rather than in a notch.
    private const int MiddleCell = 4;
    private static readonly int[] RingCells = CellIndices(except: MiddleCell);
    private static readonly int[] MiddleCells = CellIndices(only: MiddleCell);

    private TexturePage? page;

    // Only while a picture with something new in it is on its way.
    private TexturePage? fresh;

    private TexturePage? band;
    private TexturePage? wholeBand;
    private TexturePage? overview;

    // The view of the last picture copied into the picture of the whole.
    private BackdropView? overviewView;

    private BandLayout freshBands;
    private BandLayout wholeBands;

    // The bands of the kept picture in the order in which they go over to the view of those drawn in place, and which have.
    private int[] moveOrder = [];
    private float[] moveDistances = [];
    private bool[] isBandMoved = [];
    private int bandsMoved;

    // The view of the bands drawn in place, while the rest of the kept picture is still of its own view.
    private BackdropView? splitView;
    private bool hasPicture;
    private long? keptVersion;
    private long? shownVersion;
    private BackdropView? keptView;
    private BackdropView? lastView;
    private long lastChange;
    private Drawing? drawing;
    private int drawingBand = -1;

    public TexturePage Page => page ?? throw new InvalidOperationException("The backdrop has not been opened.");

    /// <summary>A band of the backdrop is being drawn.</summary>
    public bool IsOpen => drawingBand >= 0;

    /// <summary>Where the band being drawn starts on the screen, in pixels.</summary>
    public Vector2 Origin => new(0, drawingBand * Layout.Height);

    /// <summary>The pixels of the screen that the band being drawn covers.</summary>
    public Rect Band => new(Origin, new Vector2(Page.Size.X, Layout.Height));

    /// <summary>The screen shows the kept picture moved to a view it was not drawn for.</summary>
    public bool IsMoved { get; private set; }

    /// <summary>The screen shows the kept picture while a fresh one is drawn band by band.</summary>
    public bool IsStale => drawing is { AllAtOnce: false };

    /// <summary>The kept picture is of this version, though it may be flawed and moved.</summary>
    public bool Shows(long version) => shownVersion == version;

    /// <summary>
    /// Sends drawing to a band of the backdrop, unless it already shows this version and view, the view is on the move, or
    /// what an unfinished picture left of the kept one is still going over to its view.
    /// </summary>
    public bool Open(long version, BackdropView? view, Batcher batcher)
    {
        var (width, height) = (device.Viewport.Width, device.Viewport.Height);
        if (page is null || page.Texture.Width != width || page.Texture.Height != height)
            Resize(width, height);

        if (view != lastView)
            (lastView, lastChange) = (view, Stopwatch.GetTimestamp());

        IsMoved = false;
        if (keptVersion == version && keptView == view)
        {
            drawing = null;
            LetGoOfFresh();
            return false;
        }

        var stands = view is { } shown && keptView is { } kept && shown.Whole == kept.Whole;
        if (stands && Stopwatch.GetElapsedTime(lastChange) < Rest)
        {
            LeaveDrawing(batcher);
            return !(IsMoved = true);
        }

        // Only a picture of the same map can stand in while the fresh one is drawn; anything else is drawn whole at once.
        if (drawing is not { } current || current.Version != version || current.View != view)
        {
            var allAtOnce = !hasPicture || !stands;
            var inPlace = !allAtOnce && version == shownVersion;
            if (inPlace && splitView is not null)
            {
                // What an unfinished picture left of the kept one goes over to its view before the next is begun.
                LeaveDrawing(batcher);
                return !(IsMoved = true);
            }

            drawing = new Drawing(version, view, allAtOnce, inPlace);
            if (allAtOnce || inPlace)
                LetGoOfFresh();
            if (allAtOnce)
                splitView = null;
            else if (inPlace)
                Split(view!.Value);
        }

        IsMoved = !drawing.Value.AllAtOnce && (view != keptView || splitView is not null);
        OpenBand(drawing.Value.InPlace ? moveOrder[drawing.Value.Bands] : drawing.Value.Bands);
        return true;
    }

    /// <summary>Puts the band just drawn in place, and opens the next when the picture is to be drawn whole in this frame.</summary>
    public bool OpenNext(Batcher batcher)
    {
        CloseBand(batcher);
        if (drawing is not { AllAtOnce: true } whole)
            return false;

        OpenBand(whole.Bands);
        return true;
    }

    /// <summary>Has the picture being drawn drawn again, because something in it is not yet as it should be.</summary>
    public void Invalidate()
    {
        if (drawing is { } current)
            drawing = current with { IsFlawed = true };
    }

    public void Close(Batcher batcher)
    {
        CloseBand(batcher);
        device.SetRenderTarget(null);
    }

    /// <summary>Puts the kept picture on the screen, moved to the view the screen is to show if need be.</summary>
    /// <param name="hidden">Pixels that something opaque covers later in the frame; the picture at rest is not copied there.</param>
    public void Show(Batcher batcher, Rect? hidden = null)
    {
        var screen = Screen;
        if (!IsMoved || lastView is not { } view || keptView is not { } kept)
        {
            batcher.Flush();
            foreach (var strip in Around(screen, WholePixels(hidden).Intersect(screen)))
            {
                if (strip.Width > 0 && strip.Height > 0)
                    batcher.AddQuad(strip, Matrix3x2.Identity, Color.White, new TextureRegion(Page, strip.Position, strip.Size));
            }

            batcher.FlushCopied();
            return;
        }

        if (splitView is { } split)
            AddSplit(batcher, kept, split, view, screen);
        else
            AddMoved(batcher, kept, view, screen);
    }

    public void Dispose()
    {
        page?.Dispose();
        fresh?.Dispose();
        band?.Dispose();
        wholeBand?.Dispose();
        overview?.Dispose();
        (page, fresh, band, wholeBand, overview, overviewView) = (null, null, null, null, null, null);
    }

    private Rect Screen => new(Vector2.Zero, Page.Size);

    private BandLayout Layout => drawing is { AllAtOnce: true } ? wholeBands : freshBands;

    private void Resize(int width, int height)
    {
        Dispose();
        (freshBands, wholeBands) = (BandLayout.Of(width, height, MostBandPixels), BandLayout.Of(width, height, MostWholeBandPixels));
        (moveOrder, moveDistances, isBandMoved) = (new int[freshBands.Count], new float[freshBands.Count], new bool[freshBands.Count]);
        page = new TexturePage(Target(width, height, samples: 0));
        band = new TexturePage(Target(width, freshBands.Height, Samples));
        (hasPicture, keptVersion, shownVersion, keptView, splitView, drawing) = (false, null, null, null, null, null);
    }

    private RenderTarget2D Target(int width, int height, int samples) =>
        new(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, samples, RenderTargetUsage.PreserveContents);

    private void OpenBand(int index)
    {
        drawingBand = index;
        device.SetRenderTarget((RenderTarget2D)BandTarget.Texture);
    }

    private TexturePage BandTarget => drawing is { AllAtOnce: true }
        ? wholeBand ??= new TexturePage(Target(Page.Texture.Width, wholeBands.Height, Samples))
        : band!;

    // A picture drawn whole goes straight to the kept page, which has nothing to show yet, and so does one of what the kept
    // page shows already; one with something new in it is put together beside it.
    private void CloseBand(Batcher batcher)
    {
        if (drawing is not { } current || drawingBand < 0)
            return;

        var kept = Page;
        var target = current.AllAtOnce || current.InPlace
            ? kept
            : fresh ??= new TexturePage(Target(kept.Texture.Width, kept.Texture.Height, samples: 0));
        device.SetRenderTarget((RenderTarget2D)target.Texture);
        batcher.Begin();
        var layout = Layout;
        var area = BandArea(layout, drawingBand);
        batcher.Copy(new TextureRegion(BandTarget, Vector2.Zero, area.Size), area);
        if (current.InPlace)
            MarkMoved(drawingBand);
        drawingBand = -1;

        drawing = current with { Bands = current.Bands + 1 };
        if (drawing.Value.Bands < layout.Count)
            return;

        if (current.AllAtOnce)
        {
            // What comes next is a fresh picture, in small bands.
            batcher.End();
            wholeBand?.Dispose();
            wholeBand = null;
        }
        else if (!current.InPlace)
        {
            page!.Dispose();
            (page, fresh) = (fresh, null);
        }
        (keptVersion, shownVersion, keptView, splitView, hasPicture, drawing) =
            (current.IsFlawed ? null : current.Version, current.Version, current.View, null, true, null);
        if (keptView is { } view)
            CopyToOverview(batcher, view);
    }

    private static int[] CellIndices(int? except = null, int? only = null)
    {
        const int Cells = 3;
        var indices = new List<int>();
        for (var cell = 0; cell < Cells * Cells; cell++)
        {
            if (cell == except || only is { } one && cell != one)
                continue;

            var corner = cell / Cells * (Cells + 1) + cell % Cells;
            var (right, below) = (corner + 1, corner + Cells + 1);
            var isRising = cell is 2 or 6;
            indices.AddRange(isRising
                ? [corner, right, below, right, below + 1, below]
                : [corner, right, below + 1, corner, below + 1, below]);
        }

        return [.. indices];
    }

    /// <summary>The part of the placed picture that does not fade. Only the edges within the screen fade: one on or beyond the
    /// screen's edge has nothing to meet, nor has one that falls short of it by the rounding of a scale.</summary>
    private static Rect Opaque(Rect placed, Rect screen)
    {
        const float Slack = 0.5f;
        var inset = placed.Size * Feather;
        var start = placed.Position + new Vector2(placed.X > screen.X + Slack ? inset.X : 0, placed.Y > screen.Y + Slack ? inset.Y : 0);
        var end = placed.End - new Vector2(
            placed.Right < screen.Right - Slack ? inset.X : 0, placed.Bottom < screen.Bottom - Slack ? inset.Y : 0);
        return Rect.Between(start, end);
    }

    private void AddFeathered(Batcher batcher, Rect placed, Rect screen)
    {
        var opaque = Opaque(placed, screen);
        Span<float> xs = [placed.X, opaque.X, opaque.Right, placed.Right];
        Span<float> ys = [placed.Y, opaque.Y, opaque.Bottom, placed.Bottom];
        Span<Vertex> grid = stackalloc Vertex[16];
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                var position = new Vector2(xs[column], ys[row]);
                var isEdge = (row is 0 or 3 && ys[row] != ys[row is 0 ? 1 : 2]) || (column is 0 or 3 && xs[column] != xs[column is 0 ? 1 : 2]);
                grid[row * 4 + column] = new Vertex(position, isEdge ? Color.White.Fade(0) : Color.White, (position - placed.Position) / placed.Size);
            }
        }

        var whole = new TextureRegion(Page, default, Page.Size);
        batcher.AddTextured(grid, MiddleCells, Matrix3x2.Identity, Color.White, additive: false, whole);
        batcher.FlushOpaque();
        batcher.AddTextured(grid, RingCells, Matrix3x2.Identity, Color.White, additive: false, whole);
        batcher.Flush();
    }

    /// <summary>Where a rectangle of the picture lies on a screen that shows another.</summary>
    private static Rect Place(Rect part, Rect shown, Rect screen)
    {
        var scale = screen.Size / shown.Size;
        return new Rect((part.Position - shown.Position) * scale, part.Size * scale);
    }

    /// <summary>The texels of a picture, placed at <paramref name="placed"/>, that fall on a strip of the screen.</summary>
    private static TextureRegion Part(TexturePage picture, Rect placed, Rect strip)
    {
        var scale = picture.Size / placed.Size;
        return new TextureRegion(picture, (strip.Position - placed.Position) * scale, strip.Size * scale);
    }

    /// <summary>
    /// The whole pixels within an area, if any, so that the strips round them are copied texel for pixel and every pixel left
    /// out lies inside what covers it.
    /// </summary>
    private static Rect WholePixels(Rect? area)
    {
        if (area is not { } inside)
            return default;

        var start = new Vector2(MathF.Ceiling(inside.X), MathF.Ceiling(inside.Y));
        var end = new Vector2(MathF.Floor(inside.Right), MathF.Floor(inside.Bottom));
        return end.X > start.X && end.Y > start.Y ? Rect.Between(start, end) : default;
    }

    /// <summary>The screen less a rectangle within it, as up to four strips: above, below, left and right of it.</summary>
    private static StripList Around(Rect screen, Rect hole)
    {
        if (hole.Width <= 0 || hole.Height <= 0)
            return new StripList(screen, default, default, default);

        return new StripList(
            new Rect(0, 0, screen.Width, hole.Y),
            new Rect(0, hole.Bottom, screen.Width, screen.Height - hole.Bottom),
            new Rect(0, hole.Y, hole.X, hole.Height),
            new Rect(hole.Right, hole.Y, screen.Width - hole.Right, hole.Height));
    }

    // Each fresh picture goes into the picture of the whole, which is what moving views show where the kept picture ends.
    private void CopyToOverview(Batcher batcher, BackdropView view)
    {
        overview ??= new TexturePage(Target(page!.Texture.Width / OverviewShrink, page.Texture.Height / OverviewShrink, samples: 0));
        device.SetRenderTarget((RenderTarget2D)overview.Texture);
        if (overviewView?.Whole != view.Whole)
            device.Clear(Microsoft.Xna.Framework.Color.Black);

        // Each picture has the water's light in its own middle, so it fades into those of other views before it as it fades
        // into the picture of the whole on the screen; a hard edge would show wherever a moving view reaches past the kept
        // picture. A picture of the same view has nothing to fade into: it replaces the last one whole.
        batcher.Begin();
        var whole = new Rect(Vector2.Zero, overview.Size);
        var placed = Place(view.Shown, view.Whole, whole);
        AddFeathered(batcher, placed, overviewView?.Shown == view.Shown ? placed : whole);
        overviewView = view;
    }

    // The kept picture moved to the view and the picture of the whole round it, as the screen shows them while the view moves.
    private void AddMoved(Batcher batcher, BackdropView kept, BackdropView view, Rect screen)
    {
        var placed = Place(kept.Shown, view.Shown, screen);
        AddOverviewAround(batcher, Opaque(placed, screen), view, screen);
        AddFeathered(batcher, placed, screen);
    }

    // The picture of the whole, placed for the view, wherever the screen lies outside what covers it opaquely.
    private void AddOverviewAround(Batcher batcher, Rect covered, BackdropView view, Rect screen)
    {
        if (overview is not { } whole)
            return;

        var all = Place(view.Whole, view.Shown, screen);
        foreach (var strip in Around(screen, covered.Intersect(screen)))
            batcher.AddQuad(strip, Matrix3x2.Identity, Color.White, Part(whole, all, strip));
        batcher.FlushOpaque();
    }

    // Bands drawn in place go in the order in which the rest of the kept picture, moved, stays whole where the screen shows it.
    // A picture drawn again for the view it is of has nothing to move: its bands go top first, with no second view.
    private void Split(BackdropView view)
    {
        var kept = keptView!.Value;
        MoveOrder(moveOrder, moveDistances, freshBands.Height, Screen.Height, Place(kept.Shown, view.Shown, Screen));
        Array.Clear(isBandMoved);
        (bandsMoved, splitView, keptVersion) = (0, kept == view ? null : view, null);
    }

    private void MarkMoved(int index)
    {
        isBandMoved[index] = true;
        bandsMoved++;
    }

    private void LetGoOfFresh()
    {
        fresh?.Dispose();
        fresh = null;
    }

    // A picture drawn in place is left unfinished when the view moves on, and the kept picture then goes over to the view of
    // its bands drawn in place; one drawn beside the kept picture is given up.
    private void LeaveDrawing(Batcher batcher)
    {
        drawing = null;
        LetGoOfFresh();
        if (splitView is not null)
            MoveNextBand(batcher);
    }

    // The next band of the kept picture is moved as the screen showed it, through the band's target.
    private void MoveNextBand(Batcher batcher)
    {
        var (kept, split) = (keptView!.Value, splitView!.Value);
        var index = moveOrder[bandsMoved];
        var area = BandArea(freshBands, index);
        device.SetRenderTarget((RenderTarget2D)band!.Texture);
        batcher.Begin(area.Position);
        AddMoved(batcher, kept, split, Screen);
        batcher.End();
        device.SetRenderTarget((RenderTarget2D)Page.Texture);
        batcher.Begin();
        batcher.Copy(new TextureRegion(band, Vector2.Zero, area.Size), area);
        batcher.End();
        device.SetRenderTarget(null);

        MarkMoved(index);
        if (bandsMoved == freshBands.Count)
            (keptView, splitView) = (split, null);
    }

    // The bands drawn in place and the rest of the kept picture, each moved to the view. The rest of the kept picture is put
    // wherever its own rows lie, which takes in all that the bands not yet drawn show, and so reaches beyond the bands'
    // picture where it is the larger; the bands drawn go over it. The picture of the whole lies under the edges of both.
    private void AddSplit(Batcher batcher, BackdropView kept, BackdropView split, BackdropView view, Rect screen)
    {
        var (placedKept, placedSplit) = (Place(kept.Shown, view.Shown, screen), Place(split.Shown, view.Shown, screen));
        AddOverviewAround(batcher, Opaque(placedKept, screen).Intersect(Opaque(placedSplit, screen)), view, screen);

        // The kept picture's rows reach a pixel into the bands drawn, which go over them, so that no seam opens.
        AddBands(batcher, moved: false, placedKept, screen, reach: 1);
        AddBands(batcher, moved: true, placedSplit, screen, reach: 0);
        batcher.SetClip(null);
    }

    // Each run of bands, moved over or not, clipped to the rows of the screen that the run's rows are placed on.
    private void AddBands(Batcher batcher, bool moved, Rect placed, Rect screen, float reach)
    {
        var rowHeight = placed.Height / screen.Height;
        var first = -1;
        for (var index = 0; index <= freshBands.Count; index++)
        {
            var isInRun = index < freshBands.Count && isBandMoved[index] == moved;
            if (isInRun && first < 0)
                first = index;
            if (isInRun || first < 0)
                continue;

            var top = placed.Y + first * freshBands.Height * rowHeight - reach;
            var bottom = placed.Y + Math.Min(index * freshBands.Height, screen.Height) * rowHeight + reach;
            var rows = new Rect(0, top, screen.Width, bottom - top).Intersect(screen);
            if (rows.Height > 0)
            {
                batcher.SetClip(rows);
                AddFeathered(batcher, placed, screen);
            }

            first = -1;
        }
    }

    private Rect BandArea(BandLayout layout, int index)
    {
        var top = index * layout.Height;
        return new Rect(0, top, Page.Size.X, Math.Min(layout.Height, Page.Texture.Height - top));
    }

    /// <summary>
    /// The order in which bands of rows of a picture can be moved within it, each read from where <paramref name="placed"/>
    /// puts the picture, without a band being written over before what is moved out of it has been read.
    /// </summary>
    /// <remarks>
    /// A row reads the rows at a share of its own distance from a fixed row. Where the picture grows, every row reads one
    /// nearer the fixed row, so the bands furthest from it go first; where it shrinks, the nearest; and where it only moves,
    /// the bands on the side it moves towards go first.
    /// </remarks>
    private static void MoveOrder(Span<int> order, Span<float> distances, int bandHeight, float height, Rect placed)
    {
        // Row y of the screen reads row y * scale + shift of the picture.
        var scale = height / placed.Height;
        var shift = -placed.Y * scale;
        var grows = scale < 1;
        var still = MathF.Abs(scale - 1) < 1e-6f;

        // A picture that only moves has its fixed row far beyond the edge it moves away from.
        var fixedRow = still ? (shift >= 0 ? 2 * height : -height) : shift / (1 - scale);
        for (var index = 0; index < order.Length; index++)
        {
            var (top, bottom) = (index * bandHeight, Math.Min((index + 1) * bandHeight, height));
            var distance = fixedRow < top ? top - fixedRow : fixedRow > bottom ? fixedRow - bottom : 0;
            (order[index], distances[index]) = (index, grows || still ? -distance : distance);
        }

        distances.Sort(order);
    }

    /// <summary>How a picture of the screen is cut into bands of whole rows.</summary>
    private readonly record struct BandLayout(int Count, int Height)
    {
        public static BandLayout Of(int width, int height, int mostPixels)
        {
            // Rows are shared out evenly, which may leave fewer bands than the pixels asked for.
            var count = (int)Math.Ceiling((double)width * height / mostPixels);
            var rows = (height + count - 1) / count;
            return new BandLayout((height + rows - 1) / rows, rows);
        }
    }

    /// <summary>A fresh picture on its way: how many of its bands are in, and whether one of them lacked something.</summary>
    /// <param name="InPlace">Drawn over the kept picture, which shows the same already.</param>
    private readonly record struct Drawing(
        long Version, BackdropView? View, bool AllAtOnce, bool InPlace, int Bands = 0, bool IsFlawed = false);

    /// <summary>Up to four rectangles, without a list to allocate.</summary>
    private readonly record struct StripList(Rect First, Rect Second, Rect Third, Rect Fourth)
    {
        public Enumerator GetEnumerator() => new(this);

        public struct Enumerator(StripList strips)
        {
            private int index = -1;

            public readonly Rect Current => index switch
            {
                0 => strips.First,
                1 => strips.Second,
                2 => strips.Third,
                _ => strips.Fourth,
            };

            public bool MoveNext()
            {
                while (++index < 4)
                {
                    if (Current.Width > 0 && Current.Height > 0)
                        return true;
                }

                return false;
            }
        }
    }
}
