using Foothold.Tools.Audio.Notation;

namespace Foothold.Tools.Audio.Rendering;

/// <summary>Records each voice alone and mixes by measured loudness, so a level means the same for any instrument.</summary>
internal static class Mixer
{
    public const double MusicLoudness = -20;

    private const double TailSeconds = 6, EndingSeconds = 3.5, FadeSeconds = 2;
    private const double FirstEchoDecibels = -10;
    private const int Echoes = 3;

    public static double SecondsOf(Arrangement arrangement) => arrangement.Seconds + (arrangement.Score.Loops ? 0 : EndingSeconds);

    public static Clip Mix(Arrangement arrangement, Studio studio)
    {
        var score = arrangement.Score;
        var mix = Clip.Silence(SecondsOf(arrangement), Clip.Stereo);
        foreach (var part in arrangement.Parts)
        {
            var stem = studio.Play(MidiFile.Of(arrangement, part, TailSeconds));
            var decibels = part.Voice.Level - Loudness.Integrated(stem);
            stem.FadeOut(FadeSeconds);
            for (var echo = 0; echo <= (part.Voice.Echo > 0 ? Echoes : 0); echo++)
            {
                var delay = Clip.FramesIn(echo * part.Voice.Echo * score.StepSeconds);
                Add(mix, stem, Clip.Gain(decibels + echo * FirstEchoDecibels), delay, swapSides: echo % 2 == 1, score.Loops);
            }
        }

        if (!score.Loops)
            mix.FadeOut(FadeSeconds);
        mix.Amplify(MusicLoudness - Loudness.Integrated(mix));
        return mix;
    }

    // What rings on past the end of a loop is folded into its start, where it will be heard.
    private static void Add(Clip mix, Clip stem, float gain, int delayFrames, bool swapSides, bool loops)
    {
        for (var i = 0; i < stem.Samples.Length; i++)
        {
            var target = (swapSides ? i ^ 1 : i) + delayFrames * Clip.Stereo;
            if (loops || target < mix.Samples.Length)
                mix.Samples[target % mix.Samples.Length] += stem.Samples[i] * gain;
        }
    }
}
