using System.Xml;
using System.Xml.Linq;
using Foothold.Model.Hosting;

namespace Foothold.Model.NamedProperties;

/// <summary>Reads the XML of data files and saved games, with DTDs and external entities off.</summary>
public static class DataXml
{
    private const int MaxCharacters = 16_000_000;

    public static XmlReaderSettings ReaderSettings => new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        MaxCharactersInDocument = MaxCharacters,
    };

    public static XElement Parse(string text)
    {
        using var reader = XmlReader.Create(new StringReader(text.TrimStart('\uFEFF')), ReaderSettings);
        return XDocument.Load(reader).Root!;
    }

    /// <summary>The root element of an asset.</summary>
    public static XElement LoadXml(this ITextAssets assets, string path) =>
        Parse(assets.LoadText(path) ?? throw new FileNotFoundException($"The asset {path} is missing."));

    /// <summary>Whether a failure comes from missing or badly written data rather than from the code.</summary>
    public static bool IsDataFault(Exception error) => error is FormatException or XmlException or FileNotFoundException;

    public static string? Attr(this XElement element, string name) => element.Attribute(name)?.Value;

    public static string RequiredAttr(this XElement element, string name) =>
        element.Attr(name) ?? throw new FormatException($"<{element.Name}> has no attribute \"{name}\".");

    public static string? Child(this XElement element, string name) => element.Element(name)?.Value;

    public static string RequiredChild(this XElement element, string name) =>
        element.Child(name) ?? throw new FormatException($"<{element.Name}> has no element <{name}>.");

    public static string WithoutBlanks(this string text) => string.Concat(text.Where(letter => !char.IsWhiteSpace(letter)));

    /// <summary>Sets each writable property of the owner from the first child element of its name.</summary>
    public static void ReadProperties<TOwner>(this XElement element, TOwner owner, Action<string, FormatException> onFault)
        where TOwner : class
    {
        foreach (NamedProperty<TOwner> property in PropertyTable<TOwner>.All)
        {
            try
            {
                if (property.CanWrite && element.Child(property.Name) is { } text)
                    property.SetText(owner, text);
            }
            catch (FormatException error)
            {
                onFault(property.Name, error);
            }
        }
    }
}
