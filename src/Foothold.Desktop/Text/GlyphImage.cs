using System.Numerics;
using Foothold.Desktop.Graphics;

namespace Foothold.Desktop.Text;

/// <summary>A rasterised glyph, and how many pixels from the pen its top left corner lies.</summary>
internal readonly record struct GlyphImage(TextureRegion Region, Vector2 Offset)
{
    public bool IsBlank => Region.Page is null;
}
