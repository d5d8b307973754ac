/*
 * Converts country records to and from XML. ParseDocument and ReadXml both go through Read, while
 * ComposeDocument calls WriteXml for each record, so Read and WriteXml must keep to the same
 * element and attribute names.
 */
using System.Numerics;
using System.Xml;
using System.Xml.Linq;
using System.Xml.Schema;
using System.Xml.Serialization;
using Foothold.Model.NamedProperties;

namespace Foothold.App.Screen.Map;

/// <summary>One record of the country-points document: the centres of a country's largest triangles.</summary>
public sealed class CountryPointsInfo : IXmlSerializable
{
    public const string AssetPath = "TextAssets/countryPoints";

    public string Country { get; set; } = "";

    public List<Vector3> Vectors { get; } = [];

    public static List<CountryPointsInfo> ParseDocument(string text) =>
        [.. DataXml.Parse(text).Elements(nameof(CountryPointsInfo)).Select(element => new CountryPointsInfo().Read(element))];

    public static XElement ComposeDocument(IEnumerable<CountryPointsInfo> records)
    {
        var document = new XDocument();
        // The writer hands its content to the document only on disposal, which also closes the
        // open Points element, so Root is read after this block.
        using (XmlWriter writer = document.CreateWriter())
        {
            writer.WriteStartElement("Points");
            foreach (CountryPointsInfo record in records)
            {
                writer.WriteStartElement(nameof(CountryPointsInfo));
                record.WriteXml(writer);
                writer.WriteEndElement();
            }
        }

        return document.Root!;
    }

    public XmlSchema? GetSchema() => null;

    /// <summary>
    /// ReadFrom consumes the whole element, end tag included, leaving the reader just past it.
    /// </summary>
    public void ReadXml(XmlReader reader) => Read((XElement)XNode.ReadFrom(reader));

    public void WriteXml(XmlWriter writer)
    {
        writer.WriteAttributeString("country", Country);
        foreach (Vector3 point in Vectors)
        {
            new XElement("vector", new XAttribute("x", point.X), new XAttribute("y", point.Y), new XAttribute("z", point.Z))
                .WriteTo(writer);
        }
    }

    /// <summary>
    /// Appends to Vectors without clearing it, so call it on a fresh record. A missing country
    /// becomes an empty string, but a missing coordinate throws.
    /// </summary>
    private CountryPointsInfo Read(XElement record)
    {
        Country = (string?)record.Attribute("country") ?? "";
        // Stops at the first element with another name; vectors after it are not read.
        foreach (XElement point in record.Elements().TakeWhile(element => element.Name == "vector"))
            Vectors.Add(new Vector3((float)point.Attribute("x")!, (float)point.Attribute("y")!, (float)point.Attribute("z")!));

        return this;
    }
}
