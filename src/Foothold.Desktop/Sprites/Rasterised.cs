using Foothold.Desktop.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Foothold.Desktop.Sprites;

/// <summary>A sprite as the rasteriser hands it over: its bitmap, null when it could not be drawn, and the part of it to keep.</summary>
internal readonly record struct Rasterised(CachedSprite Sprite, Bitmap? Bitmap, Rectangle Content);
