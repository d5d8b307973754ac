using System.Numerics;
using System.Runtime.InteropServices;
using Foothold.Desktop.Graphics;
using SkiaSharp;

namespace Foothold.Desktop.Text;

/// <summary>
/// Rasterises glyphs into the atlas as they are first drawn, and again when the atlas has dropped them; and, apart from those,
/// the glyphs that a rehearsal keeps for lines not shown yet.
/// </summary>
/// <remarks>
/// A new letter comes in the middle of a frame, so it is drawn without a managed object made for it: into one bitmap kept
/// for the purpose, through a canvas kept open on it, straight from the glyph's index.
/// </remarks>
internal sealed partial class GlyphCache(TextureStore textures) : IDisposable
{
    private const int ForgetAbove = 20_000;

    // Room for hinting to move an outline, and a clear rim for filtering.
    private const int Margin = 2;

    // Enough for the letters of every size but the largest headings, which make it grow once.
    private const int FirstScratchSide = 128;

    // Each table is made as large as it may grow before it starts afresh: a zoom brings letters of new sizes in the middle
    // of a frame, and a table that grows makes its arrays anew there.
    private readonly Dictionary<Key, GlyphImage> images = new(ForgetAbove + 1);
    private readonly Dictionary<Key, GlyphImage> kept = new(ForgetAbove + 1);

    // The kept copies that a line gathered onto a later page took the place of. Other lines that were kept whole on the
    // earlier page go on drawing from them there, rather than each being gathered in turn, which split the next.
    private readonly Dictionary<(Key Key, TexturePage Page), GlyphImage> keptEarlier = new(ForgetAbove + 1);
    private readonly Dictionary<FontFace, SKFont> fonts = [];
    private readonly SKPaint white = new() { Color = SKColors.White, IsAntialias = true };
    private Bitmap? scratch;
    private SKSurface? surface;
    private SKCanvas? canvas;

    /// <param name="size">The em size in pixels.</param>
    /// <param name="shift">How far right of a pixel's edge the pen stands, from 0 to 1.</param>
    /// <param name="onLatestPage">Rasterises the glyph again if it lies on an older page of the atlas.</param>
    public GlyphImage Get(in Glyph glyph, float size, float shift, bool onLatestPage = false) =>
        Find(images, new Key(glyph.Face, glyph.Index, size, shift), onLatestPage, isKept: false);

    /// <summary>
    /// Rasterises a glyph for a line that will be drawn later, unless it is kept already, and keeps it until the scene lets go
    /// of what it kept. The glyphs drawn meanwhile by others never take its place.
    /// </summary>
    /// <param name="onLatestPage">Rasterises the glyph again if it lies on an older page of those kept.</param>
    public GlyphImage Keep(in Glyph glyph, float size, float shift, bool onLatestPage = false) =>
        Find(kept, new Key(glyph.Face, glyph.Index, size, shift), onLatestPage, isKept: true);

    /// <summary>Finds a glyph that was kept and is still there: the copy on the page given, if it was kept there too.</summary>
    public bool TryGetKept(in Glyph glyph, float size, float shift, TexturePage? page, out GlyphImage image)
    {
        var key = new Key(glyph.Face, glyph.Index, size, shift);
        if (page is not null && keptEarlier.TryGetValue((key, page), out image) && image.Region.IsAlive)
            return true;

        return kept.TryGetValue(key, out image) && IsUsable(image, onLatestPage: false);
    }

    public void Dispose()
    {
        surface?.Dispose();
        scratch?.Dispose();
        white.Dispose();
        foreach (var font in fonts.Values)
            font.Dispose();
    }

    private GlyphImage Find(Dictionary<Key, GlyphImage> table, in Key key, bool onLatestPage, bool isKept)
    {
        var isKnown = table.TryGetValue(key, out var image);
        if (isKnown && IsUsable(image, onLatestPage))
            return image;
        if (isKept && isKnown && !image.IsBlank && image.Region.IsAlive)
        {
            if (keptEarlier.Count > ForgetAbove)
                keptEarlier.Clear();
            keptEarlier[(key, image.Region.Page)] = image;
        }

        if (table.Count > ForgetAbove)
            table.Clear();
        return table[key] = Rasterise(key, isKept);
    }

    private bool IsUsable(in GlyphImage image, bool onLatestPage) =>
        image.IsBlank || image.Region.IsAlive && (!onLatestPage || textures.IsOnLatestPage(image.Region));

    private GlyphImage Rasterise(in Key key, bool isKept)
    {
        var font = FontOf(key.Face);
        font.Size = key.Size;
        ReadOnlySpan<ushort> glyphs = [key.Index];
        font.MeasureText(glyphs, out var bounds);
        if (bounds.IsEmpty)
            return default;

        bounds.Inflate(Margin, Margin);
        var box = SKRectI.Ceiling(bounds, outwards: true);
        var (bitmap, onBitmap) = ScratchOf(box.Width, box.Height);
        DrawGlyphs(onBitmap.Handle, glyphs, sizeof(ushort), SKTextEncoding.GlyphId, key.Shift - box.Left, -box.Top, font.Handle, white.Handle);
        var image = new GlyphImage(textures.Add(bitmap, box.Width, box.Height, isKept), new Vector2(box.Left, box.Top));
        for (var row = 0; row < box.Height; row++)
            bitmap.Row(row)[..box.Width].Clear();
        return image;
    }

    /// <summary>The bitmap that letters are drawn into, clear and at least that large, and a canvas on it.</summary>
    private (Bitmap Bitmap, SKCanvas Canvas) ScratchOf(int width, int height)
    {
        if (scratch is { } held && canvas is { } open && held.Width >= width && held.Height >= height)
            return (held, open);

        var side = Math.Max(Math.Max(width, height), scratch?.Width ?? FirstScratchSide);
        surface?.Dispose();
        scratch?.Dispose();
        scratch = new Bitmap(side, side);
        surface = scratch.OpenSurface();
        canvas = surface.Canvas;
        return (scratch, canvas);
    }

    // SkiaSharp's own ways of drawing glyphs by index each make a text blob, and a managed object for it.
    [LibraryImport("libSkiaSharp", EntryPoint = "sk_canvas_draw_simple_text")]
    private static partial void DrawGlyphs(
        nint canvas, ReadOnlySpan<ushort> text, nint byteLength, SKTextEncoding encoding, float x, float y, nint font, nint paint);

    private SKFont FontOf(FontFace face)
    {
        if (fonts.TryGetValue(face, out var font))
            return font;

        // Slight hinting sharpens the horizontal strokes and leaves widths alone.
        using var typeface = SKTypeface.FromFile(face.Path);
        font = new SKFont(typeface) { Subpixel = true, Hinting = SKFontHinting.Slight, Edging = SKFontEdging.Antialias };
        return fonts[face] = font;
    }

    private readonly record struct Key(FontFace Face, ushort Index, float Size, float Shift);
}
