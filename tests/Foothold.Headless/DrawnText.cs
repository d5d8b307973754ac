using Foothold.Platform.Drawing;

namespace Foothold.Headless;

/// <summary>A run of text as it was drawn. Its bounds are in pixels, and reach from the baseline up by one em.</summary>
public sealed record DrawnText(string Text, Font Font, Rect Bounds, Color Color, Rect? Clip);
