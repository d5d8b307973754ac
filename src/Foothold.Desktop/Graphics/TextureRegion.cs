using System.Numerics;

namespace Foothold.Desktop.Graphics;

/// <summary>The pixels that one picture takes up on a page, for as long as the page is kept.</summary>
internal readonly record struct TextureRegion(TexturePage Page, Vector2 Position, Vector2 Size)
{
    public bool IsAlive => !Page.Texture.IsDisposed;
}
