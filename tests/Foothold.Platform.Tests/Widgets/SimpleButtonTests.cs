/*
 * Checks that a SimpleButton shrinks while pressed, returns on release and clicks once.
 */
using Foothold.Platform.Input;
using Foothold.Platform.Widgets;

namespace Foothold.Platform.Tests.Widgets;

public sealed class SimpleButtonTests : Stage
{
    [Theory]
    [InlineData(true, 0.9f)]
    [InlineData(false, 1f)]
    public void APressedButtonShrinksAboutItsMiddle_AndComesBackWhenLetGo(bool needToScaleOnClick, float pressedScale)
    {
        var button = Add(new SimpleButton { Size = new Vector2(200, 100), needToScaleOnClick = needToScaleOnClick });
        var clicks = 0;
        button.Action = () => clicks++;

        // Down and up are sent separately so that the pressed state can be seen between them.
        Engine.Input.Pointer(new PointerEvent(PointerPhase.Down, new Vector2(100, 50)));
        Pilot.Frames();
        // The middle of a 200 x 100 button is (100, 50). At scale 1 this matrix is the identity,
        // so the same check covers a button that does not shrink.
        Assert.Equal(Matrix3x2.CreateScale(pressedScale, new Vector2(100, 50)), button.ContentTransform);

        Engine.Input.Pointer(new PointerEvent(PointerPhase.Up, new Vector2(100, 50)));
        Pilot.Frames();
        Assert.Equal((Matrix3x2.Identity, 1), (button.ContentTransform, clicks));
    }
}
