using System.Runtime.InteropServices;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Foothold.Desktop.Text;

/// <summary>The glyphs, advances and kerning of one font file, in ems.</summary>
internal sealed partial class FontFace : IDisposable
{
    // Glyphs are placed one for each character, so pairs must not merge.
    private static readonly Feature[] NoLigatures = [Feature.Parse("-liga"), Feature.Parse("-clig"), Feature.Parse("-calt")];

    private readonly Font font;
    private readonly Buffer pair = new();
    private readonly float unitsPerEm;
    private readonly Dictionary<int, float> kerning = [];

    public FontFace(string path)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"The font {path} is missing.", path);

        Path = path;
        using var blob = Blob.FromFile(path);
        using var face = new Face(blob, 0);
        unitsPerEm = face.UnitsPerEm;
        font = new Font(face);
    }

    public string Path { get; }

    public Glyph? Find(char character) => font.TryGetNominalGlyph(character, out var index) ? GlyphAt(index) : null;

    /// <summary>The box that stands for a character no font has.</summary>
    public Glyph Missing() => GlyphAt(0);

    /// <summary>What is added to the advance of <paramref name="left"/> when <paramref name="right"/> follows it.</summary>
    public float Kerning(char left, char right)
    {
        var key = left << 16 | right;
        if (!kerning.TryGetValue(key, out var amount))
            kerning[key] = amount = Shape(left, right);
        return amount;
    }

    public void Dispose()
    {
        pair.Dispose();
        font.Dispose();
    }

    private Glyph GlyphAt(uint index) => new(this, (ushort)index, font.GetHorizontalGlyphAdvance(index) / unitsPerEm);

    private float Shape(char left, char right)
    {
        pair.ClearContents();
        pair.AddUtf16([left, right]);
        pair.GuessSegmentProperties();
        unsafe
        {
            fixed (Feature* features = NoLigatures)
                ShapeWith(font.Handle, pair.Handle, features, (uint)NoLigatures.Length);
        }

        if (pair.Length != 2)
            return 0;

        var plainAdvance = font.GetHorizontalGlyphAdvance(pair.GetGlyphInfoSpan()[0].Codepoint);
        return (pair.GetGlyphPositionSpan()[0].XAdvance - plainAdvance) / unitsPerEm;
    }

    // A new pair of letters comes in the middle of a frame, and HarfBuzzSharp's own call copies the features each time.
    [LibraryImport("libHarfBuzzSharp", EntryPoint = "hb_shape")]
    private static unsafe partial void ShapeWith(nint font, nint buffer, Feature* features, uint count);
}
