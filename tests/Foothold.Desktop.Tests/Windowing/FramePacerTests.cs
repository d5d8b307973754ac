using System.Diagnostics;
using Foothold.Desktop.Windowing;
using Foothold.Platform.Timing;

namespace Foothold.Desktop.Tests.Windowing;

public sealed class FramePacerTests
{
    // Sleeping is never exact.
    private const double Slack = 0.002;

    // A frame covers the time until the next is due, so a paced game is always a frame ahead; an input may bring one more forward.
    private const double MostAhead = 2 * Clock.RealDelta + Slack;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStreamOfInputKeepsTheGameWithinOneFrameOfRealTime(bool atRest)
    {
        var waits = new List<TimeSpan>();
        var pacer = new FramePacer(wait =>
        {
            waits.Add(wait);
            return true;
        });
        var watch = Stopwatch.StartNew();
        var advanced = 0.0;
        for (var frame = 0; frame < 30; frame++)
        {
            advanced += pacer.Wait(atRest);
            Assert.InRange(advanced - watch.Elapsed.TotalSeconds, double.NegativeInfinity, MostAhead);
        }

        // A wait for input that is not positive would never end while no input came.
        Assert.All(waits, wait => Assert.InRange(wait, TimeSpan.FromTicks(1), TimeSpan.FromSeconds(Clock.RealDelta + Slack)));
    }
}
