/*
 * Checks that the layout is 1980 units wide with its height in proportion (1980 * 1080 / 1920 =
 * 1113.75, given as 1114), while a very flat screen keeps its pixel size.
 */
namespace Foothold.Platform.Tests.Scenes;

public sealed class LayoutScaleTests
{
    [Theory]
    [InlineData(1080, 1920, 1980, 3520)]
    [InlineData(1920, 1080, 1980, 1114)]
    [InlineData(990, 600, 1980, 1200)]
    [InlineData(3300, 825, 3300, 825)]
    public void TheLayoutIsAFixedWidthUnlessTheScreenIsFlatterThanWide(int width, int height, float unitsWide, float unitsHigh) =>
        Assert.Equal(new Vector2(unitsWide, unitsHigh), new UIRootAdjustment(new Vector2(width, height)).Layout);
}
