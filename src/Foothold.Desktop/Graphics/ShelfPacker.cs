namespace Foothold.Desktop.Graphics;

/// <summary>Finds room for rectangles in a square, by lining up those of about the same height.</summary>
internal sealed class ShelfPacker(int side)
{
    private const int HeightStep = 4;
    private const float TallestShelf = 1.3f;

    // Enough shelves for a page of letters and icons, so that the list does not grow while a frame fills the page.
    private const int ExpectedShelves = 128;

    private readonly List<(int Top, int Height, int Used)> shelves = new(ExpectedShelves);
    private int bottom;

    public void Clear()
    {
        shelves.Clear();
        bottom = 0;
    }

    public (int X, int Y)? Place(int width, int height)
    {
        height = (height + HeightStep - 1) / HeightStep * HeightStep;
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (shelf.Height >= height && shelf.Height <= height * TallestShelf && shelf.Used + width <= side)
            {
                shelves[i] = shelf with { Used = shelf.Used + width };
                return (shelf.Used, shelf.Top);
            }
        }

        if (bottom + height > side || width > side)
            return null;

        shelves.Add((bottom, height, width));
        bottom += height;
        return (0, bottom - height);
    }
}
