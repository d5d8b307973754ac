using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Foothold.App.Game.Languages;

namespace Foothold.App.Tests.Game.Languages;

/// <summary>Holds every shipped translation to the English original: the same keys and messages, and nothing the code fills in or colours lost.</summary>
public sealed partial class TranslationTests
{
    private const string Master = nameof(Language.English);

    public static TheoryData<Language> Translations =>
    [
        .. Enum.GetValues<Language>().Where(language =>
            language.ToString() != Master && File.Exists(Path.Combine(ShippedAssets.Folder, $"Languages/{language}.txt"))),
    ];

    [Theory]
    [MemberData(nameof(Translations))]
    public void APackHasTheEnglishKeysInOrderWithTheSameMarks(Language language)
    {
        var english = ReadPack(Master);
        var translation = ReadPack(language.ToString());

        Assert.Equal(english.Keys, translation.Keys);
        var lost = english.Keys.Where(key => Marks(english.GetString(key)) != Marks(translation.GetString(key)));
        Assert.Empty(lost);
        Assert.NotEqual(CultureInfo.InvariantCulture, CultureInfo.CreateSpecificCulture(translation.GetString("CreateSpecificCulture")));
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void TheMessagesHaveTheEnglishIdsWithTheSamePlaceholders(Language language)
    {
        var english = ReadMessages(Master);
        var translation = ReadMessages(language.ToString());

        Assert.Equal(english.Keys, translation.Keys);
        var lost = english.Keys.Where(id => english[id].Marks != translation[id].Marks || translation[id].Blank);
        Assert.Empty(lost);
    }

    private static LanguagePack ReadPack(string language)
    {
        var pack = new LanguagePack();
        pack.Read(ShippedAssets.ReadText($"Languages/{language}.txt"));
        pack.Read(ShippedAssets.ReadText($"Languages/{language}_up.txt"));
        return pack;
    }

    private static OrderedDictionary<string, (string Marks, bool Blank)> ReadMessages(string language)
    {
        var messages = new OrderedDictionary<string, (string, bool)>();
        foreach (var message in XElement.Parse(ShippedAssets.ReadText($"TextAssets/msg_text_{language}.xml")).Elements())
        {
            string title = (string?)message.Element("Title") ?? "", text = (string?)message.Element("Text") ?? "";
            messages.Add((string)message.Attribute("id")!, (Marks(title) + "|" + Marks(text), title.Trim() == "" || text.Trim() == ""));
        }

        return messages;
    }

    // Placeholders, colour marks and line breaks, in order: what the code fills in or acts on.
    private static string Marks(string text) => string.Join(' ', MarkPattern().Matches(text).Select(match => match.Value));

    [GeneratedRegex(@"%\w+%|\[[0-9A-Fa-f]{6}\]|\[-\]|#n")]
    private static partial Regex MarkPattern();
}
