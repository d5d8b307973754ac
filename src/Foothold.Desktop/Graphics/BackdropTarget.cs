using System.Diagnostics;
using System.Numerics;
using Foothold.Platform.Drawing;
using Microsoft.Xna.Framework.Graphics;

namespace Foothold.Desktop.Graphics;

/// <summary>
/// The picture of the whole screen that is kept between frames, multisampled for the coastlines. While its view moves, the
/// screen shows the last picture moved and scaled to the view, and the rest of the view from a picture of the whole, which
/// every fresh picture is copied into. A software renderer takes longer to draw the map's ground afresh than a frame lasts.
/// </summary>
internal sealed class BackdropTarget(GraphicsDevice device) : IDisposable
{
    private const int Samples = 4;

    /// <summary>How far in from its edges, as a share of its size, the last picture fades into the picture of the whole.</summary>
    /// <remarks>The water's light is centred on the screen, so the two pictures meet at different shades.</remarks>
    private const float Feather = 0.08f;

    /// <summary>A view that has not changed for this long has come to rest and is drawn afresh.</summary>
    private static readonly TimeSpan Rest = TimeSpan.FromSeconds(0.1);

    // A grid of three by three cells: the middle one opaque, the ring round it fading to nothing at the picture's edge. The
    // middle goes without blending, which a software renderer pays for in every pixel.
    private const int MiddleCell = 4;
    private static readonly int[] RingCells = CellIndices(except: MiddleCell);
    private static readonly int[] MiddleCells = CellIndices(only: MiddleCell);

    private TexturePage? page;
    private TexturePage? overview;
    private long? keptVersion;
    private BackdropView? keptView;
    private BackdropView? lastView;
    private long lastChange;

    public TexturePage Page => page ?? throw new InvalidOperationException("The backdrop has not been opened.");

    public bool IsOpen { get; private set; }

    /// <summary>The screen shows the kept picture moved to a view it was not drawn for.</summary>
    public bool IsMoved { get; private set; }

    /// <summary>Sends drawing to the backdrop, unless it already shows this version and view, or the view is on the move.</summary>
    public bool Open(long version, BackdropView? view)
    {
        var (width, height) = (device.Viewport.Width, device.Viewport.Height);
        if (page is null || page.Texture.Width != width || page.Texture.Height != height)
        {
            Dispose();
            page = new TexturePage(new RenderTarget2D(
                device, width, height, false, SurfaceFormat.Color, DepthFormat.None, Samples, RenderTargetUsage.PreserveContents));
            (keptView, overview) = (null, null);
        }

        if (view != lastView)
            (lastView, lastChange) = (view, Stopwatch.GetTimestamp());

        IsMoved = false;
        if (keptVersion == version && keptView == view)
            return false;
        if (view is { } moving && keptView is { } kept && moving.Whole == kept.Whole && Stopwatch.GetElapsedTime(lastChange) < Rest)
            return !(IsMoved = true);

        device.SetRenderTarget((RenderTarget2D)page.Texture);
        (keptVersion, keptView) = (version, view);
        return IsOpen = true;
    }

    /// <summary>Has the backdrop drawn again in the next frame, because something in it is not yet as it should be.</summary>
    public void Invalidate() => keptVersion = null;

    public void Close(Batcher batcher)
    {
        device.SetRenderTarget(null);
        IsOpen = false;
        if (keptView is { } view)
            CopyToOverview(batcher, view);
    }

    /// <summary>Puts the kept picture on the screen, moved to the view the screen is to show if need be.</summary>
    public void Show(Batcher batcher)
    {
        if (!IsMoved || lastView is not { } view || keptView is not { } kept)
        {
            batcher.Copy(Page);
            return;
        }

        var screen = new Rect(0, 0, Page.Size.X, Page.Size.Y);
        var fresh = Place(kept.Shown, view.Shown, screen);
        if (overview is { } whole)
        {
            var all = Place(view.Whole, view.Shown, screen);
            foreach (var strip in Around(screen, Opaque(fresh, screen).Intersect(screen)))
                batcher.AddQuad(strip, Matrix3x2.Identity, Color.White, Part(whole, all, strip));
            batcher.FlushOpaque();
        }

        AddFeathered(batcher, fresh, screen);
    }

    public void Dispose()
    {
        page?.Dispose();
        overview?.Dispose();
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
            indices.AddRange([corner, corner + 1, corner + Cells + 2, corner, corner + Cells + 2, corner + Cells + 1]);
        }

        return [.. indices];
    }

    /// <summary>The part of the placed picture that does not fade. Only the edges within the screen fade: one on or beyond the
    /// screen's edge has nothing to meet.</summary>
    private static Rect Opaque(Rect placed, Rect screen)
    {
        var inset = placed.Size * Feather;
        var start = placed.Position + new Vector2(placed.X > screen.X ? inset.X : 0, placed.Y > screen.Y ? inset.Y : 0);
        var end = placed.End - new Vector2(placed.Right < screen.Right ? inset.X : 0, placed.Bottom < screen.Bottom ? inset.Y : 0);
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
        if (overview is null)
        {
            overview = new TexturePage(new RenderTarget2D(
                device, page!.Texture.Width, page.Texture.Height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents));
            device.SetRenderTarget((RenderTarget2D)overview.Texture);
            device.Clear(Microsoft.Xna.Framework.Color.Black);
        }
        else
        {
            device.SetRenderTarget((RenderTarget2D)overview.Texture);
        }

        batcher.Begin();
        var screen = new Rect(0, 0, page!.Size.X, page.Size.Y);
        batcher.AddQuad(Place(view.Shown, view.Whole, screen), Matrix3x2.Identity, Color.White, new TextureRegion(page, default, page.Size));
        batcher.FlushOpaque();
        device.SetRenderTarget(null);
        batcher.Begin();
    }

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
