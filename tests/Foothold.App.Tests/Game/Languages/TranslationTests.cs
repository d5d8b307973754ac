/*
 * Holds the shipped translations to the rules that the program relies on when it shows them.
 * ReadPack and ReadMessages load a language's texts from the assets folder afresh on each call, so
 * the tests share no state and can run in any order. Marks boils a text down to its placeholders,
 * colour marks and number of line breaks, which the tests compare with those of English and Show
 * prints in failures. Counted texts have a test of their own, since their number of forms depends
 * on the language. The font tests look for characters that the shipped fonts cannot draw.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Foothold.App.Game.Languages;
using Foothold.Desktop.Text;

namespace Foothold.App.Tests.Game.Languages;

/// <summary>Checks every translation against the English texts: the same keys and messages, with the same marks.</summary>
public sealed partial class TranslationTests
{
    private const string Separator = " = ";

    /// <summary>
    /// English is the reference, so it is left out here and added by InlineData where a test has
    /// rules for it too. A language without a main pack file is skipped, not failed.
    /// </summary>
    public static IEnumerable<object[]> Translations =>
        from language in Enum.GetValues<Language>()
        where language != Language.English && File.Exists(PackPath(language, ""))
        select new object[] { language };

    [Theory]
    [MemberData(nameof(Translations))]
    public void EveryPackHasTheEnglishKeysWithTheirMarks(Language language)
    {
        foreach (var suffix in new[] { "", "_up" })
        {
            var english = ReadPack(Language.English, suffix);
            var translated = ReadPack(language, suffix);

            // Sequences are compared, so the order of the keys counts too. This comes before Zip,
            // which pairs entries by position and stops at the shorter list.
            Assert.Equal(english.Select(entry => entry.Key), translated.Select(entry => entry.Key));
            var faults =
                from pair in english.Zip(translated)
                where !IsCounted(pair.First.Value) && !Marks(pair.First.Value).SequenceEqual(Marks(pair.Second.Value))
                select $"{language}{suffix}: {pair.First.Key} has {Show(pair.Second.Value)} where English has {Show(pair.First.Value)}";
            Assert.Empty(faults);
        }
    }

    // A counted text has one form for each form of its language's plural rule, and each form has the marks of English's.
    [Theory]
    [MemberData(nameof(Translations))]
    [InlineData(Language.English)]
    public void EveryCountedTextHasTheFormsOfItsLanguage(Language language)
    {
        var rule = PluralRule.For(Culture(language));
        var english = ReadPack(Language.English, "").Concat(ReadPack(Language.English, "_up")).Where(entry => IsCounted(entry.Value)).ToList();
        // Both packs go into one dictionary, so a key that stands twice, even once in each pack,
        // throws here.
        var translated = ReadPack(language, "").Concat(ReadPack(language, "_up")).ToDictionary();

        Assert.NotEmpty(english);
        // The first English form sets the marks for all forms. Under a rule with three forms a
        // text needs exactly two separators; one with a single separator splits into two forms and
        // is reported.
        var faults =
            from entry in english
            let marks = Marks(entry.Value.Split(PluralRule.FormSeparator)[0])
            let forms = translated[entry.Key].Split(PluralRule.FormSeparator)
            where forms.Length != rule.Forms.Count || forms.Any(form => !Marks(form).SequenceEqual(marks))
            select $"{language}: {entry.Key} has {forms.Length} forms ({string.Join(" | ", forms.Select(Show))}); " +
                $"it needs {string.Join('|', rule.Forms)}, each with {Show(entry.Value.Split(PluralRule.FormSeparator)[0])}";
        Assert.Empty(faults);
    }

    // The units and the date pattern are read by the code, not shown as they stand, so a slip there shows only in play.
    [Theory]
    [MemberData(nameof(Translations))]
    [InlineData(Language.English)]
    public void EveryPackWritesADateAndShortUnits(Language language)
    {
        var pack = ReadPack(language, "").ToDictionary();
        // The digits 29 occur in neither 12 nor 2026, so finding them shows that the pattern
        // writes the day. A two-digit year would give 26 and fail the search for 2026.
        var date = new DateTime(2026, 12, 29).ToString(pack["DateFormat"], Culture(language));

        Assert.True(date.Contains("29", StringComparison.Ordinal) && date.Contains("2026", StringComparison.Ordinal), date);
        Assert.All(NumberWriter.UnitKeys, key => Assert.Contains(NumberWriter.CountMark, pack[key], StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void EveryMessageHasTheEnglishIdsWithTheirMarks(Language language)
    {
        var english = ReadMessages(Language.English);
        var translated = ReadMessages(language);

        // The ids have to match first, or the lookup of a missing one below would throw instead of
        // naming the fault.
        Assert.Equal(english.Keys, translated.Keys);
        var faults =
            from id in english.Keys
            where !Marks(english[id]).SequenceEqual(Marks(translated[id]))
            select $"{language}: message {id} has {Show(translated[id])} where English has {Show(english[id])}";
        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void EveryPackNamesItsCulture(Language language) => Assert.False(Culture(language).IsNeutralCulture, Culture(language).Name);

    [Theory]
    [MemberData(nameof(Translations))]
    [InlineData(Language.English)]
    public void TheFontsDrawEveryCharacterOfTheTexts(Language language)
    {
        using var fonts = new FontSet(Foothold.Desktop.Hosting.ShippedAssets.Folder);
        var texts = ReadPack(language, "").Concat(ReadPack(language, "_up")).Select(entry => entry.Value).Concat(ReadMessages(language).Values);

        var missing = texts.SelectMany(text => text).Where(character => !char.IsWhiteSpace(character)).Distinct()
            .Where(character => !fonts.HasGlyph(character));

        Assert.Empty(missing);
    }

    // Digit groups may be parted by a no-break space, which the texts never hold, and months come from the culture.
    [Theory]
    [MemberData(nameof(Translations))]
    [InlineData(Language.English)]
    public void TheFontsDrawTheNumbersAndDatesOfTheLanguage(Language language)
    {
        using var fonts = new FontSet(Foothold.Desktop.Hosting.ShippedAssets.Folder);
        var languages = new LanguageManager(Foothold.Desktop.Hosting.ShippedAssets.Folder, new Foothold.Headless.RecordingLog());
        languages.LoadLanguageFile(language);
        var numbers = languages.Numbers;
        // Day 28 exists in all twelve months. The negative seven-digit number brings in the minus
        // sign and the group separators, and 0.5 the decimal mark.
        var texts = Enumerable.Range(1, 12).Select(month => new DateTime(2026, month, 28).ToString(languages.DateFormat, languages.Culture))
            .Append(numbers.Whole(-1234567)).Append(new string(numbers.Decimal(0.5f, new char[8]))).Append(numbers.Percent(1, "0"));

        // Only the plain space is passed over, unlike in the test of the texts, so a no-break
        // space between digit groups must have a glyph.
        var missing = texts.SelectMany(text => text).Where(character => character != ' ').Distinct().Where(character => !fonts.HasGlyph(character));

        Assert.Empty(missing);
    }

    private static CultureInfo Culture(Language language) =>
        CultureInfo.GetCultureInfo(ReadPack(language, "").Single(entry => entry.Key == "CreateSpecificCulture").Value);

    private static bool IsCounted(string text) => text.Contains(PluralRule.FormSeparator, StringComparison.Ordinal);

    private static string PackPath(Language language, string suffix) =>
        Path.Combine(ShippedAssets.Folder, "Languages", $"{language}{suffix}.txt");

    // Read as the game reads it: a text runs from the first separator to the next one or to the end of the line.
    private static List<KeyValuePair<string, string>> ReadPack(Language language, string suffix) =>
        [.. from line in File.ReadAllLines(PackPath(language, suffix))
            where line.Contains(Separator, StringComparison.Ordinal)
            let pieces = line.Split(Separator)
            select KeyValuePair.Create(pieces[0], pieces[1])];

    /// <summary>
    /// Title and text are joined, so their marks are compared as one list. A missing element counts
    /// as empty, while a missing or repeated id throws.
    /// </summary>
    private static Dictionary<string, string> ReadMessages(Language language) =>
        XDocument.Parse(ShippedAssets.ReadText($"TextAssets/msg_text_{language}.xml")).Root!.Elements()
            .ToDictionary(message => (string)message.Attribute("id")!, message => $"{message.Element("Title")?.Value}\n{message.Element("Text")?.Value}");

    // Placeholders and colour marks keep their order; line breaks only their number, so a sentence may move.
    private static IEnumerable<string> Marks(string text) =>
        MarkPattern().Matches(text).Select(match => match.Value).Where(mark => mark != "#n")
            .Append($"#n×{text.Split("#n").Length - 1}");

    /// <summary>
    /// For "%n% [FF0000]a#nb" this gives "%n% [FF0000] #n×1"; a text without marks still shows
    /// "#n×0".
    /// </summary>
    private static string Show(string text) => string.Join(' ', Marks(text));

    /// <summary>
    /// Only word characters may stand between the percent signs, so "50% of 20%" holds no
    /// placeholder.
    /// </summary>
    [GeneratedRegex(@"%\w+%|\[[0-9A-Fa-f]{6}\]|#n")]
    private static partial Regex MarkPattern();
}
