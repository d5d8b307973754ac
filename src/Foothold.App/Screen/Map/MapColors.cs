/*
 * Holds the fixed colours with which the map's layers are drawn, several of them derived from the
 * theme's accent.
 */
namespace Foothold.App.Screen.Map;

/// <summary>The colours that only the map uses.</summary>
internal static class MapColors
{
    /// <summary>
    /// Runs over the height of all land, with the first colour at the smallest y.
    /// </summary>
    public static readonly Gradient Land = new(Color.Hex(0x35627E), Color.Hex(0x1B435A));
    public static readonly Color Coast = Color.Hex(0x5DB9DE).Fade(0.8f);
    public static readonly Color Border = Color.Hex(0x08192A).Fade(0.55f);
    /// <summary>
    /// CoastGlow fades this again by each grid corner's shade.
    /// </summary>
    public static readonly Color CoastGlow = Color.Hex(0x1E86C4).Fade(0.55f);
    public static readonly Color Graticule = Theme.Accent.Fade(0.05f);
    public static readonly Color LostCountry = new(0.21f, 0.54f, 0.21f, 0.6f);
    public static readonly Color Hover = Theme.Accent.Fade(0.16f);

    /// <summary>The two ends of the selected country's blink.</summary>
    public static readonly Color StartColor = Theme.Accent.Fade(0.14f), SelectionColor = Theme.Accent.Fade(0.46f);
}
