namespace Foothold.Desktop.Text;

/// <summary>A shape in a font, and how many ems it moves the pen.</summary>
internal readonly record struct Glyph(FontFace Face, ushort Index, float Advance);
