using System.Globalization;

namespace Foothold.App.Game.Languages;

/// <summary>
/// Which of a language's plural forms a count takes. A counted text in a pack holds its forms in the rule's order,
/// parted by "|": one form for Korean and Turkish, "one|other" for most languages, "one|few|many" for Russian and Polish.
/// </summary>
public sealed class PluralRule
{
    /// <summary>Parts the forms of a counted text.</summary>
    public const char FormSeparator = '|';

    /// <summary>Nouns do not change after a number.</summary>
    public static readonly PluralRule Single = new(["other"], _ => 0);

    /// <summary>1 takes the first form, every other count the second.</summary>
    public static readonly PluralRule OneOther = new(["one", "other"], count => count == 1 ? 0 : 1);

    /// <summary>0 and 1 take the first form, as in French.</summary>
    public static readonly PluralRule ZeroOneOther = new(["one", "other"], count => count <= 1 ? 0 : 1);

    /// <summary>1, 21, 31… take the first form; 2–4, 22–24… the second; the rest, 11–14 among them, the third.</summary>
    public static readonly PluralRule EastSlavic = new(["one", "few", "many"], count => (count % 10, count % 100) switch
    {
        (1, not 11) => 0,
        ( >= 2 and <= 4, not (>= 12 and <= 14)) => 1,
        _ => 2,
    });

    /// <summary>Only 1 takes the first form; 2–4, 22–24… the second; the rest, 11–14 and 21 among them, the third.</summary>
    public static readonly PluralRule Polish = new(["one", "few", "many"], count => count == 1 ? 0 : (count % 10, count % 100) switch
    {
        ( >= 2 and <= 4, not (>= 12 and <= 14)) => 1,
        _ => 2,
    });

    private readonly Func<ulong, int> _formOf;

    private PluralRule(string[] forms, Func<ulong, int> formOf)
    {
        Forms = forms;
        _formOf = formOf;
    }

    /// <summary>The names of the forms, in the order a pack writes them.</summary>
    public IReadOnlyList<string> Forms { get; }

    /// <summary>The rule of a culture's language; a language we do not know follows English.</summary>
    public static PluralRule For(CultureInfo? culture) => culture?.TwoLetterISOLanguageName switch
    {
        "ko" or "tr" or "ja" or "zh" => Single,
        "fr" => ZeroOneOther,
        "ru" or "uk" or "be" => EastSlavic,
        "pl" => Polish,
        _ => OneOther,
    };

    /// <summary>The position of the form that a count takes; a minus sign changes nothing.</summary>
    public int FormOf(long count) => _formOf(count < 0 ? (ulong)-(count + 1) + 1 : (ulong)count);
}
