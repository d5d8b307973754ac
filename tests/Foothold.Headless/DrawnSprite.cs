using Foothold.Platform.Drawing;

namespace Foothold.Headless;

/// <summary>A sprite as it was drawn, in pixels.</summary>
public sealed record DrawnSprite(string Name, Rect Bounds, Color Color, Rect? Clip);
