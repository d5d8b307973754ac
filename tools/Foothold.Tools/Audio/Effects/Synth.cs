/*
 * Mixes tones and filtered noise into one mono clip of fixed length and turns it into a levelled
 * Effect. Tone and Noise each hand a wave function to Layer, which shapes it with an envelope and
 * adds it to the samples; Chime is a run of Tones. The clip and the random generator are shared by
 * the whole chain, so calls act in the order written.
 */
using Foothold.Tools.Audio.Notation;
using Foothold.Tools.Audio.Rendering;

namespace Foothold.Tools.Audio.Effects;

/// <summary>Builds an effect from layers of tone and noise. Times are in seconds, frequencies in hertz.</summary>
internal sealed class Synth(double seconds)
{
    private const double DecayRate = 5, FadeSeconds = 0.02;

    private readonly Clip clip = Clip.Silence(seconds, Clip.Mono);
    /// <summary>
    /// The fixed seed makes the noise repeatable. Noise layers draw from it in turn, so changing
    /// the length or order of one also changes the noise of those after it.
    /// </summary>
    private readonly Random random = new(1);

    /// <summary>A gliding sine, coloured by a second one at <paramref name="ratio"/> times its frequency.</summary>
    public Synth Tone(double at, double length, double from, double to, double gain = 1, double attack = 0.004,
        double colour = 0, double ratio = 2, double vibrato = 0, double vibratoRate = 7)
    {
        var phase = 0.0;
        return Layer(at, length, gain, attack, flutter: 0, progress =>
        {
            var wobble = 1 + vibrato * Math.Sin(Math.Tau * vibratoRate * progress * length);
            // The phase is summed sample by sample because the frequency keeps changing, so the
            // wave must be called once a frame, in order.
            phase += Math.Tau * Glide(from, to, progress) * wobble / Clip.Rate;
            // The colouring fades with progress, so a tone ends as a nearly pure sine.
            return Math.Sin(phase + colour * (1 - progress) * Math.Sin(phase * ratio));
        });
    }

    /// <summary>Soft bell notes, one every <paramref name="spacing"/> seconds.</summary>
    public Synth Chime(double at, double spacing, double length, string notes, double gain = 1)
    {
        foreach (var (index, note) in notes.Split(' ').Index())
        {
            // A5 is 81 and A4 is 69, twelve semitones apart, which gives 440 * 2 = 880 Hz.
            var hertz = 440 * Math.Pow(2, (double)(Pitch.Parse(note) - Pitch.Parse("A4")) / Pitch.Octave);
            Tone(at + index * spacing, length, hertz, hertz, gain, colour: 0.5, ratio: 3);
        }

        return this;
    }

    /// <summary>Noise in a gliding band, chopped <paramref name="flutter"/> times a second.</summary>
    public Synth Noise(double at, double length, double from, double to, double gain = 1, double attack = 0.004,
        double width = 0.7, double flutter = 0)
    {
        double low = 0, band = 0, smoothed = 0;
        return Layer(at, length, gain, attack, flutter, progress =>
        {
            var tuning = 2 * Math.Sin(Math.PI * Glide(from, to, progress) / Clip.Rate);
            low += tuning * band;
            band += tuning * (random.NextDouble() * 2 - 1 - low - width * band);
            smoothed += tuning * (band - smoothed);
            // A narrower or lower band lets less of the noise through; this factor evens out the
            // level as the band glides.
            return smoothed * Math.Sqrt(width / tuning);
        });
    }

    public Synth Echo(double delay, float feedback)
    {
        var frames = Clip.FramesIn(delay);
        // Running forwards in place feeds echoes back into later ones: with a feedback of 0.25
        // they return at 0.25, then 0.0625.
        for (var i = frames; i < clip.Frames; i++)
            clip.Samples[i] += clip.Samples[i - frames] * feedback;
        return this;
    }

    public Effect Named(string name, double loudness)
    {
        // The fade comes before the measurement because it changes the loudness.
        clip.FadeOut(FadeSeconds);
        clip.Amplify(loudness - Loudness.Loudest(clip));
        return new Effect(name, loudness, clip);
    }

    /// <summary>
    /// Moves by equal ratios in equal times, as pitch is heard: 220 to 880 is at 440 halfway. Both
    /// ends must be above zero.
    /// </summary>
    private static double Glide(double from, double to, double progress) => from * Math.Pow(to / from, progress);

    private Synth Layer(double at, double length, double gain, double attack, double flutter, Func<double, double> wave)
    {
        int start = Clip.FramesIn(at), frames = Clip.FramesIn(length);
        // What would run past the end of the clip is dropped.
        for (var i = 0; i < frames && start + i < clip.Frames; i++)
        {
            var time = (double)i / Clip.Rate;
            var fall = (time - attack) / (length - attack);
            // Rises in a straight line to 1 during the attack, then falls to exactly 0 at the end
            // of the layer; halfway down it is about 0.07.
            var envelope = time < attack ? time / attack : Math.Exp(-DecayRate * fall * fall) * (1 - fall) * (1 - fall);
            // A flutter of 0 makes this 1 throughout, which leaves the layer unchopped.
            var chop = (1 + Math.Cos(Math.Tau * flutter * time)) / 2;
            clip.Samples[start + i] += (float)(gain * envelope * chop * wave(time / length));
        }

        return this;
    }
}
