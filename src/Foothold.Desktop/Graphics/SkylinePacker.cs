namespace Foothold.Desktop.Graphics;

/// <summary>
/// Finds room for rectangles in a square, each as low as it goes on the outline of those placed before it. Pictures of every
/// height, as those cut to what is not clear in them are, fill a page far further so than on shelves of one height each.
/// </summary>
internal sealed class SkylinePacker
{
    // Enough steps of the outline for a page of letters and icons, so that the list does not grow while a frame fills the page.
    private const int ExpectedSteps = 256;

    private readonly int side;

    /// <summary>The top of what has been placed, as steps from left to right, each one as high throughout.</summary>
    private readonly List<Step> skyline = new(ExpectedSteps);

    public SkylinePacker(int side)
    {
        this.side = side;
        Clear();
    }

    public void Clear()
    {
        skyline.Clear();
        skyline.Add(new Step(0, 0, side));
    }

    public (int X, int Y)? Place(int width, int height)
    {
        if (width > side || height > side)
            return null;

        var (best, bestTop, bestBottom) = (-1, 0, int.MaxValue);
        for (var i = 0; i < skyline.Count && skyline[i].X + width <= side; i++)
        {
            var top = TopOver(i, width);
            if (top + height <= side && top + height < bestBottom)
                (best, bestTop, bestBottom) = (i, top, top + height);
        }

        if (best < 0)
            return null;

        var x = skyline[best].X;
        Raise(best, x, width, bestBottom);
        return (x, bestTop);
    }

    /// <summary>The highest the outline stands over a width from the start of a step.</summary>
    private int TopOver(int first, int width)
    {
        var (top, end) = (0, skyline[first].X + width);
        for (var i = first; i < skyline.Count && skyline[i].X < end; i++)
            top = Math.Max(top, skyline[i].Y);
        return top;
    }

    /// <summary>Puts a new step over a width from the start of a step, in place of all it covers.</summary>
    private void Raise(int first, int x, int width, int top)
    {
        var end = x + width;
        skyline.Insert(first, new Step(x, top, width));
        var next = first + 1;
        while (next < skyline.Count && skyline[next].X < end)
        {
            var covered = skyline[next];
            if (covered.X + covered.Width > end)
            {
                skyline[next] = new Step(end, covered.Y, covered.X + covered.Width - end);
                break;
            }

            skyline.RemoveAt(next);
        }

        if (next < skyline.Count && skyline[next].Y == top)
        {
            skyline[first] = new Step(x, top, width + skyline[next].Width);
            skyline.RemoveAt(next);
        }

        if (first > 0 && skyline[first - 1].Y == top)
        {
            skyline[first - 1] = skyline[first - 1] with { Width = skyline[first - 1].Width + skyline[first].Width };
            skyline.RemoveAt(first);
        }
    }

    private readonly record struct Step(int X, int Y, int Width);
}
