namespace Foothold.Tools.Audio.Rendering;

/// <summary>Measures loudness as the ear hears it, in LUFS (ITU-R BS.1770).</summary>
internal static class Loudness
{
    private const int SliceFrames = Clip.Rate / 10, SlicesPerBlock = 4;
    private const double Offset = -0.691, RelativeGate = 0.1, AbsoluteGate = 1e-9;

    /// <summary>The loudness of the whole clip, leaving out its pauses.</summary>
    public static double Integrated(Clip clip)
    {
        var slices = SlicePowers(clip);
        var blocks = Enumerable.Range(0, slices.Length - SlicesPerBlock + 1)
            .Select(first => slices[first..(first + SlicesPerBlock)].Average())
            .Where(power => power > AbsoluteGate)
            .ToList();
        if (blocks is [])
            throw new AudioException("The recording is silent.");
        var gate = blocks.Average() * RelativeGate;
        return Lufs(blocks.Where(power => power > gate).Average());
    }

    /// <summary>The loudness of the loudest tenth of a second, by which a short effect is judged.</summary>
    public static double Loudest(Clip clip) => Lufs(SlicePowers(clip).Max());

    private static double Lufs(double power) => Offset + 10 * Math.Log10(power);

    private static double[] SlicePowers(Clip clip)
    {
        var powers = new double[(clip.Frames + SliceFrames - 1) / SliceFrames];
        for (var channel = 0; channel < clip.Channels; channel++)
        {
            // The two stages of the K-weighting at 44.1 kHz.
            var shelf = new Biquad(1.53084123, -2.65097999, 1.16907908, -1.66365511, 0.71259543);
            var highPass = new Biquad(1, -2, 1, -1.98916967, 0.98919904);
            for (var frame = 0; frame < clip.Frames; frame++)
            {
                var weighted = highPass.Next(shelf.Next(clip.Samples[frame * clip.Channels + channel]));
                powers[frame / SliceFrames] += weighted * weighted / SliceFrames;
            }
        }

        return powers;
    }

    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double first, second;

        public double Next(double input)
        {
            var output = b0 * input + first;
            first = b1 * input - a1 * output + second;
            second = b2 * input - a2 * output;
            return output;
        }
    }
}
