using System.Globalization;

namespace Foothold.App.Game.Languages;

/// <summary>
/// Writes numbers as a language writes them: its digit groups and decimal sign, its place for the percent sign, and
/// its short units for large counts. Everything writes into a caller's buffer, so labels can refresh without allocating.
/// </summary>
public sealed class NumberWriter
{
    /// <summary>Stands for the number in a unit's pattern and in counted texts.</summary>
    public const string CountMark = "%count%";

    /// <summary>The pack keys of the short units, smallest first.</summary>
    public static readonly IReadOnlyList<string> UnitKeys = ["ShortCount1", "ShortCount2", "ShortCount3"];

    private const int WesternStep = 1_000;
    private const int MyriadStep = 10_000;
    private const int LongestNumber = 40;
    private const string WholeFormat = "N0";

    // French parts digit groups with a narrow no-break space, which our fonts do not draw; a full one reads as well.
    private const string NarrowNoBreakSpace = "\u202F";
    private const string NoBreakSpace = "\u00A0";

    private static readonly string[] EnglishUnits = ["%count% K", "%count% M", "%count% BN"];

    private readonly string[] _units;
    private readonly bool _percentFirst;

    /// <summary>Writes as the English pack does, for the time before a pack is loaded.</summary>
    public NumberWriter()
        : this(CultureInfo.InvariantCulture, EnglishUnits)
    {
    }

    /// <param name="culture">The culture of the language.</param>
    /// <param name="units">The patterns of the short units, smallest first, each holding <see cref="CountMark"/>.</param>
    public NumberWriter(CultureInfo culture, IReadOnlyList<string> units)
    {
        Culture = Drawable(culture);
        _units = [.. units.Select((unit, i) => unit.Contains(CountMark, StringComparison.Ordinal) ? unit : EnglishUnits[i])];
        _percentFirst = culture.NumberFormat.PercentPositivePattern is 2 or 3;

        // Korean counts in ten thousands (만, 억, 조), and so do Chinese and Japanese.
        UnitStep = culture.TwoLetterISOLanguageName is "ko" or "ja" or "zh" ? MyriadStep : WesternStep;
    }

    public CultureInfo Culture { get; }

    /// <summary>How many of one short unit make the next: a thousand, or ten thousand in Korean.</summary>
    public int UnitStep { get; }

    /// <summary>How many short units there are.</summary>
    public int UnitCount => _units.Length;

    /// <summary>A count in full, with its digit groups.</summary>
    public string Whole(long count) => new(Whole(count, stackalloc char[LongestNumber]));

    public ReadOnlySpan<char> Whole(long count, Span<char> buffer) =>
        count.TryFormat(buffer, out var length, WholeFormat, Culture) ? buffer[..length] : [];

    /// <summary>A number in its shortest form, with the language's decimal sign.</summary>
    public ReadOnlySpan<char> Decimal(float number, Span<char> buffer) =>
        number.TryFormat(buffer, out var length, provider: Culture) ? buffer[..length] : [];

    /// <summary>A number of short units (1 is the smallest unit, 0 none), as "1.5 M" or "1,5 Mio.".</summary>
    public ReadOnlySpan<char> Scaled(float number, int unit, Span<char> buffer)
    {
        if (unit == 0)
            return Decimal(number, buffer);

        var pattern = _units[unit - 1].AsSpan();
        var mark = pattern.IndexOf(CountMark, StringComparison.Ordinal);
        pattern[..mark].CopyTo(buffer);
        var written = mark + Decimal(number, buffer[mark..]).Length;
        var rest = pattern[(mark + CountMark.Length)..];
        rest.CopyTo(buffer[written..]);
        return buffer[..(written + rest.Length)];
    }

    /// <summary>A percent (50 for half) in a number format of .NET, with the sign where the language puts it.</summary>
    public ReadOnlySpan<char> Percent(double percent, ReadOnlySpan<char> format, Span<char> buffer)
    {
        var start = _percentFirst ? 1 : 0;
        if (!percent.TryFormat(buffer[start..], out var length, format, Culture))
            return [];

        buffer[_percentFirst ? 0 : length] = '%';
        return buffer[..(length + 1)];
    }

    /// <summary>The same, as a string.</summary>
    public string Percent(double percent, string format) => new(Percent(percent, format, stackalloc char[LongestNumber]));

    private static CultureInfo Drawable(CultureInfo culture)
    {
        if (culture.NumberFormat.NumberGroupSeparator != NarrowNoBreakSpace && culture.NumberFormat.PercentGroupSeparator != NarrowNoBreakSpace)
            return culture;

        var copy = (CultureInfo)culture.Clone();
        copy.NumberFormat.NumberGroupSeparator = copy.NumberFormat.NumberGroupSeparator.Replace(NarrowNoBreakSpace, NoBreakSpace, StringComparison.Ordinal);
        copy.NumberFormat.PercentGroupSeparator = copy.NumberFormat.PercentGroupSeparator.Replace(NarrowNoBreakSpace, NoBreakSpace, StringComparison.Ordinal);
        return copy;
    }
}
