using System.Numerics;
using Foothold.Desktop.Graphics;
using Foothold.Platform.Drawing;

namespace Foothold.Desktop.Text;

/// <summary>
/// Draws lines of text. Upright text whose size holds still is rasterised at that size and laid on the pixel grid. Text that
/// grows, shrinks or is turned is scaled from one of a few sizes, so that a tween does not rasterise a new alphabet every frame;
/// near a size that a rehearsal has shown text to come to rest at, from that one, so that a window growing in draws from the
/// letters it will settle with.
/// </summary>
internal sealed class TextPainter(FontSet fonts, TextureStore textures, Batcher batcher) : IDisposable
{
    private const float SmallestVisibleSize = 2;
    private const float SmallestScaledSize = 8;
    private const float LargestSize = 256;
    private const float ScaledSizesPerDoubling = 2;
    private const float SizesPerPixel = 4;
    private const float UprightTolerance = 1e-3f;

    // How far from a resting size text may grow or shrink and still be scaled from it, as a factor either way.
    private const float ScaledFromRestWithin = 1.15f;

    // Small letters look unevenly spaced unless they can start between pixels.
    private const float ShiftsPerPixel = 3;
    private const float LargestShiftedSize = 56;

    // Room for the sizes of every label of a zooming map, so that the sets do not grow while it zooms.
    private const int ExpectedSizesInAFrame = 256;

    // Letters kept by rehearsals at different times, and those drawn since, seldom lie on more than a few pages.
    private const int ExpectedPagesInALine = 8;

    private readonly GlyphCache glyphs = new(textures);
    private HashSet<float> sizesNow = new(ExpectedSizesInAFrame);
    private HashSet<float> sizesBefore = new(ExpectedSizesInAFrame);

    // Sizes that a rehearsal has shown to be those of text at rest, so that their first frame is drawn on the grid already.
    private readonly HashSet<float> restingSizes = [];

    // The page of the line's first letter, and whether a later letter lay elsewhere, and the first such page.
    private TexturePage? linePage;
    private bool isLineSplit;
    private TexturePage? otherPage;

    // The page whose copies of kept letters the line takes where there are any, for a line kept whole there.
    private TexturePage? wholePage;

    // Whether the line's letters, those kept among them, lie on more than one page; and, for a line drawn a page at a time,
    // the pages it draws from and the one being drawn.
    private TexturePage? anyPage;
    private bool isLineMixed;
    private readonly List<TexturePage> linePages = new(ExpectedPagesInALine);
    private TexturePage? drawnPage;

    // The line is drawn from the letters a rehearsal kept, and whether one of them was not among those.
    private bool isLineKept;
    private bool isLineMissing;

    public void BeginFrame()
    {
        (sizesBefore, sizesNow) = (sizesNow, sizesBefore);
        sizesNow.Clear();
    }

    /// <summary>Returns false when the same text will be sharper in the next frame.</summary>
    public bool Draw(ReadOnlySpan<char> text, in Font font, in Matrix3x2 transform, Color color) =>
        Paint(text, font, transform, color, draws: true);

    /// <summary>Rasterises the letters that drawing the line like this would, without drawing it.</summary>
    public void Prepare(ReadOnlySpan<char> text, in Font font, in Matrix3x2 transform, Color color) =>
        Paint(text, font, transform, color, draws: false);

    /// <summary>Rasterises the letters of a line that will be drawn like this, upright and still, and keeps them.</summary>
    public void Rehearse(ReadOnlySpan<char> text, in Font font, in Matrix3x2 transform)
    {
        var size = font.Size * MathF.Sqrt(MathF.Abs(transform.GetDeterminant()));
        if (!(size >= SmallestVisibleSize) || size > LargestSize || !IsUpright(transform))
            return;

        restingSizes.Add(size);
        if (!IsWholeOnAPage(text, font, transform.Translation, size, Color.White, Pass.Keep))
            DrawOnGrid(text, font, transform.Translation, size, Color.White, Pass.KeepTogether);
        wholePage = null;
        if (text.IndexOfAnyInRange('0', '9') >= 0)
            KeepAtEveryShift(text, font, size);
    }

    // A line with a figure in it, such as a count, a sum or a date, shows other figures later, and the letters after them move
    // between pixels as the figures' width has it: every digit, and every letter of the line, is kept at every shift, so that
    // a count going up does not rasterise its letters frame after frame.
    private void KeepAtEveryShift(ReadOnlySpan<char> text, in Font font, float size)
    {
        var weight = fonts.WeightOf(font);
        var rasterSize = OnGridRasterSize(size);
        var shifts = size <= LargestShiftedSize ? ShiftsPerPixel : 1;
        for (var digit = '0'; digit <= '9'; digit++)
            KeepAtEveryShift(weight[digit], rasterSize, shifts);
        foreach (var letter in text)
            KeepAtEveryShift(weight[letter], rasterSize, shifts);
    }

    private void KeepAtEveryShift(in Glyph glyph, float rasterSize, float shifts)
    {
        for (var shift = 0; shift < shifts; shift++)
            glyphs.Keep(glyph, rasterSize, shift / shifts);
    }

    public void Dispose() => glyphs.Dispose();

    private bool Paint(ReadOnlySpan<char> text, in Font font, in Matrix3x2 transform, Color color, bool draws)
    {
        var size = font.Size * MathF.Sqrt(MathF.Abs(transform.GetDeterminant()));
        if (!(size >= SmallestVisibleSize) || color.A <= 0)
            return true;

        var fitsGrid = size <= LargestSize && IsUpright(transform);
        if (fitsGrid && draws)
            sizesNow.Add(size);

        // Each change of page costs a draw call, which a line scattered over two pages would pay for nearly every letter. Such
        // a line first has its letters rasterised again on the latest page.
        var onGrid = fitsGrid && (sizesBefore.Contains(size) || restingSizes.Contains(size));
        if (onGrid && DrawKept(text, font, transform.Translation, size, color, draws))
            return true;

        (linePage, otherPage, isLineSplit, anyPage, isLineMixed) = (null, null, false, null, false);
        Lay(text, font, transform, size, color, onGrid, Pass.Look);
        if (isLineSplit)
            Lay(text, font, transform, size, color, onGrid, Pass.Gather);
        if (draws && isLineMixed)
            DrawByPage(text, font, transform, size, color, onGrid);
        else if (draws)
            Lay(text, font, transform, size, color, onGrid, Pass.Draw);
        else if (onGrid)
            ReadyEveryShift(text, font, size);
        return onGrid || !fitsGrid;
    }

    // A line that scrolls, as the news ticker does, meets its letters at every shift in turn, so they are readied together.
    private void ReadyEveryShift(ReadOnlySpan<char> text, in Font font, float size)
    {
        if (size > LargestShiftedSize)
            return;

        var weight = fonts.WeightOf(font);
        var rasterSize = OnGridRasterSize(size);
        foreach (var letter in text)
        {
            for (var shift = 0; shift < ShiftsPerPixel; shift++)
                glyphs.Get(weight[letter], rasterSize, shift / ShiftsPerPixel);
        }
    }

    private static bool IsUpright(in Matrix3x2 transform) =>
        MathF.Abs(transform.M12) + MathF.Abs(transform.M21) + MathF.Abs(transform.M11 - transform.M22)
        < UprightTolerance * transform.M11;

    // A rehearsed line is drawn from the letters kept for it, as a rule all on one page. Rasterising any of them again, here
    // in the middle of the frame, would have the renderer finish what it has drawn so far from that page before it could be
    // written; so a line whose letters a long rehearsal spread over two kept pages is drawn from both, a page at a time.
    private bool DrawKept(ReadOnlySpan<char> text, in Font font, Vector2 pen, float size, Color color, bool draws)
    {
        (isLineKept, isLineMissing) = (true, false);
        var isOnOnePage = IsWholeOnAPage(text, font, pen, size, color, Pass.Look);
        var isWhole = !isLineMissing;
        if (isWhole && draws && isOnOnePage)
            DrawOnGrid(text, font, pen, size, color, Pass.Draw);
        else if (isWhole && draws)
            DrawByPage(text, font, Matrix3x2.CreateTranslation(pen), size, color, onGrid: true);
        (isLineKept, wholePage) = (false, null);
        return isWhole;
    }

    // A line whose letters lie on several pages, as those kept by rehearsals at different times do, would cost a draw call
    // at every change of page, nearly one a letter: it is drawn a page at a time instead. Letters of one colour blend alike in
    // any order, so the line looks the same.
    private void DrawByPage(ReadOnlySpan<char> text, in Font font, in Matrix3x2 transform, float size, Color color, bool onGrid)
    {
        linePages.Clear();
        Lay(text, font, transform, size, color, onGrid, Pass.Sort);
        foreach (var page in linePages)
        {
            drawnPage = page;
            Lay(text, font, transform, size, color, onGrid, Pass.Draw);
        }

        drawnPage = null;
    }

    private void AddLinePage(TexturePage page)
    {
        foreach (var known in linePages)
        {
            if (ReferenceEquals(known, page))
                return;
        }

        linePages.Add(page);
    }

    // Walks the line and, should its letters lie on two pages, again for each, taking the copies kept on it: a line that was
    // gathered onto one page stays whole there, though another line has since gathered some of the same letters elsewhere.
    // Leaves the page it found, if any, for the walks to come.
    private bool IsWholeOnAPage(ReadOnlySpan<char> text, in Font font, Vector2 pen, float size, Color color, Pass pass)
    {
        if (IsWholeOn(null, text, font, pen, size, color, pass))
            return true;

        var (first, second) = (linePage, otherPage);
        return IsWholeOn(first, text, font, pen, size, color, pass) || IsWholeOn(second, text, font, pen, size, color, pass);
    }

    // Walks the line taking the copies kept on the page given, if any, and says whether its letters all lay on one page.
    private bool IsWholeOn(TexturePage? page, ReadOnlySpan<char> text, in Font font, Vector2 pen, float size, Color color, Pass pass)
    {
        wholePage = page;
        (linePage, otherPage, isLineSplit) = (null, null, false);
        DrawOnGrid(text, font, pen, size, color, pass);
        if (isLineSplit)
            wholePage = null;
        return !isLineSplit;
    }

    private void Lay(
        ReadOnlySpan<char> text, in Font font, in Matrix3x2 transform, float size, Color color, bool onGrid, Pass pass)
    {
        if (onGrid)
            DrawOnGrid(text, font, transform.Translation, size, color, pass);
        else
            DrawScaled(text, font, transform, size, color, pass);
    }

    private void DrawOnGrid(ReadOnlySpan<char> text, in Font font, Vector2 pen, float size, Color color, Pass pass)
    {
        var weight = fonts.WeightOf(font);
        var rasterSize = OnGridRasterSize(size);
        var shifts = size <= LargestShiftedSize ? ShiftsPerPixel : 1;
        var baseline = MathF.Round(pen.Y);
        for (var i = 0; i < text.Length; i++)
        {
            var steps = MathF.Round(pen.X * shifts);
            var pixel = MathF.Floor(steps / shifts);
            var image = Find(weight[text[i]], rasterSize, (steps - pixel * shifts) / shifts, pass);
            Visit(image, new Vector2(pixel, baseline), Matrix3x2.Identity, color, pass);
            pen.X += weight.Advance(text, i, font.Tracking) * size;
        }
    }

    private void DrawScaled(
        ReadOnlySpan<char> text, in Font font, in Matrix3x2 transform, float size, Color color, Pass pass)
    {
        var weight = fonts.WeightOf(font);
        var rasterSize = ScaledRasterSize(text, weight, size);
        var toScreen = Matrix3x2.CreateScale(font.Size / rasterSize) * transform;
        var pen = Vector2.Zero;
        for (var i = 0; i < text.Length; i++)
        {
            Visit(FindScaled(weight[text[i]], rasterSize, pass), pen, toScreen, color, pass);
            pen.X += weight.Advance(text, i, font.Tracking) * rasterSize;
        }
    }

    // Of the resting sizes near enough, the nearest at which a rehearsal kept every letter of the line: a window growing in
    // passes through sizes at which other text rests, and rasterising its letters at one of those, in the middle of the frame,
    // would stall the frame.
    private float ScaledRasterSize(ReadOnlySpan<char> text, FontWeight weight, float size)
    {
        float nearest = 0, nearestKept = 0;
        foreach (var resting in restingSizes)
        {
            if (!IsNearEnough(resting, size))
                continue;
            if (IsNearer(resting, nearest, size))
                nearest = resting;
            if (IsNearer(resting, nearestKept, size) && IsKept(text, weight, OnGridRasterSize(resting)))
                nearestKept = resting;
        }

        if (nearestKept > 0 || nearest > 0)
            return OnGridRasterSize(nearestKept > 0 ? nearestKept : nearest);

        var step = MathF.Ceiling(MathF.Log2(Math.Clamp(size, SmallestScaledSize, LargestSize)) * ScaledSizesPerDoubling);
        return MathF.Pow(2, step / ScaledSizesPerDoubling);
    }

    private static bool IsNearEnough(float resting, float size) =>
        resting <= size * ScaledFromRestWithin && resting * ScaledFromRestWithin >= size;

    private static bool IsNearer(float resting, float than, float size) =>
        MathF.Abs(MathF.Log(resting / size)) < MathF.Abs(MathF.Log(than / size));

    private bool IsKept(ReadOnlySpan<char> text, FontWeight weight, float rasterSize)
    {
        foreach (var letter in text)
        {
            if (!IsKept(weight[letter], rasterSize))
                return false;
        }

        return true;
    }

    private bool IsKept(in Glyph glyph, float size) => TryGetKeptAtAnyShift(glyph, size, out _);

    private bool TryGetKeptAtAnyShift(in Glyph glyph, float size, out GlyphImage image)
    {
        for (var shift = 0; shift < ShiftsPerPixel; shift++)
        {
            if (glyphs.TryGetKept(glyph, size, shift / ShiftsPerPixel, null, out image))
                return true;
        }

        image = default;
        return false;
    }

    // Text in motion may take a letter kept at any shift: none is rasterised in the middle of the frame if a rehearsal has one.
    private GlyphImage FindScaled(in Glyph glyph, float size, Pass pass) =>
        TryGetKeptAtAnyShift(glyph, size, out var image) ? image : glyphs.Get(glyph, size, 0, onLatestPage: pass == Pass.Gather);

    private static float OnGridRasterSize(float size) => MathF.Round(size * SizesPerPixel) / SizesPerPixel;

    private GlyphImage Find(in Glyph glyph, float size, float shift, Pass pass)
    {
        if (pass == Pass.KeepTogether)
            return glyphs.Keep(glyph, size, shift, onLatestPage: true);

        if (pass == Pass.Keep)
        {
            var made = glyphs.Keep(glyph, size, shift);
            return wholePage is not null && glyphs.TryGetKept(glyph, size, shift, wholePage, out var onPage) ? onPage : made;
        }

        // A letter that a rehearsal kept is drawn from there, though the rest of its line is not: rasterising it again in the
        // middle of the frame would stall the frame far longer than the draw call more that the line may cost.
        if (!isLineKept)
        {
            return glyphs.TryGetKept(glyph, size, shift, null, out var kept)
                ? kept
                : glyphs.Get(glyph, size, shift, onLatestPage: pass == Pass.Gather);
        }

        isLineMissing |= !glyphs.TryGetKept(glyph, size, shift, wholePage, out var image);
        return image;
    }

    private void Visit(in GlyphImage image, Vector2 pen, in Matrix3x2 transform, Color color, Pass pass)
    {
        if (image.IsBlank)
            return;

        if (pass == Pass.Sort)
        {
            AddLinePage(image.Region.Page);
            return;
        }

        if (pass == Pass.Look)
        {
            anyPage ??= image.Region.Page;
            isLineMixed |= image.Region.Page != anyPage;
        }

        // The letters that a line drawn afresh takes from those kept stay where they are: gathering them would rasterise them
        // again, and the rest of the line again whenever a new page comes.
        if (pass == Pass.Look && !isLineKept && image.Region.Page.IsKept)
            return;

        if (pass is Pass.Look or Pass.Keep)
        {
            linePage ??= image.Region.Page;
            if (image.Region.Page != linePage)
            {
                isLineSplit = true;
                otherPage ??= image.Region.Page;
            }
        }
        else if (pass == Pass.Draw && (drawnPage is null || image.Region.Page == drawnPage))
        {
            textures.MarkUsed(image.Region);
            batcher.AddQuad(new Rect(pen + image.Offset, image.Region.Size), transform, color, image.Region);
        }
    }

    /// <summary>What a walk along a line does with each letter's picture.</summary>
    private enum Pass
    {
        /// <summary>Notes whether the pictures lie on more than one page.</summary>
        Look,

        /// <summary>Brings the pictures to the latest page.</summary>
        Gather,

        Draw,

        /// <summary>Has the pictures made and kept, for a line that is not drawn yet, and notes their pages as a look does.</summary>
        Keep,

        /// <summary>Brings the kept pictures to the latest page of those kept.</summary>
        KeepTogether,

        /// <summary>Notes the pages that the pictures a draw takes lie on.</summary>
        Sort,
    }
}
