using System.Numerics;

namespace Foothold.Platform.Input;

/// <summary>A pressed pointer as a node sees it, in pixels of the screen.</summary>
/// <param name="Position">Where it is.</param>
/// <param name="Delta">How far it has moved since the last frame.</param>
public readonly record struct Pointer(Vector2 Position, Vector2 Delta = default);
