namespace Foothold.App.Look;

/// <summary>Lines buttons up along the bottom of a panel, one column each, with the panel's padding around them.</summary>
public static class ButtonRow
{
    /// <summary>The width of each of so many buttons across a panel that wide.</summary>
    public static float ButtonWidth(float panelWidth, int columns) =>
        (panelWidth - 2 * Theme.Padding - (columns - 1) * Theme.Gap) / columns;

    /// <summary>Puts a button in its column at the bottom of its panel; half a column stands between two.</summary>
    public static PanelButton Place(PanelButton button, float column, float width)
    {
        button.Anchor = button.Pivot = Align.BottomLeft;
        button.Position = new Vector2(Theme.Padding + column * (width + Theme.Gap), -Theme.Padding);
        button.Size = new Vector2(width, Theme.ButtonHeight);
        return button;
    }
}
