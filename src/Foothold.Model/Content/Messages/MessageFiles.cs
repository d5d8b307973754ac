using System.Xml.Linq;
using Foothold.Model.Hosting;
using Foothold.Model.NamedProperties;

namespace Foothold.Model.Content.Messages;

/// <summary>Joins the message definitions with their texts in one language.</summary>
internal static class MessageFiles
{
    public const string DefaultLanguage = "English";

    private const string TextsPath = "TextAssets/msg_text_";

    public static IReadOnlyList<MessageDefinition> Read(ITextAssets assets, string language)
    {
        var texts = new Dictionary<string, XElement>();
        foreach (XElement entry in LoadTexts(assets, language == "Русский" ? "Russian" : language).Elements())
            texts.TryAdd(entry.RequiredAttr("id"), entry);

        return
        [
            .. assets.LoadXml("TextAssets/msg_main").Elements()
                .Select(entry => new MessageDefinition(entry, texts.GetValueOrDefault(entry.RequiredAttr("id")))),
        ];
    }

    // The name comes from the settings file, so only a plain word may become part of a path.
    private static XElement LoadTexts(ITextAssets assets, string language) =>
        language.All(char.IsLetter) && assets.LoadText(TextsPath + language) is { } text
            ? DataXml.Parse(text)
            : assets.LoadXml(TextsPath + DefaultLanguage);
}
