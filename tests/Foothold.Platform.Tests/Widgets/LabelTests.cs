/*
 * Checks how a Label wraps, shrinks, colours and prepares its text. Most tests add a label to the
 * stage, draw a frame and examine the text runs that the drawing returns, each with its text,
 * font, colour and bounds. The tests of readying instead read the host's record of prepared lines,
 * or the label's text after a rehearsal.
 */
using Foothold.Platform.Drawing;
using Foothold.Platform.Widgets;

namespace Foothold.Platform.Tests.Widgets;

public sealed class LabelTests : Stage
{
    private const string Story = "Officials insist that the lights over the capital are weather balloons";

    [Fact]
    public void WrappingKeepsEveryWordInsideTheWidth_AndTheLabelGrowsDownwards()
    {
        var label = Add(new Label { Text = Story + "\nMore soon", Wraps = true, Width = 300 });

        var lines = App.Draw().Texts;

        // Joining the lines with spaces must restore the story, so wrapping may drop only the
        // space or newline at a break.
        Assert.Equal(Story + " More soon", string.Join(' ', lines.Select(line => line.Text)));
        Assert.Equal("More soon", lines[^1].Text);
        Assert.All(lines, line => Assert.InRange(line.Bounds.Right, 0, 300));
        Assert.InRange(label.Height - lines[^1].Bounds.Bottom, 0, label.Font.Size);
    }

    [Fact]
    public void NewTextOfAShownLabel_OrOfANewOne_IsReadiedOnceBeforeItsFrameIsDrawn()
    {
        var shown = Add(new Label { Text = "1 day" });
        var hidden = Add(new Label { Text = "hidden", Active = false });
        Pilot.Frames();
        App.Draw();
        // Recording starts after the first draw, so the labels' initial texts are not in the list.
        App.Host.Letters.IsRecording = true;

        // Two changes before one draw: only the last text is readied, and the inactive label's not
        // at all.
        shown.Text = "2 days";
        shown.Text = "3 days";
        hidden.Text = "still hidden";
        App.Draw();
        Assert.Equal(["3 days"], App.Host.Letters.Lines);

        // Nothing changed since the last draw, so the list must not grow.
        App.Draw();
        Assert.Equal(["3 days"], App.Host.Letters.Lines);

        Add(new Label { Text = "+10" });
        Pilot.Frames();
        App.Draw();
        Assert.Equal(["3 days", "+10"], App.Host.Letters.Lines);
    }

    /// <summary>
    /// The first box has room for the full 40. The others must land between 21 and 39, so text that
    /// shrinks further than needed fails as well as text that does not shrink.
    /// </summary>
    [Theory]
    [InlineData(2000, 60, false, 40, 40)]
    [InlineData(900, 60, false, 21, 39)]
    [InlineData(400, 100, true, 21, 39)]
    public void TextShrinksOnlyAsFarAsItsBoxNeeds(float width, float height, bool wraps, float leastSize, float mostSize)
    {
        var label = Add(new Label { Text = Story, Font = new Font(40), Wraps = wraps, Size = new Vector2(width, height) });

        Assert.All(App.Draw().Texts, line =>
        {
            Assert.InRange(line.Font.Size, leastSize, mostSize);
            Assert.True(label.Bounds.Contains(line.Bounds.End));
        });
        Assert.False(label.Overflows);
    }

    [Fact]
    public void TextThatCannotFitStaysWholeAndReadable_AndRecoversWhenItIsShortened()
    {
        var label = Add(new Label { Text = Story, Font = new Font(40), Size = new Vector2(100, 50) });
        var line = Assert.Single(App.Draw().Texts);
        Assert.Equal((Story, Label.SmallestFont, true), (line.Text, line.Font.Size, label.Overflows));

        // Back at 40, the label shows that shrinking is worked out afresh from its own font, not
        // from the last size drawn.
        label.Text = "Hi";

        Assert.Equal(40, Assert.Single(App.Draw().Texts).Font.Size);
    }

    [Fact]
    public void ColourMarksTakeNoRoom_AndOtherBracketsAreText()
    {
        // The colour breaks fall between A and V and the font is tracked, so spacing lost or added
        // at a break would move the first run away from where the unbroken string would start.
        var font = new Font(30, Tracking: 0.2f);
        Add(new Label { Text = "A[ff0000]VA[-]V [secret]", Font = font, Size = new Vector2(600, 50), Alignment = Align.Right });

        var runs = App.Draw().Texts;

        Assert.Equal(
            [("A", Color.White), ("VA", Color.Hex(0xff0000)), ("V [secret]", Color.White)],
            runs.Select(run => (run.Text, run.Color)));
        Assert.Equal(600, runs[^1].Bounds.Right, 0.01f);
        Assert.Equal(600 - App.Host.Text.Width("AVAV [secret]", font), runs[0].Bounds.X, 0.01f);
    }

    [Fact]
    public void ARehearsalReadiesTheTextThatASwitchedOffLabelWillShow()
    {
        var caption = "Closed";
        var window = Add(new Node { Active = false });
        var label = window.Children.Add(new Label { Source = () => caption });
        App.Draw();

        // The window stays inactive, so the new caption can reach the label only through the
        // rehearsal.
        caption = "Opened";
        Engine.RehearseLetters(window);

        Assert.Equal("Opened", label.Text);
    }
}
