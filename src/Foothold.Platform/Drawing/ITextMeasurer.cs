namespace Foothold.Platform.Drawing;

/// <summary>Measures text in the app's fonts.</summary>
public interface ITextMeasurer
{
    /// <summary>The width of one line, exactly proportional to the font's size.</summary>
    float Width(ReadOnlySpan<char> text, in Font font);

    /// <summary>Whether one of the fonts can draw the character.</summary>
    bool HasGlyph(char character);
}
