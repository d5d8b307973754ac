/*
 * Measures a clip and compares it with its expected channels, length, loudness and peak. A loop is
 * also checked where its end meets its start, and any other clip at its two edges. The rules are
 * all evaluated before the broken ones are picked out, so one Inspection carries the printed
 * figures together with each miss found.
 */
using Foothold.Tools.Audio.Rendering;

namespace Foothold.Tools.Audio;

/// <summary>Decodes an Ogg file as the game does, and measures it against what it should be.</summary>
internal sealed record Inspection(string Figures, IReadOnlyList<string> Misses)
{
    private const double LoudnessTolerance = 1, HighestPeak = -1, ShortestLoopSeconds = 60;
    private const double LargestClick = 1.5, DeepestGap = -18, LoudestEdge = 0.01;
    private const double SeamSeconds = 0.02;

    public static Inspection Of(string path, int channels, double seconds, double loudness, bool loops)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        // A missing file becomes a miss instead of an exception, so the caller can report it like
        // any other.
        return File.Exists(path)
            ? Of(name, Clip.Decode(path), channels, seconds, loudness, loops)
            : new Inspection(name, ["the file is missing"]);
    }

    public static Inspection Of(string name, Clip clip, int channels, double seconds, double loudness, bool loops)
    {
        // The expected channel count picks the measure, not the clip's own. Mono uses Loudest, the
        // same measure by which Synth levels its effects.
        var measured = channels == Clip.Stereo ? Loudness.Integrated(clip) : Loudness.Loudest(clip);
        var peak = clip.PeakDecibels;
        var figures = $"{name,-20} {clip.Seconds,6:F2} s {measured,6:F1} LUFS  peak {peak,5:F1} dB";
        List<(bool Holds, string Miss)> rules =
        [
            (clip.Channels == channels, $"it should have {channels} channels"),
            (clip.Frames == Clip.FramesIn(seconds), $"it has {clip.Frames} frames, not {Clip.FramesIn(seconds)}"),
            (Math.Abs(measured - loudness) <= LoudnessTolerance, $"it should measure {loudness} LUFS"),
            (peak <= HighestPeak, "it is too close to clipping"),
        ];
        if (loops)
        {
            // A loop may start and end away from zero as long as the two ends join, so the seam is
            // tested instead of the edges.
            double click = Click(clip), gap = Gap(clip);
            figures += $"  seam: click {click:F2}, level {gap,5:F1} dB";
            rules.Add((clip.Seconds >= ShortestLoopSeconds, "it is too short for a loop"));
            rules.Add((click <= LargestClick, "it clicks at the seam"));
            rules.Add((gap >= DeepestGap, "it has a gap at the seam"));
        }
        else
        {
            var edge = Math.Max(Math.Abs(clip.Samples[0]), Math.Abs(clip.Samples[^1]));
            rules.Add((edge <= LoudestEdge, "it starts or ends with a click"));
        }

        return new Inspection(figures, [.. rules.Where(rule => !rule.Holds).Select(rule => rule.Miss)]);
    }

    /// <summary>The jump from the last frame to the first, as a multiple of the largest jump near it.</summary>
    private static double Click(Clip clip)
    {
        var count = SeamSamples(clip);
        // Puts the end before the start, as the loop is heard, so that the seam lies at index
        // count.
        float[] seam = [.. clip.Samples[^count..], .. clip.Samples[..count]];
        // Compares each sample with the same channel one frame earlier. In mono with a count of 3,
        // index 3 alone crosses the seam and goes under true; 1, 2, 4 and 5 go under false.
        var jumps = Enumerable.Range(clip.Channels, seam.Length - clip.Channels)
            .ToLookup(i => i >= count && i < count + clip.Channels, i => Math.Abs(seam[i] - seam[i - clip.Channels]));
        // With no movement at all this is 0 / 0, and NaN fails the click rule.
        return jumps[true].Max() / jumps[false].Max();
    }

    /// <summary>The level on the quieter side of the seam, in decibels relative to the whole clip.</summary>
    private static double Gap(Clip clip)
    {
        var count = SeamSamples(clip);
        // A side with a hundredth of the clip's mean power gives -20 dB, which is below the limit.
        // A silent side gives minus infinity and fails too.
        return 10 * Math.Log10(Math.Min(Power(clip.Samples[..count]), Power(clip.Samples[^count..])) / Power(clip.Samples));
    }

    /// <summary>
    /// Samples of the channels are interleaved, so frames are multiplied by channels.
    /// </summary>
    private static int SeamSamples(Clip clip) => Clip.FramesIn(SeamSeconds) * clip.Channels;

    private static double Power(float[] samples) => samples.Average(sample => (double)sample * sample);
}
