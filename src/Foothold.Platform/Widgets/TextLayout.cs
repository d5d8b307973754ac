/*
 * Read strips the colour marks once and keeps a colour for each remaining letter; Break then turns
 * those letters into runs for one font and width. Break can be repeated with other fonts without
 * reading again, which is how a label tries smaller sizes. For each line LineLength picks the end,
 * and AddLine measures it and cuts it where the colour changes. Runs, LineCount and Width describe
 * the latest Break only, so they are out of date after a Read until Break is called.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Foothold.Platform.Drawing;

namespace Foothold.Platform.Widgets;

/// <summary>
/// Breaks a text into lines and into runs of one colour. "[RRGGBB]" in the text switches to that colour and "[-]" switches back.
/// </summary>
internal sealed class TextLayout
{
    private const int MarkLength = 8;

    private readonly List<char> _letters = [];
    /// <summary>
    /// Runs parallel to _letters, one entry per letter; null stands for the label's own colour.
    /// </summary>
    private readonly List<Color?> _colors = [];
    private readonly List<Run> _runs = [];

    public ReadOnlySpan<Run> Runs => CollectionsMarshal.AsSpan(_runs);

    /// <summary>The text without its colour marks.</summary>
    public ReadOnlySpan<char> Letters => CollectionsMarshal.AsSpan(_letters);

    public int LineCount { get; private set; }

    public void Reserve(int letters, int lines)
    {
        _letters.EnsureCapacity(letters);
        _colors.EnsureCapacity(letters);
        _runs.EnsureCapacity(lines);
    }

    public float Width { get; private set; }

    public void Read(ReadOnlySpan<char> text)
    {
        _letters.Clear();
        _colors.Clear();
        Color? color = null;
        while (!text.IsEmpty)
        {
            if (text.StartsWith("[-]"))
            {
                // Marks do not nest: this returns to the label's own colour however many came
                // before.
                color = null;
                text = text[3..];
            }
            else if (text is ['[', _, _, _, _, _, _, ']', ..]
                && int.TryParse(text[1..(MarkLength - 1)], NumberStyles.AllowHexSpecifier, null, out var rgb))
            {
                color = Color.Hex(rgb);
                text = text[MarkLength..];
            }
            else
            {
                // Dropping carriage returns makes "\r\n" count as a single line feed.
                if (text[0] != '\r')
                {
                    _letters.Add(text[0]);
                    _colors.Add(color);
                }

                text = text[1..];
            }
        }
    }

    /// <summary>Breaks at line feeds, and at blanks where a line would pass the width. A word is never split.</summary>
    public void Break(ITextMeasurer measurer, in Font font, float wrapWidth)
    {
        _runs.Clear();
        LineCount = 0;
        Width = 0;
        for (var start = 0; start < Letters.Length;)
        {
            var length = LineLength(Letters[start..], measurer, font, wrapWidth);
            AddLine(start, start + length, measurer, font);
            // The extra 1 skips the feed or blank that ended the line. A feed at the very end
            // therefore adds no empty line, while "a\n\nb" gives three lines.
            start += length + 1;
        }
    }

    private static int LineLength(ReadOnlySpan<char> text, ITextMeasurer measurer, in Font font, float wrapWidth)
    {
        var paragraph = text.IndexOf('\n') is >= 0 and var feed ? text[..feed] : text;
        if (float.IsInfinity(wrapWidth))
            return paragraph.Length;

        // The end of the last word that fits. The first candidate is taken unmeasured, so an
        // overlong word stands alone and passes the width, and Break always moves on.
        var fitting = 0;
        for (var end = 1; end <= paragraph.Length; end++)
        {
            // Only a blank or the paragraph's end can close a line: "one two three" is tried at 3,
            // 7 and 13.
            if (end < paragraph.Length && paragraph[end] != ' ')
                continue;
            if (fitting > 0 && measurer.Width(paragraph[..end], font) > wrapWidth)
                break;
            fitting = end;
        }

        return fitting;
    }

    private void AddLine(int start, int end, ITextMeasurer measurer, in Font font)
    {
        var lineWidth = measurer.Width(Letters[start..end], font);
        // Reaching the end closes the last run. An empty line adds no run but still counts in
        // LineCount.
        for (int from = start, to = start + 1; to <= end; to++)
        {
            if (to < end && _colors[to] == _colors[from])
                continue;

            // Subtracting the run's own width from the width up to its end keeps any spacing the
            // measurer applies where the two colours meet.
            var x = from == start ? 0 : measurer.Width(Letters[start..to], font) - measurer.Width(Letters[from..to], font);
            _runs.Add(new Run(from, to - from, LineCount, x, lineWidth, _colors[from]));
            from = to;
        }

        Width = MathF.Max(Width, lineWidth);
        LineCount++;
    }

    /// <summary>
    /// Start indexes Letters, not the marked text, and X counts from the left end of the line.
    /// </summary>
    public readonly record struct Run(int Start, int Length, int Line, float X, float LineWidth, Color? Color);
}
