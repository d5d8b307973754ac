using Foothold.Platform.Drawing;
using Foothold.Platform.Storage;

namespace Foothold.Desktop.Text;

/// <summary>The app's fonts and their metrics, for use from one thread at a time. Needs no graphics device.</summary>
public sealed class FontSet(AssetFolder assets) : ITextMeasurer, IDisposable
{
    private readonly FontWeight medium = new(Path.Combine(assets.Root, "Fonts"), "Medium");
    private readonly FontWeight bold = new(Path.Combine(assets.Root, "Fonts"), "Bold");

    public float Width(ReadOnlySpan<char> text, in Font font)
    {
        var weight = WeightOf(font);
        var ems = 0f;
        for (var i = 0; i < text.Length; i++)
            ems += weight.Advance(text, i, font.Tracking);
        return ems * font.Size;
    }

    public bool HasGlyph(char character) => medium[character].Index != 0;

    public void Dispose()
    {
        medium.Dispose();
        bold.Dispose();
    }

    internal FontWeight WeightOf(in Font font) => font.Bold ? bold : medium;
}
