/*
 * Turns text from data files into values and narrows numbers to float, reading numbers in the
 * invariant culture so that the machine's locale changes nothing. The throwing readers report bad
 * or out-of-range text as a FormatException, which DataXml.IsDataFault counts as a data fault and
 * ReadProperties passes to its onFault. The OrNull readers return null instead and leave the
 * decision to the caller.
 */
using System.Globalization;

namespace Foothold.Model.NamedProperties;

/// <summary>The one rule by which the text in a data file or a saved game becomes a value.</summary>
internal static class TypedValue
{
    /// <summary>Enumerations count as numeric.</summary>
    public static bool IsNumericType(Type type) => Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.Decimal;

    /// <exception cref="FormatException">The text is no value of that type.</exception>
    public static object Parse(string text, Type type)
    {
        if (type.IsEnum)
        {
            // TryParse accepts a bare number such as "99" even where no member has it, so
            // IsDefined has to confirm the result.
            return Enum.TryParse(type, text, ignoreCase: true, out object? member) && Enum.IsDefined(type, member)
                ? member
                : throw Refused(text, type);
        }

        if (type == typeof(float))
            return ParseSingle(text);

        // ChangeType already throws FormatException for malformed text. Only a value beyond the
        // type, such as "3000000000" for an int, needs translating.
        try
        {
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw Refused(text, type);
        }
    }

    /// <summary>
    /// Text such as "1e39" parses successfully to infinity, so the finiteness check is what refuses
    /// it, along with "NaN".
    /// </summary>
    public static float ParseSingle(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : throw Refused(text, typeof(float));

    public static int ParseInt(string text) => IntOrNull(text) ?? throw Refused(text, typeof(int));

    public static int? IntOrNull(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : null;

    public static double? NumberOrNull(string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) ? value : null;

    /// <summary>A member by its name in exact case, or by its number.</summary>
    public static TEnum ParseMember<TEnum>(string text)
        where TEnum : struct, Enum => MemberOrNull<TEnum>(text) ?? throw Refused(text, typeof(TEnum));

    /// <summary>
    /// Case matters here, unlike in Parse, so the two can disagree on the same text.
    /// </summary>
    public static TEnum? MemberOrNull<TEnum>(string? text)
        where TEnum : struct, Enum => Enum.TryParse(text, out TEnum member) && Enum.IsDefined(member) ? member : null;

    /// <summary>
    /// The cast itself does not fail: 1e39 becomes infinity, which is turned into an
    /// OverflowException here.
    /// </summary>
    public static float ToFiniteSingle(double number) =>
        float.IsFinite((float)number) ? (float)number : throw new OverflowException($"{number} is not a finite number.");

    private static FormatException Refused(string text, Type type) => new($"\"{text}\" is not a valid {type.Name}.");
}
