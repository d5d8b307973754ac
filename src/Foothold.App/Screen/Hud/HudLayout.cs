namespace Foothold.App.Screen.Hud;

/// <summary>The measures that the pieces of the HUD share, inside the screen margin.</summary>
public static class HudLayout
{
    public const float TopRowHeight = 66;
    public const float BottomRowHeight = 112;

    /// <summary>The width of the panels in the two bottom corners, and of those stacked above the left one.</summary>
    public const float CornerWidth = 360;

    /// <summary>The width of the date at the left end of the top row.</summary>
    public const float DateWidth = 300;

    /// <summary>The width of each button at the right end of the top row.</summary>
    public const float TopButtonWidth = 80;

    public const int TopButtonCount = 3;

    public const float TopButtonsWidth = TopButtonCount * TopButtonWidth + (TopButtonCount - 1) * Theme.Gap;

    /// <summary>The free span of the top row between the date and the buttons begins this far from the left screen margin.</summary>
    public const float TickerLeft = DateWidth + Theme.Gap;

    /// <summary>The free span of the top row ends this far from the right screen margin.</summary>
    public const float TickerRight = TopButtonsWidth + Theme.Gap;

    /// <summary>From the bottom of the HUD to whatever stands on its bottom row.</summary>
    public const float AboveBottomRow = BottomRowHeight + Theme.Gap;

    public static readonly Vector2 CornerSize = new(CornerWidth, BottomRowHeight);
}
