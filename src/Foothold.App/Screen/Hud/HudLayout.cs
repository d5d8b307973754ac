namespace Foothold.App.Screen.Hud;

/// <summary>The measures that the pieces of the HUD share.</summary>
internal static class HudLayout
{
    public const float TopRowHeight = 66;
    public const float BottomRowHeight = 112;

    /// <summary>The width of the panels in the two bottom corners.</summary>
    public const float CornerWidth = 330;

    /// <summary>From the bottom of the HUD to whatever stands on its bottom row.</summary>
    public const float AboveBottomRow = BottomRowHeight + Theme.Gap;

    public static readonly Vector2 CornerSize = new(CornerWidth, BottomRowHeight);
}
