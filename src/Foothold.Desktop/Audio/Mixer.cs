/*
 * Starts voices, keeps them going and drops them when they are over. A voice accepted by Start
 * becomes a playback in a list, and each Update walks that list and disposes of those that have
 * ended or failed. Effects are decoded whole once and cached by clip, while streamed voices each
 * get a decoder of their own.
 */
using Foothold.Platform.Hosting;
using Foothold.Platform.Storage;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Audio;

namespace Foothold.Desktop.Audio;

/// <summary>Everything that is sounding, and the effects decoded so far. Lives on the audio thread.</summary>
internal sealed class Mixer(AssetFolder assets, ILog log) : IDisposable
{
    /// <summary>
    /// Limits effects only: a streamed voice starts even at 48, though it counts towards the
    /// number.
    /// </summary>
    private const int MostVoices = 48;

    private readonly List<Playback> playing = [];
    private readonly Dictionary<string, SoundEffect> effects = [];
    /// <summary>
    /// A clip that failed once is refused from then on, so it is warned about once.
    /// </summary>
    private readonly HashSet<string> brokenClips = [];
    private readonly bool hasDevice = OpenDevice(log);

    public bool IsIdle => playing.Count == 0;

    public void Start(Voice voice)
    {
        if (!hasDevice || brokenClips.Contains(voice.Clip) || !voice.IsStreamed && playing.Count >= MostVoices)
        {
            // No playback will exist to end this voice, so it is finished and the mixer's hold
            // released here.
            voice.Finish();
            voice.LetGo();
            return;
        }

        try
        {
            playing.Add(voice.IsStreamed ? new Playback(voice, Open(voice)) : new Playback(voice, EffectOf(voice)));
        }
        catch (Exception error)
        {
            GiveUp(voice, error);
            voice.LetGo();
        }
    }

    public void Update(bool isSuspended)
    {
        FrameworkDispatcher.Update();
        // Runs backwards so that removing an entry does not shift those still to be visited.
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            if (!KeepsPlaying(playing[i], isSuspended))
            {
                playing[i].Dispose();
                playing.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        // Playbacks go first, since their instances were created from the cached effects.
        foreach (var playback in playing)
            playback.Dispose();
        foreach (var effect in effects.Values)
            effect.Dispose();
    }

    private static bool OpenDevice(ILog log)
    {
        try
        {
            SoundEffect.Initialize();
            return true;
        }
        catch (Exception error)
        {
            log.Warning($"There is no audio device, so the game is silent. {error.Message}");
            return false;
        }
    }

    private bool KeepsPlaying(Playback playback, bool isSuspended)
    {
        try
        {
            return playback.Update(isSuspended);
        }
        catch (Exception error)
        {
            GiveUp(playback.Voice, error);
            // False makes Update dispose of the playback, which also releases the voice.
            return false;
        }
    }

    // No fault of a clip or of the device is worth ending the game for.
    private void GiveUp(Voice voice, Exception error)
    {
        voice.Finish();
        if (brokenClips.Add(voice.Clip))
            log.Warning($"The clip \"{voice.Clip}\" cannot be played. {error.Message}");
    }

    private OggDecoder Open(Voice voice) =>
        new(assets.FindClip(voice.Clip) ?? throw new FileNotFoundException("It has no file."), voice.Loops);

    private SoundEffect EffectOf(Voice voice)
    {
        if (effects.TryGetValue(voice.Clip, out var effect))
            return effect;

        // Reading to the end needs a decoder that does not loop; PlayEffect asks for none that
        // does.
        using var decoder = Open(voice);
        return effects[voice.Clip] = new SoundEffect(decoder.ReadToEnd(), decoder.SampleRate, (AudioChannels)decoder.Channels);
    }
}
