using System.Numerics;

namespace Foothold.Platform.Drawing;

/// <summary>The rasterised sprites. A sprite is rasterised in the background when first drawn, and appears once it is ready.</summary>
public interface ISpriteCache
{
    /// <summary>Starts rasterising a sprite that will soon be drawn at about this size.</summary>
    void Prefetch(string sprite, Vector2 pixelSize);

    /// <summary>
    /// Rasterises a sprite as <see cref="Prefetch"/> does, and keeps it, drawn or not, until <see cref="ReleaseUnused"/>: for
    /// what a window shows, which may be opened at any moment after hours closed.
    /// </summary>
    void Keep(string sprite, Vector2 pixelSize);

    /// <summary>
    /// Ends the keeping of a sprite, for a window that cannot open again soon: its large copies are freed once they are no
    /// longer drawn, and a later <see cref="Keep"/> makes them again.
    /// </summary>
    void LetGo(string sprite);

    /// <summary>Frees the sprites that have not been drawn lately, and those kept.</summary>
    void ReleaseUnused();
}
