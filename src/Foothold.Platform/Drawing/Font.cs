namespace Foothold.Platform.Drawing;

/// <summary>The look of a run of text.</summary>
/// <param name="Size">The em size, in the units of whatever draws the text.</param>
/// <param name="Bold">The bold face in place of the medium one.</param>
/// <param name="Tracking">Extra space between letters, as a share of the size.</param>
public readonly record struct Font(float Size, bool Bold = false, float Tracking = 0);
