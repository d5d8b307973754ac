/*
 * Feeds raw pointer events to the engine's input and checks whether they come out as clicks,
 * drags, pinches, hovering or wheel turns. The scene is a full-size Surface that adds up what it
 * receives, with a button inside it that notes each click, so a gesture begins on the button and
 * may pass to its parent. Send delivers several events within one frame, while Finger runs a frame
 * after each event.
 */
using Foothold.Platform.Input;
using Foothold.Platform.Widgets;
using static Foothold.Platform.Input.PointerPhase;

namespace Foothold.Platform.Tests.Input;

public sealed class GestureTests : Stage
{
    private readonly Surface surface;
    private readonly Button button;

    public GestureTests()
    {
        surface = Add(new Surface { Stretch = Axes.Both, Interactive = true });
        button = surface.Children.Add(new Button { Size = new Vector2(400), Action = () => Events.Add("click") });
    }

    [Fact]
    public void ClicksShorterThanAFrameAllArrive_EvenWithAShakyHand()
    {
        // All five events arrive before a single frame runs, so none may be merged or lost. The
        // move of 5 is too short to count as a drag.
        Send((Down, 100), (Up, 100), (Down, 100), (Move, 105), (Up, 105));

        AssertEvents("click", "click");
        Assert.Equal(Vector2.Zero, surface.Dragged);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void ADragGoesWhollyToTheAncestorThatTakesIt_AndIsNoTap(int frames)
    {
        Pilot.Drag(new Vector2(100), new Vector2(200, 100), frames);

        AssertEvents();
        // The full 100 counts, including the distance covered before the movement was recognised
        // as a drag.
        Assert.Equal(new Vector2(100, 0), surface.Dragged);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void ADragThatReturnsToItsStartIsNoTap()
    {
        // The press is sent in two parts so that a frame sees the pointer far away. Start and end
        // are the same point, so comparing only those two would give a click.
        Send((Down, 100), (Move, 300));
        Send((Move, 100), (Up, 100));

        AssertEvents();
    }

    [Fact]
    public void APressIsNoTapWhenItSlidesOff_OrItsButtonIsHidden_OrTheAppIsPaused()
    {
        // A surface that refuses drags leaves the press with the button, so here only leaving its
        // 400 units can cancel the click.
        surface.TakesDrags = false;
        Send((Down, 100), (Move, 600), (Up, 600));

        Send((Down, 100));
        button.Active = false;
        Send((Up, 100));
        // The button is shown again only after the release, and the press must not come back with
        // it.
        button.Active = true;

        Send((Down, 100));
        // The release arrives after the pause and must find no press left to complete.
        Engine.Pause();
        Send((Up, 100));

        AssertEvents();
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void TwoFingersPinch_AndNeitherEndsAsATapNorLooksPressedNorMakesTheSurfaceJump()
    {
        Finger(1, Down, 100);
        Finger(2, Down, 200);
        Assert.True(button.IsPressed);
        Finger(2, Move, 300);
        Assert.False(button.IsPressed);
        Finger(1, Move, 50);
        Finger(2, Up, 300);
        Finger(1, Up, 50);

        Assert.False(button.IsPressed);
        // The fingers start 100 apart, move to 200 apart and then to 250, which gives 100 + 50 =
        // 150.
        Assert.Equal(150, surface.Pinched);
        Assert.Equal(Vector2.Zero, surface.Dragged);
        AssertEvents();
    }

    [Fact]
    public void AFingerLeftOfAPinchDragsOnWithoutAJump_AndLetsGoAsADragDoes()
    {
        Finger(1, Down, 100);
        Finger(2, Down, 200);
        Finger(2, Move, 300);
        Finger(2, Up, 300);
        // The remaining finger is measured from its own last place at 100, not from the middle of
        // the pinch, so the surface moves by exactly 50.
        Finger(1, Move, 150);
        Assert.Equal(0, surface.Released);
        Finger(1, Up, 150);

        Assert.Equal(new Vector2(50, 0), surface.Dragged);
        Assert.Equal(1, surface.Released);
        AssertEvents();
    }

    [Fact]
    public void ADragOrPinchBegunOnAButtonThatThenHides_GoesOnToTheSurface()
    {
        Send((Down, 100));
        // The node that was hit is gone from input before the drag begins, so the movement has to
        // find its way to the parent.
        button.Active = false;
        Send((Move, 200), (Up, 200));
        Assert.Equal(new Vector2(100, 0), surface.Dragged);

        button.Active = true;
        Finger(1, Down, 100);
        Finger(2, Down, 200);
        button.Active = false;
        Finger(2, Move, 300);
        Finger(2, Up, 300);
        Finger(1, Up, 100);

        Assert.Equal(100, surface.Pinched);
        Assert.False(button.IsPressed);
        AssertEvents();
    }

    [Fact]
    public void TheMouseHoversAndItsWheelRisesToAnAncestor()
    {
        Pilot.Hover(new Vector2(100));
        // The button does not use the wheel, so the notches reach the surface behind it.
        Pilot.Wheel(new Vector2(100), 2);
        Assert.True(button.IsHovered && Engine.Input.IsOverControl);
        Assert.Equal(2, surface.Notches);

        Send((Cancel, 0));
        Assert.False(button.IsHovered || Engine.Input.IsOverControl);
    }

    /// <summary>
    /// Hands over all events before running one frame, at a fixed height of 100, so that a test can
    /// fit a whole gesture into a frame.
    /// </summary>
    private void Send(params (PointerPhase Phase, float X)[] events)
    {
        foreach (var (phase, x) in events)
            Engine.Input.Pointer(new PointerEvent(phase, new Vector2(x, 100)));
        Pilot.Frames();
    }

    /// <summary>
    /// The id tells the fingers apart, and the frame after each event lets the input judge every
    /// step separately.
    /// </summary>
    private void Finger(long id, PointerPhase phase, float x)
    {
        Engine.Input.Pointer(new PointerEvent(phase, new Vector2(x, 100), id));
        Pilot.Frames();
    }

    private sealed class Surface : Node
    {
        /// <summary>
        /// Returned from OnDragStart: false refuses a drag, so the press stays with the button.
        /// </summary>
        public bool TakesDrags { get; set; } = true;

        public Vector2 Dragged { get; private set; }

        public float Pinched { get; private set; }

        public float Notches { get; private set; }

        public int Released { get; private set; }

        protected internal override void OnRelease(in Pointer pointer) => Released++;

        protected internal override bool OnDragStart(in Pointer pointer) => TakesDrags;

        protected internal override void OnDrag(in Pointer pointer) => Dragged += pointer.Delta;

        protected internal override bool OnPinch(Vector2 screenCenter, float pixels)
        {
            Pinched += pixels;
            return true;
        }

        protected internal override bool OnWheel(Vector2 screenPosition, float notches)
        {
            Notches += notches;
            return true;
        }
    }
}
