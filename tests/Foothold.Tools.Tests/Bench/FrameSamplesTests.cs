/*
 * Checks the figures that FrameSamples derives from frame times, allocations and whether each
 * frame showed a new picture. Measure builds the samples from made-up lengths, so every expected
 * figure can be added up by hand.
 */
using Foothold.Tools.Bench;

namespace Foothold.Tools.Tests.Bench;

public sealed class FrameSamplesTests
{
    [Fact]
    public void AHeldPictureStaysUpThroughTheFramesThatKeptItAndTheOneThatReplacedIt()
    {
        // The longest hold is 20 + 20 + 10 = 50, counting the frame that brings the new picture.
        // The 20, 20 and 30 are the slow frames.
        var figures = Measure((5, true), (20, false), (20, false), (10, true), (30, true), (3, false)).ToFigures("scene");

        Assert.Equal((3, 3, 50.0, 30.0), (figures.HeldFrames, figures.SlowFrames, figures.LongestHoldMs, figures.WorstMs));
    }

    [Fact]
    public void AHoldThatLastsToTheEndOfTheSceneCounts()
    {
        // No new picture ends this hold, so it is 30 + 30.
        var figures = Measure((5, true), (30, false), (30, false)).ToFigures("scene");

        Assert.Equal(60, figures.LongestHoldMs);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 72)]
    [InlineData(30, 4096)]
    public void TheNinetyNinthPercentileOfAllocationSeesMoreThanOneFrameInAHundred(int allocating, long p99)
    {
        var samples = new FrameSamples();
        // Two allocating frames give 4096 and 72; the 99th of the hundred sorted values is then
        // 72. With one it is still 0.
        for (var frame = 0; frame < 100; frame++)
            samples.Add(1, frame < allocating ? (frame % 2 == 0 ? 4096 : 72) : 0, isShown: true);

        var figures = samples.ToFigures("scene");
        Assert.Equal((0, p99, allocating > 0 ? 4096 : 0), (figures.AllocationMedianBytes, figures.AllocationP99Bytes, figures.AllocationWorstBytes));
    }

    [Fact]
    public void JoinedScenesKeepTheirOrder()
    {
        // The hold crosses the join: 20 + 20 + 5 = 45. Joined the other way round, no hold would
        // exceed 25.
        var joined = FrameSamples.Join([Measure((5, true), (20, false)), Measure((20, false), (5, true))]).ToFigures("both");

        Assert.Equal((4, 45.0), (joined.Frames, joined.LongestHoldMs));
    }

    // Frames of given lengths, shown or held, as if they had taken that long.
    private static FrameSamples Measure(params (double Ms, bool Shown)[] frames)
    {
        var samples = new FrameSamples();
        foreach (var (ms, shown) in frames)
            samples.Add(ms, 0, shown);
        return samples;
    }
}
