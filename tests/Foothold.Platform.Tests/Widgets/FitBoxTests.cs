/*
 * Checks the scale a FitBox gives its children, by measuring on screen a child of exactly the
 * designed size.
 */
using System.Numerics;
using Foothold.Platform.Widgets;

namespace Foothold.Platform.Tests.Widgets;

public sealed class FitBoxTests : Stage
{
    private static readonly Vector2 Designed = new(1000, 500);

    /// <summary>
    /// The scale is the smaller of the two side ratios, capped at 1 unless the box may grow and is
    /// tall. 1500 x 3000 gives min(1.5, 6) = 1.5, but 1500 x 600 is wide, so its 1.2 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(2000, 1000, false, 1)]
    [InlineData(500, 1000, false, 0.5f)]
    [InlineData(2000, 1000, true, 1)]
    [InlineData(1500, 3000, true, 1.5f)]
    [InlineData(1500, 600, true, 1)]
    public void ChildrenShrinkToFitAndGrowOnlyWhenAskedOnATallScreen(float width, float height, bool growsWhenTall, float scale)
    {
        var box = Add(new FitBox(Designed) { GrowsWhenTall = growsWhenTall, Stretch = Axes.None, Size = new Vector2(width, height) });
        var child = box.Children.Add(new Node { Size = Designed });

        // Subtracting two corners cancels the child's position, leaving only its drawn size.
        var drawn = child.ToScreen(Designed) - child.ToScreen(Vector2.Zero);

        Assert.Equal(Designed.X * scale, drawn.X, 0.01f);
    }
}
