/*
 * Compares each shipped translation with the English assets, once for the text packs and once for
 * the message files. The test data is built from the files found in the shipped folder, so a
 * language without a file gets no case. Both tests read entries in file order, compare their keys
 * or ids, then reduce each text to its sorted marks and compare those. Differences in marks are
 * gathered and reported together, so one run shows them all.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Foothold.App.Game.Languages;

namespace Foothold.App.Tests.Game.Languages;

/// <summary>Holds every translated pack and message file to the English ones: the same keys and ids, the same marks.</summary>
public sealed partial class LanguageAssetsTests
{
    /// <summary>
    /// The spaces are part of it: a line such as "a=b" has no separator and is skipped as no entry.
    /// </summary>
    private const string Separator = " = ";

    public static TheoryData<Language> TranslatedPacks() => Translated(language => $"Languages/{language}.txt");

    public static TheoryData<Language> TranslatedMessages() => Translated(language => $"TextAssets/msg_text_{language}.xml");

    [Theory]
    [MemberData(nameof(TranslatedPacks))]
    public void APackHasTheEnglishKeysInTheirOrderWithTheSameMarks(Language language)
    {
        var faults = new List<string>();
        foreach (var asset in new[] { "", "_up" })
        {
            var english = Entries($"Languages/English{asset}.txt");
            var translated = Entries($"Languages/{language}{asset}.txt");
            if (!english.Select(entry => entry.Key).SequenceEqual(translated.Select(entry => entry.Key)))
                faults.Add($"{language}{asset}: the keys differ from English{asset} from \"{FirstDifference(english, translated)}\" on");

            // A lookup gives nothing for a missing key, which the key comparison has already
            // reported, and Take(1) uses the first text of a key that occurs twice.
            var texts = translated.ToLookup(entry => entry.Key, entry => entry.Text);
            faults.AddRange(
                from entry in english
                from text in texts[entry.Key].Take(1)
                where Marks(text) != Marks(entry.Text)
                select $"{language}{asset} {entry.Key}: \"{Marks(text)}\" where English has \"{Marks(entry.Text)}\"");
        }

        // The default entry has a null text, so a pack without this key is checked as an empty
        // name and reported.
        var culture = Entries($"Languages/{language}.txt").FirstOrDefault(entry => entry.Key == "CreateSpecificCulture").Text ?? "";
        if (!IsSpecificCulture(culture))
            faults.Add($"{language}: \"{culture}\" is no specific culture");

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [MemberData(nameof(TranslatedMessages))]
    public void AMessageFileHasTheEnglishIdsInTheirOrderWithTheSamePlaceholders(Language language)
    {
        var english = Messages("English");
        var translated = Messages(language.ToString());

        // Must hold before the texts are compared, since Zip pairs messages by position only.
        Assert.Equal(english.Select(message => message.Id), translated.Select(message => message.Id));
        List<string> faults =
        [
            .. from pair in english.Zip(translated)
            from part in new (string Name, string English, string Translated)[] { ("title", pair.First.Title, pair.Second.Title), ("text", pair.First.Text, pair.Second.Text) }
            where Marks(part.Translated) != Marks(part.English)
            select $"message {pair.First.Id} {part.Name}: \"{Marks(part.Translated)}\" where English has \"{Marks(part.English)}\"",
        ];
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static TheoryData<Language> Translated(Func<Language, string> asset)
    {
        var data = new TheoryData<Language>();
        // English is the reference and would only be compared with itself.
        foreach (var language in Enum.GetValues<Language>().Where(language => language != Language.English))
        {
            if (File.Exists(Path.Combine(ShippedAssets.Folder, asset(language))))
                data.Add(language);
        }

        return data;
    }

    /// <summary>The entries of a pack as the game reads them: the key before the first separator, the text up to the next.</summary>
    private static List<(string Key, string Text)> Entries(string file) =>
        [.. from line in ShippedAssets.ReadText(file).Split('\n', '\r')
            let pieces = line.Split(Separator)
            where pieces.Length > 1
            select (pieces[0], pieces[1])];

    /// <summary>
    /// A missing title or text counts as empty, while a missing id stays null and shows up when the
    /// ids are compared.
    /// </summary>
    private static List<(string Id, string Title, string Text)> Messages(string language) =>
        [.. from message in XElement.Parse(ShippedAssets.ReadText($"TextAssets/msg_text_{language}.xml")).Elements()
            select ((string)message.Attribute("id")!, (string?)message.Element("Title") ?? "", (string?)message.Element("Text") ?? "")];

    /// <summary>The placeholders and colour marks of a text, sorted, so that a translation may move them about.</summary>
    private static string Marks(string text) =>
        string.Join(' ', MarkPattern().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal));

    /// <summary>
    /// Needs lists whose keys differ. Looks for the first unequal pair, then for the first key
    /// beyond the shorter list: English a, b, c against a, b gives c, and the reverse gives the
    /// translation's extra key. With equal lists the last index would be out of range.
    /// </summary>
    private static string FirstDifference(List<(string Key, string Text)> english, List<(string Key, string Text)> translated) =>
        english.Select(entry => entry.Key).Zip(translated.Select(entry => entry.Key)).FirstOrDefault(pair => pair.First != pair.Second).First
        ?? english.ElementAtOrDefault(translated.Count).Key
        ?? translated[english.Count].Key;

    private static bool IsSpecificCulture(string name)
    {
        // .NET takes an empty name for the invariant culture, which isn't neutral and would pass
        // the test below.
        if (name.Length == 0)
            return false;

        try
        {
            // Names the system doesn't know throw because of predefinedOnly. "de-DE" passes, while
            // "de" is neutral and fails.
            return !CultureInfo.GetCultureInfo(name, predefinedOnly: true).IsNeutralCulture;
        }
        catch (CultureNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// For "[FF0000]%count%[-]" the sorted marks are "%count% [-] [FF0000]".
    /// </summary>
    [GeneratedRegex(@"%\w+%|\[[0-9A-Fa-f]{6}\]|\[-\]")]
    private static partial Regex MarkPattern();
}
