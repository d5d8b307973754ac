/*
 * Checks which node HitTest finds at a point of the scene, and which button the back key reaches.
 * At searches from the scene's root, and Box makes a node of 100 by 100 that takes input.
 */
using Foothold.Platform.Input;
using Foothold.Platform.Widgets;

namespace Foothold.Platform.Tests.Input;

public sealed class HitTestTests : Stage
{
    [Fact]
    public void TheFrontmostNodeThatTakesInputIsHit()
    {
        var deep = Add(Box(depth: 1));
        var later = Add(Box());
        // These three lie in front at depth 2 but must let the point through: one is not
        // interactive, one has input disabled and one is inactive, the last two along with their
        // children.
        Add(new Node { Size = new Vector2(100), Depth = 2 });
        Add(new Node { InputEnabled = false, Depth = 2, Children = { Box() } });
        Add(new Node { Active = false, Depth = 2, Children = { Box() } });
        Assert.Same(deep, At(50, 50));

        deep.Depth = -1;
        Assert.Same(later, At(50, 50));

        later.Destroy();
        Assert.Same(deep, At(50, 50));
    }

    [Fact]
    public void HitsFollowScaleRotationAndClipping()
    {
        var turned = Box();
        var clipped = Box();
        Add(new Node { Position = new Vector2(500), Scale = 2, Rotation = 90, Children = { turned } });
        Add(new Node { Size = new Vector2(50), Clips = true, Children = { clipped } });

        // Taking away the position, scale and rotation turns (320, 680) into (-180, 180), then
        // (-90, 90), then (90, 90), which is inside the box. The point (520, 520) would be hit
        // only without the rotation.
        Assert.Same(turned, At(320, 680));
        Assert.Null(At(520, 520));
        Assert.Same(clipped, At(40, 40));
        // The point is inside the box of 100 but outside the parent's clip of 50.
        Assert.Null(At(60, 60));
    }

    [Fact]
    public void TheBackKeyGoesToTheFrontmostButtonThatCouldBeTapped()
    {
        Button Answering(string name, float x, float depth) => Add(new Button
        {
            Position = new Vector2(x, 0),
            Size = new Vector2(100),
            Depth = depth,
            AnswersBackKey = true,
            Action = () => Events.Add(name),
        });
        Answering("front", 0, depth: 1);
        Answering("back", 200, depth: 0);

        Pilot.Back();
        AssertEvents("front");

        // The box covers only the front button, which a tap could no longer reach, so the key
        // passes to the other one at 200.
        Add(Box(depth: 2));
        Pilot.Back();
        AssertEvents("back");
    }

    private static Node Box(float depth = 0) => new() { Size = new Vector2(100), Interactive = true, Depth = depth };

    private Node? At(float x, float y) => HitTest.Find(Engine.Scene, new Vector2(x, y));
}
