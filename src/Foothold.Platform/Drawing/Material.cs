using System.Numerics;

namespace Foothold.Platform.Drawing;

/// <summary>What triangles are filled with. The default is their plain vertex colour.</summary>
/// <param name="Sprite">The picture that the vertices' texture coordinates (0 to 1) refer to.</param>
/// <param name="PixelSize">How large the whole picture appears on the screen, so that it can be rasterised sharply.</param>
/// <param name="Additive">Adds light to what is below instead of covering it.</param>
public readonly record struct Material(string? Sprite = null, Vector2 PixelSize = default, bool Additive = false);
