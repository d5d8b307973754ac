namespace Foothold.Platform.Drawing;

/// <summary>The colour that a ribbon has at some distance from its path.</summary>
public readonly record struct Band(float Offset, Color Color);
