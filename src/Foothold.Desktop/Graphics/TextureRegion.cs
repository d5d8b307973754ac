using System.Numerics;

namespace Foothold.Desktop.Graphics;

/// <summary>The pixels that one picture takes up on a page, for as long as the page is kept and not used afresh.</summary>
/// <param name="Generation">The page's <see cref="TexturePage.Generation"/> when the picture was put on it.</param>
internal readonly record struct TextureRegion(TexturePage Page, Vector2 Position, Vector2 Size, int Generation = 0)
{
    public bool IsAlive => !Page.Texture.IsDisposed && Page.Generation == Generation;
}
