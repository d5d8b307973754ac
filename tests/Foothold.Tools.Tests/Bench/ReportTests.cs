/*
 * Checks that each performance target catches its own fault and no other. Game and Scene build
 * figures that meet every target by default, and each entry in Runs spoils one value. The theory
 * picks a run by name, compares it with the bare window's figures and expects exactly the named
 * targets to be missed.
 */
using Foothold.Tools.Bench;

namespace Foothold.Tools.Tests.Bench;

public sealed class ReportTests
{
    private static readonly Figures Bare = new(0.2, 100, [Scene(BareWindow.Name, medianMs: 3)]);

    /// <summary>
    /// Each spoiled value stands against a passing default: a median of 10 against 8, 2 slow frames
    /// against 1, a hold of 51 against 40, a worst windows frame of 13 against 12.
    /// </summary>
    private static readonly Dictionary<string, Figures> Runs = new()
    {
        ["within every target"] = Game(),
        ["a slow pan"] = Game(pan: Scene(GameRun.Pan, medianMs: 10)),
        ["two slow frames in a hundred"] = Game(pan: Scene(GameRun.Pan, slowFrames: 2)),
        ["allocation in two frames in a hundred"] = Game(pan: Scene(GameRun.Pan, allocationP99: 72)),
        ["a picture held too long"] = Game(pan: Scene(GameRun.Pan, longestHoldMs: 51)),
        ["a window's first frame"] = Game(windows: Scene(GameRun.Windows, worstMs: 13)),
        ["the zoom lost"] = Game(zoomLost: 1),
    };

    [Theory]
    [InlineData("within every target")]
    [InlineData("a slow pan", "pan: median frame")]
    [InlineData("two slow frames in a hundred", "pan: frames over 16.7 ms")]
    [InlineData("allocation in two frames in a hundred", "pan: allocation, 99th percentile")]
    [InlineData("a picture held too long", "pan: longest a picture stays up")]
    [InlineData("a window's first frame", "windows: worst frame")]
    [InlineData("the zoom lost", "windows: closed at another zoom")]
    public void EachTargetMissesOnItsOwnFault(string run, params string[] missed)
    {
        var targets = Report.Targets(Bare, Runs[run]);

        // The whole list is compared, so an extra miss fails too. The first case names no target
        // and expects an empty list.
        Assert.Equal(missed, targets.Where(target => !target.IsMet).Select(target => target.Name));
    }

    private static Figures Game(SceneFigures? pan = null, SceneFigures? windows = null, int zoomLost = 0) => new(
        0.5,
        200,
        [
            Scene(GameRun.Still, medianMs: 6),
            pan ?? Scene(GameRun.Pan),
            Scene(GameRun.WheelZoom),
            Scene(GameRun.Pinch),
            windows ?? Scene(GameRun.Windows, worstMs: 12),
        ],
        ZoomLost: zoomLost);

    /// <summary>
    /// Every scene has a worst allocation of 4096 and one slow frame in its 100, yet the default
    /// game passes: a single bad frame of either kind misses no target.
    /// </summary>
    private static SceneFigures Scene(
        string name, double medianMs = 8, double worstMs = 16, int slowFrames = 1, double longestHoldMs = 40, long allocationP99 = 0) =>
        new(name, 100, medianMs, worstMs, worstMs, slowFrames, 0, longestHoldMs, 0, allocationP99, 4096);
}
