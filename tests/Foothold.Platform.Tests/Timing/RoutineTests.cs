/*
 * Checks when waiting routines and timers go on, counted in exact frames at sixty a second, and
 * when they end with the node that owns them. Most tests run Steps, which notes "before", waits
 * once and notes "after". The first part runs within StartRoutine itself, so "before" is there
 * without a frame.
 */
using Foothold.Platform.Timing;
using Foothold.Platform.Widgets;

namespace Foothold.Platform.Tests.Timing;

public sealed class RoutineTests : Stage
{
    [Theory]
    [InlineData(1, false, 60)]
    [InlineData(2, false, 30)]
    [InlineData(0, true, 60)]
    [InlineData(2, true, 60)]
    public void AWaitOfOneSecondFollowsItsOwnClock(float timeScale, bool inRealTime, int frames)
    {
        // At double speed a second of game time takes 30 frames, while a wait in real time takes
        // 60 even when the game stands still at 0.
        Engine.Clock.TimeScale = timeScale;
        Engine.Scene.StartRoutine(Steps(new Wait(1, inRealTime)));
        AssertEvents("before");

        // Stopping one frame short and then running one more pins the end to a single frame.
        Pilot.Frames(frames - 1);
        AssertEvents();
        Pilot.Frames();
        AssertEvents("after");
    }

    [Fact]
    public void ARoutineStartedByATapWaitsForTheNextFrame()
    {
        var button = Add(new Button { Size = new Vector2(100) });
        button.Action = () => button.StartRoutine(Steps(Wait.NextFrame));

        Pilot.Tap(button);
        // The tap's own frame must not already count as the next one.
        AssertEvents("before");
        Pilot.Frames();
        AssertEvents("after");
    }

    [Fact]
    public void ARoutineEndsWhenAnAncestorOfItsOwnerIsSwitchedOffOrDestroyed()
    {
        Node hidden = Add(new Node()), destroyed = Add(new Node()), kept = Add(new Node());
        // The routines belong to children of the three nodes, so ending them has to reach down
        // from the ancestor.
        foreach (var (parent, name) in new[] { (hidden, "hidden"), (destroyed, "destroyed"), (kept, "kept") })
            parent.Children.Add(new Node()).After(Wait.Seconds(1), () => Events.Add(name));

        hidden.Active = false;
        // Switching the node on again must not revive the routine: it has ended, not paused.
        hidden.Active = true;
        destroyed.Destroy();
        Pilot.Wait(2);

        AssertEvents("kept");
        Assert.Equal(0, Engine.Scene.Scheduler.Count);
    }

    [Fact]
    public void ARoutineStartedInAConstructorGoesOnOnceItsNodeIsInAScene()
    {
        var node = new Node();
        node.StartRoutine(Steps(Wait.NextFrame));
        // Outside a scene no time passes for the node, so the wait stays open however many frames
        // run.
        Pilot.Frames(5);
        AssertEvents("before");

        Add(node);
        Pilot.Frames();
        AssertEvents("after");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ARepeatingWaitKeepsTheBeatOfOneArmedAfreshAndCostsNothing(float timeScale)
    {
        const float Interval = 0.1f;
        Engine.Clock.TimeScale = timeScale;
        List<long> fresh = [], repeated = [];
        var rearms = true;
        // Sets a new timer each time it fires, as the measure for the single repeating one below.
        void Fresh()
        {
            fresh.Add(Engine.Clock.Frame);
            if (rearms)
                Engine.Scene.After(Wait.Seconds(Interval), Fresh);
        }

        Engine.Scene.After(Wait.Seconds(Interval), Fresh);
        Engine.Scene.Every(Wait.Seconds(Interval), () => repeated.Add(Engine.Clock.Frame));
        Pilot.Wait(3);
        Assert.Equal(fresh, repeated);
        // Three seconds hold 30 beats at normal speed and 60 at double speed, with one to spare at
        // either end.
        Assert.InRange(repeated.Count, 29, 61);

        // The timer that is set afresh would allocate, so it is left to run out before the count
        // begins.
        rearms = false;
        Pilot.Wait(1);
        repeated.Clear();
        // Room is reserved in advance so that the list does not grow while memory is counted.
        repeated.Capacity = Clock.FramesPerSecond;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Pilot.Wait(0.5f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Beats must have come during the count, or an idle timer would pass too.
        Assert.NotEmpty(repeated);
    }

    private IEnumerator<Wait> Steps(Wait wait)
    {
        Events.Add("before");
        yield return wait;
        Events.Add("after");
    }
}
