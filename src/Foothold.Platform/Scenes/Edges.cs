namespace Foothold.Platform.Scenes;

/// <summary>A distance from each side of a box.</summary>
public readonly record struct Edges(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public static Edges All(float distance) => new(distance, distance, distance, distance);

    public static Edges Symmetric(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);
}
