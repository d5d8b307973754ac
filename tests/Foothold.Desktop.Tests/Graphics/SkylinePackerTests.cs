/*
 * Exercises a rectangle packer on a square page of 2048 pixels. One test packs random boxes until
 * the first refusal, then checks the returned positions for bounds, overlap and density. The other
 * fills a page with equal boxes, clears it and expects to fit the same number again.
 */
using Foothold.Desktop.Graphics;

namespace Foothold.Desktop.Tests.Graphics;

public sealed class SkylinePackerTests
{
    private const int Side = 2048;

    [Theory]
    [InlineData(8, 40)]
    [InlineData(40, 330)]
    public void PicturesOfEveryHeight_FillMostOfAPage_WithoutOverlapping(int smallest, int largest)
    {
        var packer = new SkylinePacker(Side);
        // The fixed seed gives the same sequence of sizes when a failing case is run again.
        var random = new Random(7);
        var placed = new List<(int X, int Y, int Width, int Height)>();
        while (true)
        {
            // The upper bound is exclusive, so the first case draws sides of 8 to 39. The first
            // refusal ends the loop, even if a smaller box would still have fitted.
            var (width, height) = (random.Next(smallest, largest), random.Next(smallest, largest));
            if (packer.Place(width, height) is not { } place)
                break;
            placed.Add((place.X, place.Y, width, height));
        }

        Assert.All(placed, box => Assert.True(box.X >= 0 && box.Y >= 0 && box.X + box.Width <= Side && box.Y + box.Height <= Side));
        for (var i = 0; i < placed.Count; i++)
        {
            for (var j = i + 1; j < placed.Count; j++)
            {
                var (a, b) = (placed[i], placed[j]);
                // Strict comparisons let boxes share an edge: one at X 0 with width 10 does not
                // overlap one at X 10.
                var overlaps = a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
                Assert.False(overlaps, $"{a} overlaps {b}.");
            }
        }

        var filled = placed.Sum(box => (long)box.Width * box.Height) / (double)(Side * Side);
        Assert.True(filled > 0.75, $"Only {filled:P0} of the page was filled.");
    }

    [Fact]
    public void AnEmptiedPage_TakesAsMuchAgain()
    {
        var packer = new SkylinePacker(Side);
        var first = Fill(packer);
        packer.Clear();
        Assert.Equal(first, Fill(packer));
        // One pixel wider than the page, so no position can hold it, however low it is.
        Assert.Null(packer.Place(Side + 1, 1));
    }

    private static int Fill(SkylinePacker packer)
    {
        var count = 0;
        while (packer.Place(300, 200) is not null)
            count++;
        return count;
    }
}
