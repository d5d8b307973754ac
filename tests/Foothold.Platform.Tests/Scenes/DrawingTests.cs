/*
 * Checks what a frame hands to the renderer: the sprites with their final place, colour and clip,
 * and the version that tells whether the backdrop has changed. It also checks that a running scene
 * draws on without allocating.
 */
using Foothold.Platform.Drawing;
using Foothold.Platform.Timing;
using Foothold.Platform.Widgets;

namespace Foothold.Platform.Tests.Scenes;

public sealed class DrawingTests : Stage
{
    [Fact]
    public void ChildrenAreDrawnInDepthOrder_InTheirParentsPlaceAlphaAndClip()
    {
        var size = new Vector2(20);
        Add(new Node
        {
            Position = new Vector2(100),
            Size = new Vector2(200, 100),
            Scale = 2,
            Alpha = 0.5f,
            Clips = true,
            Children =
            {
                new Sprite("front") { Depth = 1, Size = size, Dock = Align.BottomRight },
                new Sprite("back") { Size = size, FillAmount = 0.5f },
                new Sprite("outside") { Size = size, Position = new Vector2(0, 500) },
            },
        });
        Add(new Sprite("after") { Size = size });

        var drawn = App.Draw().Sprites;

        // The parent's 200 by 100 at scale 2 gives a clip of 400 by 200. "front" ends in its
        // corner at 100 + 400 - 40 = 460 and 100 + 200 - 40 = 260, "back" is half filled and so 20
        // wide instead of 40, and "outside" starts at 100 + 500 * 2 = 1100, below the clip, and is
        // left out.
        var clip = new Rect(100, 100, 400, 200);
        Assert.Equal(
            [
                new("back", new Rect(100, 100, 20, 40), Color.White.Fade(0.5f), clip),
                new("front", new Rect(460, 260, 40, 40), Color.White.Fade(0.5f), clip),
                new("after", new Rect(0, 0, 20, 20), Color.White, null),
            ],
            drawn);
    }

    [Fact]
    public void TheBackdropKeepsItsVersionUntilItIsInvalidatedOrResized()
    {
        var backdrop = Add(new Backdrop());
        var first = App.Draw().BackdropVersion;
        Pilot.Frames();
        Assert.Equal(first, App.Draw().BackdropVersion);

        backdrop.Invalidate();
        var second = App.Draw().BackdropVersion;
        Engine.Resize(1024, 768);

        Assert.Distinct([first, second, App.Draw().BackdropVersion]);
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        var counter = new Label { Size = new Vector2(200, 40) };
        var list = Add(new ScrollView { Size = new Vector2(300), Children = { counter, new Button { Size = new Vector2(900) } } });
        // An endless tween keeps the alpha changing, so the counted frames include animation.
        list.FadeTo(0.5f, 1).Loop(Tween.Forever, LoopType.Yoyo);
        Pilot.Hover(new Vector2(50));
        void Frame(int number)
        {
            // The numbers repeat after ten frames, so the counted frames show only texts that have
            // been shown before.
            counter.SetNumber(number % 10);
            Engine.Step();
        }

        // What is made on first use is made in these frames, before the count begins.
        for (var i = 0; i < 20; i++)
            Frame(i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
            Frame(i);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
