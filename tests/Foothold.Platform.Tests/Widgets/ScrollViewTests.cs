/*
 * Checks scrolling by wheel, drag and bar on ten stacked buttons that log their names when
 * clicked. The rows are 1000 high in a view of 300, so the offset runs from 0 to 700.
 */
using Foothold.Platform.Widgets;

namespace Foothold.Platform.Tests.Widgets;

public sealed class ScrollViewTests : Stage
{
    private readonly Grid rows = new() { CellSize = new Vector2(300, 100) };
    private readonly ScrollView view;

    public ScrollViewTests()
    {
        view = Add(new ScrollView { Size = new Vector2(400, 300), Children = { rows } });
        foreach (var name in Enumerable.Range(0, 10).Select(row => $"row {row}"))
            rows.Children.Add(new Button { Name = name, Size = rows.CellSize, Action = () => Events.Add(name) });
        Pilot.Frames();
    }

    [Fact]
    public void TheWheelScrollsAsFarAsTheContentGoes_AndOnlyRowsInViewCanBeTapped()
    {
        Assert.False(Pilot.CanTap("row 9"));

        // Far more notches than the content needs, so the offset must stop at its limit.
        Scroll(-100);
        Pilot.Tap("row 9");
        Assert.Equal(700, view.Offset);
        Assert.False(Pilot.CanTap("row 0"));

        Scroll(100);
        Assert.Equal(0, view.Offset);
        AssertEvents("row 9");
    }

    [Fact]
    public void DraggingARowScrollsAndGlidesWithoutClickingIt()
    {
        // The pointer moves 80; an offset of at least 81 shows that the view glided on after
        // release.
        Pilot.Drag(new Vector2(100, 290), new Vector2(100, 210));
        Pilot.Wait(1);

        Assert.InRange(view.Offset, 81, 200);
        AssertEvents();
    }

    [Fact]
    public void DraggingTheBarDownItsTrackReachesTheEnd()
    {
        // A bar handle in proportion to the view is 300 * 300 / 1000 = 90 long, so its middle
        // travels from 45 to 255.
        Pilot.Drag(new Vector2(390, 45), new Vector2(390, 255));

        Assert.Equal(700, view.Offset, 0.1f);
    }

    [Fact]
    public void TheViewFollowsContentThatShrinks()
    {
        Scroll(-100);

        // Four rows of 100 remain, so the furthest offset falls from 700 to 400 - 300 = 100.
        foreach (var row in rows.Children.Take(6))
            row.Active = false;
        Pilot.Wait(1);

        Assert.Equal(100, view.Offset);
    }

    private void Scroll(float notches)
    {
        Pilot.Wheel(new Vector2(100), notches);
        Pilot.Wait(1);
    }
}
