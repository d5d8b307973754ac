/*
 * Holds audio in memory as one float array with the channels interleaved, so channel c of frame f
 * lies at f * Channels + c. A clip can be made silent or decoded from a Vorbis file. Amplify and
 * FadeOut write into the array in place, so other holders of the clip hear the change.
 */
using NVorbis;

namespace Foothold.Tools.Audio.Rendering;

/// <summary>Interleaved samples at 44.1 kHz.</summary>
internal sealed record Clip(float[] Samples, int Channels)
{
    public const int Rate = 44100, Mono = 1, Stereo = 2;

    public int Frames => Samples.Length / Channels;

    public double Seconds => (double)Frames / Rate;

    public double PeakDecibels => 20 * Math.Log10(Samples.Max(Math.Abs));

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * Rate);

    public static Clip Silence(double seconds, int channels) => new(new float[FramesIn(seconds) * channels], channels);

    public static float Gain(double decibels) => (float)Math.Pow(10, decibels / 20);

    public static Clip Decode(string path)
    {
        using var reader = new VorbisReader(path) { ClipSamples = false };
        if (reader.SampleRate != Rate)
            throw new AudioException($"{path} is not sampled at {Rate} Hz.");
        var samples = new List<float>();
        var buffer = new float[Rate * reader.Channels];
        while (reader.ReadSamples(buffer, 0, buffer.Length) is > 0 and var count)
            samples.AddRange(buffer.AsSpan(0, count));
        return new Clip([.. samples], reader.Channels);
    }

    public void Amplify(double decibels)
    {
        var gain = Gain(decibels);
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] *= gain;
    }

    /// <summary>
    /// Walks backwards from the end: the last sample is multiplied by 0, the one before it by 1 /
    /// count, and so on up. The clip must be at least as long as the fade, or the index runs off
    /// its start.
    /// </summary>
    public void FadeOut(double seconds)
    {
        var count = FramesIn(seconds) * Channels;
        for (var i = 0; i < count; i++)
            Samples[^(i + 1)] *= (float)i / count;
    }
}
