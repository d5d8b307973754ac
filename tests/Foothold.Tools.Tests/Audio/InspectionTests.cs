/*
 * Checks the seam test on synthetic loops, then runs the inspection over the committed soundtrack.
 */
using Foothold.Tools.Audio;
using Foothold.Tools.Audio.Rendering;

namespace Foothold.Tools.Tests.Audio;

/// <summary>The measurements, and the committed files against them.</summary>
public sealed class InspectionTests
{
    // By the standard, a 1 kHz sine in both channels measures its own peak level.
    private const double Level = -20;

    /// <summary>
    /// In 60 seconds 1000 Hz makes whole cycles and joins smoothly, while 1000.008 Hz makes
    /// 60000.48 and breaks off almost half a cycle out.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, null)]
    [InlineData(1000.008, 0, "it clicks at the seam")]
    [InlineData(1000, 0.05, "it has a gap at the seam")]
    public void ALoopIsJudgedByItsSeam(double hertz, double silence, string? miss)
    {
        var clip = Clip.Silence(60, Clip.Stereo);
        // Stopping early leaves the silent tail. The integer division gives both channels of a
        // frame the same sample.
        for (var i = 0; i < clip.Samples.Length - Clip.FramesIn(silence) * Clip.Stereo; i++)
            clip.Samples[i] = Clip.Gain(Level) * (float)Math.Cos(Math.Tau * hertz * (i / Clip.Stereo) / Clip.Rate);

        var misses = Inspection.Of("sine", clip, Clip.Stereo, 60, Level, loops: true).Misses;

        if (miss is null)
            Assert.Empty(misses);
        else
            Assert.Contains(miss, misses);
    }

    [Fact]
    public void TheCommittedFilesPass()
    {
        var report = new StringWriter();
        // Arguments are evaluated in order, so the failure message holds what Inspect has just
        // written.
        Assert.True(new Soundtrack([]).Inspect(report), report.ToString());
    }
}
