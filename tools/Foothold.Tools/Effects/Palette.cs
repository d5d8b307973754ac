/*
 * Holds SVG colours as hex strings that go unchanged into fill, stroke and gradient attributes, so
 * changing one recolours each effect, edge or glow that uses it.
 */
namespace Foothold.Tools.Effects;

/// <summary>The colours that the effects share.</summary>
internal static class Palette
{
    public const string Ink = "#040a15";
    public const string Steel = "#1c4766";
    public const string White = "#f4fbff";
    public const string Cyan = "#4fe0ff";
    public const string Green = "#6dff8e";
    public const string Red = "#ff5468";
    public const string Violet = "#b892ff";
    public const string Amber = "#ffc24d";
    public const string Flame = "#ff7a3c";
    public const string Flash = "#fff6d0";
    public const string Smoke = "#3a3348";
}
