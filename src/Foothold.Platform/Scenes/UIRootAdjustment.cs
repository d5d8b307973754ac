using System.Numerics;

namespace Foothold.Platform.Scenes;

/// <summary>Lays the interface out for a fixed width whatever the screen's shape.</summary>
/// <param name="Pixels">The size of the screen.</param>
public readonly record struct UIRootAdjustment(Vector2 Pixels)
{
    public const int targetWidth = 1980;

    /// <summary>The height of a 21:9 screen. On a flatter one the layout grows wider instead of lower.</summary>
    public const int LeastHeight = 825;

    public float PixelsPerUnit => MathF.Min(Pixels.X / targetWidth, Pixels.Y / LeastHeight);

    /// <summary>The size of the screen in layout units.</summary>
    public Vector2 Layout => new(MathF.Round(Pixels.X / PixelsPerUnit), MathF.Round(Pixels.Y / PixelsPerUnit));
}
