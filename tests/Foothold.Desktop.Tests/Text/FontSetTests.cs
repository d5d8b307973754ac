/*
 * Measures text in the shipped fonts to pin down kerning, scaling and tracking, and checks which
 * characters have a glyph.
 */
using Foothold.Desktop.Hosting;
using Foothold.Desktop.Text;
using Foothold.Platform.Drawing;

namespace Foothold.Desktop.Tests.Text;

public sealed class FontSetTests : IDisposable
{
    private readonly FontSet fonts = new(ShippedAssets.Folder);

    public void Dispose() => fonts.Dispose();

    [Fact]
    public void WidthsAreKerned_ProportionalToTheSize_AndTrackedOnlyBetweenLetters()
    {
        var font = new Font(100);
        var width = fonts.Width("AV", font);

        // Kerning must draw the pair together by more than one unit at size 100.
        Assert.True(width < fonts.Width("A", font) + fonts.Width("V", font) - 1);
        Assert.Equal(width * 0.13f, fonts.Width("AV", new Font(13)), 0.001f);
        // Tracking is a share of the size: 0.25 of 100 adds 25, once, for the single gap between
        // two letters.
        Assert.Equal(width + 25, fonts.Width("AV", font with { Tracking = 0.25f }), 0.001f);
        Assert.NotEqual(width, fonts.Width("AV", font with { Bold = true }));
    }

    [Theory]
    [InlineData('Ж', true)]
    [InlineData('한', true)]
    [InlineData('\u0E01', false)]
    public void TheKoreanFontStandsBehindTheMainOne(char character, bool isKnown) =>
        Assert.Equal(isKnown, fonts.HasGlyph(character));
}
