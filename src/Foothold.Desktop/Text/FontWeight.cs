namespace Foothold.Desktop.Text;

/// <summary>One weight of the app's type: Exo 2, and behind it Noto Sans KR, opened only when it is needed.</summary>
internal sealed class FontWeight(string folder, string weight) : IDisposable
{
    private readonly FontFace main = new(Path.Combine(folder, $"Exo2-{weight}.ttf"));
    private readonly Dictionary<char, Glyph> glyphs = [];
    private FontFace? fallback;

    private FontFace Fallback => fallback ??= new FontFace(Path.Combine(folder, $"NotoSansKR-{weight}.ttf"));

    public Glyph this[char character]
    {
        get
        {
            if (!glyphs.TryGetValue(character, out var glyph))
                glyphs[character] = glyph = main.Find(character) ?? Fallback.Find(character) ?? main.Missing();
            return glyph;
        }
    }

    /// <summary>How many ems lie between the start of a character and that of the next, or the end of the line.</summary>
    public float Advance(ReadOnlySpan<char> text, int index, float tracking)
    {
        var glyph = this[text[index]];
        if (index + 1 == text.Length)
            return glyph.Advance;

        var isKerned = glyph.Face == main && this[text[index + 1]].Face == main;
        return glyph.Advance + tracking + (isKerned ? main.Kerning(text[index], text[index + 1]) : 0);
    }

    public void Dispose()
    {
        main.Dispose();
        fallback?.Dispose();
    }
}
