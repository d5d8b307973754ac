/*
 * Checks how tweens move, loop, end and restart. Each test starts tweens on one shared node, lets
 * the pilot wait some seconds, then compares the node's rotation or alpha and the events its
 * callbacks logged. Turn makes the usual subject, a linear rotation of one second, so seconds
 * waited translate straight into degrees.
 */
using Foothold.Platform.Timing;

namespace Foothold.Platform.Tests.Timing;

public sealed class TweenTests : Stage
{
    private const float Tolerance = 0.01f;

    private readonly Node node;

    public TweenTests() => node = Add(new Node());

    /// <summary>
    /// At 1.25 seconds a turn to 100 is a quarter into its second pass: Restart gives 25, Yoyo has
    /// come back from 100 to 75. Two Yoyo passes end at 0. After 20 whole passes Yoyo runs forward
    /// again, hence 25 at 20.25.
    /// </summary>
    [Theory]
    [InlineData(1, LoopType.Restart, 0.5f, 50, true)]
    [InlineData(1, LoopType.Restart, 1, 100, false)]
    [InlineData(2, LoopType.Restart, 1.25f, 25, true)]
    [InlineData(2, LoopType.Yoyo, 1.25f, 75, true)]
    [InlineData(2, LoopType.Yoyo, 5, 0, false)]
    [InlineData(Tween.Forever, LoopType.Yoyo, 20.25f, 25, true)]
    public void LoopsPassThroughTheRightValues(int passes, LoopType type, float seconds, float expected, bool isRunning)
    {
        var tween = Turn(100).Loop(passes, type);

        Pilot.Wait(seconds);

        Assert.Equal(expected, node.Rotation, Tolerance);
        Assert.Equal(isRunning, tween.IsRunning);
    }

    [Fact]
    public void OnlyRealTimeTweensMoveWhileTheGameIsPaused()
    {
        // Game time stands still, so the rotation stays at 0 while the real-time fade runs to its
        // end.
        Engine.Clock.TimeScale = 0;
        Turn(100);
        node.FadeTo(0, 1).InRealTime();

        Pilot.Wait(1);

        Assert.Equal((0, 0), (node.Rotation, node.Alpha));
    }

    [Fact]
    public void CompletionIsReportedOnce_AndNeverForATweenThatWasKilledOrLostItsOwner()
    {
        var doomed = Add(new Node());
        var completed = Turn(100).OnComplete(() => Events.Add("completed"));
        var killed = node.FadeTo(0, 1).OnComplete(() => Events.Add("killed"));
        doomed.FadeTo(0, 1).OnComplete(() => Events.Add("doomed"));
        Pilot.Wait(0.5f);
        // The fade is half done here; the kill must leave alpha at this value, not jump to the
        // end.
        var alpha = node.Alpha;

        completed.Complete();
        completed.Complete();
        killed.Kill();
        doomed.Destroy();
        Pilot.Wait(1);

        AssertEvents("completed");
        Assert.Equal((100, alpha), (node.Rotation, node.Alpha));
    }

    [Fact]
    public void ASequenceStartsEachTweenFromWhereTheLastOneEnded()
    {
        node.Sequence().Append(Turn(100).OnComplete(() => Events.Add($"first done at {node.Rotation}"))).AppendInterval(1)
            .Append(Turn(300)).OnComplete(() => Events.Add($"done at {node.Rotation}"));

        // One second of turning, one of interval and half of the turn from 100 to 300 make 200.
        Pilot.Wait(2.5f);
        AssertEvents("first done at 100");
        Assert.Equal(200, node.Rotation, Tolerance);

        Pilot.Wait(1);
        AssertEvents("done at 300");
    }

    [Fact]
    public void AStepWhoseCompletionKillsItsSequenceStopsTheStepsAfterIt()
    {
        node.Sequence().Append(Turn(50).OnComplete(node.KillTweens)).Append(Turn(100).OnComplete(() => Events.Add("later")));

        Pilot.Wait(3);

        AssertEvents();
        Assert.Equal(50, node.Rotation, Tolerance);
    }

    [Fact]
    public void ARestartedTweenPlaysAgainFromWhereItsValueStands_AfterFinishingOrInTheFrameThatKilledIt()
    {
        var turn = Turn(100);
        turn.OnComplete(() => Events.Add($"done at {node.Rotation}"));
        Pilot.Wait(1.5f);

        // The target is still 100, so half a second from 60 gives 80.
        node.Rotation = 60;
        turn.Restart();
        Pilot.Wait(0.5f);
        Assert.Equal(80, node.Rotation, Tolerance);

        // Kill and restart share a frame, and the kill must not take the restarted run with it.
        // The killed run logs nothing, which leaves two completions in all.
        node.KillTweens();
        node.Rotation = 0;
        turn.Restart();
        Pilot.Wait(0.5f);
        Assert.True(turn.IsRunning);
        Assert.Equal(50, node.Rotation, Tolerance);

        Pilot.Wait(1);
        AssertEvents("done at 100", "done at 100");
    }

    private ValueTween<float> Turn(float degrees) => node.RotateTo(degrees, 1).Eased(Ease.Linear);
}
