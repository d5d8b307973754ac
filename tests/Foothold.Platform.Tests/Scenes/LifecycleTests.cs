/*
 * Steps the engine and checks the life of nodes and scenes: when they start, update and end, how
 * one scene replaces another, and how many frames a stretch of time gives. The class is itself the
 * source of the scenes, so loading one calls its Prepare and Create. Probes note their own steps
 * in the shared Events list, whose order is what most tests compare.
 */
using Foothold.Platform.Timing;

namespace Foothold.Platform.Tests.Scenes;

public sealed class LifecycleTests : Stage
{
    /// <summary>
    /// Fails for a negative index, which gives the test of background failures something to throw.
    /// </summary>
    public override void Prepare(int index)
    {
        if (index < 0)
            throw new InvalidDataException("No such scene.");
    }

    public override Scene Create(int index, Engine engine)
    {
        // Scene 0 is not noted, so only the scenes a test loads by a higher index appear among its
        // events.
        if (index > 0)
            Events.Add($"create {index}");
        return base.Create(index, engine);
    }

    [Fact]
    public void EveryNodeStartsBeforeAnyUpdates_ParentsFirst_AndOnlyActiveOnesUpdate()
    {
        Add(new Probe("a", Events) { Children = { new Probe("b", Events), new Probe("off", Events) { Active = false } } });

        Pilot.Frames(2);

        AssertEvents("start a", "start b", "start off", "update a", "update b", "update a", "update b");
    }

    [Fact]
    public void ANodeAddedDuringAFrameStartsBeforeItsFirstUpdate()
    {
        var later = new Probe("later", Events);
        // "new" joins a node whose turn in the same frame is still to come, so it has to start in
        // the middle of the updates and is then updated in that frame too.
        Add(new Probe("first", Events) { Updating = () => later.Children.Add(new Probe("new", Events)) });
        Add(later);

        Pilot.Frames();

        AssertEvents("start first", "start later", "update first", "start new", "update later", "update new");
    }

    [Fact]
    public void DestroyingDuringAFrameEndsTheBranchOnce_AndSkipsNoSibling()
    {
        var doomed = Add(new Probe("doomed", Events) { Children = { new Probe("child", Events) } });
        var sibling = Add(new Probe("sibling", Events));
        Pilot.Frames();
        Events.Clear();
        // The node destroys itself while its parent's children are being updated, and the sibling
        // after it must still get its turn.
        doomed.Updating = doomed.Destroy;

        Pilot.Frames();
        // A second call must add no further note.
        doomed.Destroy();

        AssertEvents("update doomed", "destroy doomed", "destroy child", "update sibling");
        Assert.Equal([sibling], Engine.Scene.Children);
    }

    [Fact]
    public void AChildDestroyedBeforeItsParentEntersTheSceneLeavesTheList()
    {
        var parent = new Node { Children = { new Probe("early", Events) } };
        // The child has never been in a scene, so it ends without a start being noted.
        parent.Children.DestroyAll();
        Add(parent);

        Pilot.Frames();

        AssertEvents("destroy early");
        Assert.Empty(parent.Children);
    }

    [Fact]
    public void ALoadedSceneWaitsForActivation_AndIsBuiltAfterTheOldOneHasEnded()
    {
        var old = Add(new Probe("old", Events) { Active = false });
        // Would fire within the two seconds waited below if it outlived its scene.
        Engine.Scene.After(Wait.Seconds(1), () => Events.Add("routine of the old scene"));
        var load = Engine.LoadScene(1);
        load.AllowActivation = false;
        Pilot.Frames(3);
        // While a load is pending, a second request returns that load and its own index is
        // dropped: only "create 1" is noted.
        Assert.Same(load, Engine.LoadScene(2));
        Assert.False(old.IsDestroyed);

        load.AllowActivation = true;
        Pilot.Wait(2);

        AssertEvents("start old", "destroy old", "create 1");
        Assert.False(Engine.IsLoading);
    }

    [Fact]
    public void AFailureInTheBackgroundIsThrownOnTheFrameLoop()
    {
        Engine.LoadScene(-1);

        // LoadScene itself returned normally; the exception from Prepare comes out of the next
        // step.
        Assert.Throws<InvalidDataException>(Engine.Step);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(75)]
    [InlineData(144)]
    public void FramesRunAtSixtyASecondOnAnyDisplay(int refreshRate)
    {
        // Ten seconds pass in steps of one display refresh. They make 600 frames at any rate, with
        // one less allowed because the steps are rounded fractions.
        var frames = Enumerable.Range(0, 10 * refreshRate).Sum(_ => Engine.Advance(1.0 / refreshRate));

        Assert.InRange(frames, 599, 600);
    }

    [Fact]
    public void ALongStallIsNotCaughtUp()
    {
        // A minute would be 3600 frames, but at most ten are run. The next ordinary step gives
        // exactly one, so the rest is dropped and not owed.
        Assert.InRange(Engine.Advance(60), 1, 10);
        Assert.Equal(1, Engine.Advance(Clock.RealDelta));
    }

    private sealed class Probe(string name, List<string> events) : Node
    {
        public Action? Updating { get; set; }

        protected internal override void OnStart() => events.Add($"start {name}");

        protected internal override void OnUpdate()
        {
            events.Add($"update {name}");
            // Runs after the note, so whatever it causes is listed behind this update.
            Updating?.Invoke();
        }

        protected override void OnDestroy() => events.Add($"destroy {name}");
    }
}
