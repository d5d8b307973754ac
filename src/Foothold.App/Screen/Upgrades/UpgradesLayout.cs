namespace Foothold.App.Screen.Upgrades;

/// <summary>
/// Lays the upgrade window out for the shape of the screen: the selected upgrade beside the tree on a landscape screen, and
/// under it at full width, larger, on a portrait one, where the side column would leave its text small over an empty panel.
/// </summary>
internal sealed class UpgradesLayout(Node room, Node pages, UpgradeDetails details, float topRow, float bottomRow, float detailsWidth)
{
    // On a portrait screen the selected upgrade takes this share of the height between the rows, and is drawn this much larger.
    private const float PortraitDetailsShare = 0.42f;
    private const float PortraitScale = 1.6f;

    private Vector2 _arrangedFor;

    /// <summary>Arranges the window again when the room has changed since the last time.</summary>
    public void Arrange()
    {
        var size = room.Size;
        if (size == _arrangedFor)
            return;

        _arrangedFor = size;
        if (size.Y > size.X)
            ArrangePortrait(size);
        else
            ArrangeLandscape();
    }

    private void ArrangeLandscape()
    {
        details.Scale = 1;
        details.Anchor = details.Pivot = Align.TopRight;
        details.Position = Vector2.Zero;
        details.Stretch = Axes.Y;
        details.Width = detailsWidth;
        details.Margin = new Edges(Top: topRow + Theme.Gap, Bottom: bottomRow + Theme.Gap);
        pages.Margin = new Edges(Top: topRow + 2 * Theme.Gap, Right: detailsWidth + 2 * Theme.Gap, Bottom: bottomRow + 2 * Theme.Gap);
    }

    private void ArrangePortrait(Vector2 size)
    {
        var between = size.Y - topRow - bottomRow - 2 * Theme.Gap;
        var height = between * PortraitDetailsShare;
        details.Scale = PortraitScale;
        details.Anchor = details.Pivot = Align.BottomLeft;
        details.Position = new Vector2(0, -(bottomRow + Theme.Gap));
        details.Stretch = Axes.None;
        details.Margin = default;
        details.Size = new Vector2(size.X, height) / PortraitScale;
        pages.Margin = new Edges(Top: topRow + 2 * Theme.Gap, Bottom: bottomRow + height + 3 * Theme.Gap);
    }
}
