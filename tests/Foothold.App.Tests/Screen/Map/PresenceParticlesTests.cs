/*
 * Reads the shipped SVG of a light and checks its geometry: the box must have the proportions of
 * an equilateral triangle, and the disc must touch the three sides of the triangle that fills it.
 */
using System.Globalization;
using System.Numerics;
using System.Xml.Linq;
using Foothold.App.Screen.Map.Countries;

namespace Foothold.App.Tests.Screen.Map;

/// <summary>Checks that the picture of a light of presence fits the single triangle each light is drawn with.</summary>
public sealed class PresenceParticlesTests
{
    private const float Tolerance = 0.01f;

    [Fact]
    public void TheLightsDiscTouchesEachSideOfAnEquilateralTriangleFillingItsBox()
    {
        var picture = XDocument.Load(Path.Combine(ShippedAssets.Folder, "Textures", $"{PresenceParticles.SpriteName}.svg")).Root!;
        var box = Numbers(picture.Attribute("viewBox")!.Value);
        // Compared by local name because SVG elements carry a namespace.
        var disc = picture.Elements().Single(element => element.Name.LocalName == "circle");
        var (width, height) = (box[2], box[3]);
        var center = new Vector2(Number(disc, "cx") - box[0], Number(disc, "cy") - box[1]);
        var radius = Number(disc, "r");

        // A side of 100 needs a height of about 86.6, and the disc then a radius of about 28.9, a
        // third of the height.
        Assert.Equal(MathF.Sqrt(3) / 2, height / width, Tolerance);
        (Vector2 From, Vector2 To)[] sides =
            [(new(width / 2, 0), new(width, height)), (new(width, height), new(0, height)), (new(0, height), new(width / 2, 0))];
        foreach (var (from, to) in sides)
        {
            var along = Vector2.Normalize(to - from);
            // With a unit vector along the side, the cross product is the distance of the centre
            // from that side.
            var distance = MathF.Abs(Vector2.Cross(along, center - from));
            Assert.Equal(1, distance / radius, Tolerance);
        }
    }

    private static float Number(XElement element, string name) => Numbers(element.Attribute(name)!.Value)[0];

    private static float[] Numbers(string text) =>
        [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(part => float.Parse(part, CultureInfo.InvariantCulture))];
}
