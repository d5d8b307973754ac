using System.Numerics;

namespace Foothold.Platform.Drawing;

/// <summary>One corner of a triangle.</summary>
public readonly record struct Vertex(Vector2 Position, Color Color, Vector2 TextureCoordinate = default);
