using System.Numerics;

namespace Foothold.Desktop.Graphics;

/// <summary>The pixels that one picture takes up on a page, for as long as the page is kept and not used afresh.</summary>
/// <param name="Generation">The page's <see cref="TexturePage.Generation"/> when the picture was put on it.</param>
/// <param name="Offset">Where the pixels on the page begin within the whole picture, when its clear border was left off.</param>
/// <param name="Whole">The size of the whole picture, when its clear border was left off; zero when the page holds it all.</param>
internal readonly record struct TextureRegion(
    TexturePage Page, Vector2 Position, Vector2 Size, int Generation = 0, Vector2 Offset = default, Vector2 Whole = default)
{
    public bool IsAlive => !Page.Texture.IsDisposed && Page.Generation == Generation;

    /// <summary>The size the picture was rasterised at, its clear border included.</summary>
    public Vector2 WholeSize => Whole == Vector2.Zero ? Size : Whole;

    /// <summary>Whether only a part of the picture is on the page, and all beyond that part is clear.</summary>
    public bool IsTrimmed => Whole != Vector2.Zero && Whole != Size;
}
