/*
 * Drives the ring of race figures in the menu by drag, tap and wheel, and checks where it comes to
 * rest. A test acts through the pilot, waits for the ring to settle, then compares Ring.TestAngle
 * with multiples of SlotAngle and the front figure with CurrentCharacter. The angle is not always
 * wrapped into one turn, so the expected value also depends on the way the ring turned.
 */
using System.Numerics;
using Foothold.App.Menu.Races;
using Foothold.Model.Content.Races;

namespace Foothold.App.Tests.Menu;

public sealed class CarouselTests : IDisposable
{
    private readonly TestApp _app = new();

    public CarouselTests() => _app.WaitForMenu();

    private CharacterPanel Races => _app.Menu.characterPanel;

    private RotationHandler Ring => Races.RH;

    /// <summary>
    /// Degrees between neighbouring figures. The theory at the end expects front slot 14 at -24
    /// degrees, which fits fifteen figures: 360 / 15 = 24.
    /// </summary>
    private float SlotAngle => 360f / Races.characters.Count;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void TheFiguresLoadedAheadAreThoseTheOpeningRingShowsFrontFirst()
    {
        var shown = Races.characters.Where(figure => figure.Scale > 0).OrderByDescending(figure => figure.Scale).ToList();
        var ahead = CharacterPanel.OpeningFigures(_app.App).ToList();

        Assert.NotEmpty(shown);
        Assert.Equal(shown.Select(figure => figure.raceType.ToString()), ahead.Select(figure => Path.GetFileName(figure.Sprite).Replace("_b", "")));
        // Zip stops at the shorter list, but the comparison of names above has already shown that
        // both are equally long.
        foreach (var (figure, (_, size)) in shown.Zip(ahead))
            Assert.True(Vector2.Distance(figure.Scale * Character.FigureSize, size) < 0.01f, $"{figure.Name} is {figure.Scale * Character.FigureSize}, not {size}");
    }

    [Fact]
    public void AFastSwipeCarriesOnAndSnapsToASlot()
    {
        var middle = _app.Pilot.Engine.Screen.Pixels / 2;
        _app.Pilot.Drag(middle + new Vector2(300, 0), middle - new Vector2(300, 0), frames: 6);
        // Taken as the finger lifts, so that what is added later comes from momentum alone; the
        // test asks for more than one slot of it.
        var atRelease = Ring.TestAngle;
        _app.Pilot.Wait(3);

        Assert.True(Ring.TestAngle > atRelease + SlotAngle, $"{Ring.TestAngle} did not carry on from {atRelease}");
        Assert.Equal(0, Ring.TestAngle % SlotAngle, 3);
        Assert.Equal(Races.characters[Ring.getActiveCharPos()], Races.CurrentCharacter);
    }

    [Fact]
    public void ASlowDragSnapsToTheNearestSlot()
    {
        var middle = _app.Pilot.Engine.Screen.Pixels / 2;
        // Twenty pixels over forty frames leave too little travel and speed to reach the next
        // slot, so the ring must return to 0.
        _app.Pilot.Drag(middle, middle - new Vector2(20, 0), frames: 40);
        _app.Pilot.Wait(2);

        Assert.Equal(0, Ring.TestAngle, 3);
    }

    [Fact]
    public void TappingTheFigureBeforeTheFrontTurnsBackOneSlotNotAlmostATurn()
    {
        var last = Races.characters[^1];
        _app.Pilot.Tap(last);
        _app.Pilot.Wait(0.3f);
        // Caught in mid-turn: going back from 0 to the last slot stays between 336 and 360 with
        // fifteen figures, while the long way round would pass through the small angles.
        Assert.InRange(Ring.TestAngle, 360 - SlotAngle, 360);
        _app.Pilot.Wait(1);

        Assert.Equal(360 - SlotAngle, Ring.TestAngle, 2);
        Assert.Equal(last, Races.CurrentCharacter);
    }

    [Fact]
    public void TheWheelStepsOneSlotEachWay()
    {
        var middle = _app.Pilot.Engine.Screen.Pixels / 2;
        _app.Pilot.Wheel(middle, -1);
        _app.Pilot.Wait(1);
        Assert.Equal(SlotAngle, Ring.TestAngle, 2);

        // Two notches back from slot 1 pass the start and end at -24, not at 336: the wheel leaves
        // the angle negative.
        _app.Pilot.Wheel(middle, 1);
        _app.Pilot.Wheel(middle, 1);
        _app.Pilot.Wait(1);
        Assert.Equal(-SlotAngle, Ring.TestAngle, 2);
    }

    [Fact]
    public void LockedFiguresAreGreyAndTheFrontOneIsTheBrightest()
    {
        _app.TurnCarouselTo(RaceType.cats);

        var lit = Races.characters.Where(figure => figure.Scale > 0).ToList();
        Assert.All(lit.Where(figure => !_app.App.MyConfig.CharIsAvailable(figure.raceType)), figure => Assert.Equal(RotationHandler.BlockedColor, figure.color.R));
        Assert.Equal(Races.CurrentCharacter, lit.MaxBy(figure => figure.color.R));
        Assert.Equal(1, Races.CurrentCharacter!.color.R, 3);
    }

    /// <summary>
    /// With slots 24 degrees apart, 36 lies midway between slot 1 at 24 and slot 2 at 48: the front
    /// goes to the even slot 2, the snap to 24, which is nearer zero. At 12 and -12 both rules give
    /// slot 0. -13 is just past halfway, so both choose the slot at -24, whose index wraps to 14.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 0)]
    [InlineData(36, 2, 24)]
    [InlineData(-13, 14, -24)]
    [InlineData(-12, 0, 0)]
    public void HalfwayTheFrontGoesToTheEvenSlotAndTheSnapToTheOneNearerZero(float angle, int front, float snap)
    {
        // The ring is made inactive and no frame runs afterwards, so both answers come from
        // exactly the angle given.
        Ring.Active = false;
        Ring.TestAngle = angle;

        Assert.Equal((front, snap), (Ring.getActiveCharPos(), Ring.GetClosest(angle)));
    }
}
