/*
 * Drives one sound instance from the flags of its voice. The mixer calls Update repeatedly: it
 * first checks for an end and tops up a stream's queue, then pauses, starts or resumes the
 * instance. Once Update returns false, the mixer disposes of the playback, which releases the
 * voice.
 */
using Microsoft.Xna.Framework.Audio;

namespace Foothold.Desktop.Audio;

/// <summary>A voice that is sounding on the device, either from a cached effect or from a stream.</summary>
internal sealed class Playback : IDisposable
{
    /// <summary>
    /// For 44.1 kHz stereo, 32 KB of 16-bit samples last about 0.19 s, so four buffers cover about
    /// 0.74 s between updates.
    /// </summary>
    private const int StreamBufferBytes = 32 * 1024;
    private const int StreamBuffers = 4;

    private readonly SoundEffectInstance instance;
    private readonly OggDecoder? stream;
    private readonly byte[] buffer = [];
    private bool hasStarted;

    public Playback(Voice voice, SoundEffect effect)
    {
        Voice = voice;
        instance = effect.CreateInstance();
    }

    public Playback(Voice voice, OggDecoder stream)
    {
        Voice = voice;
        this.stream = stream;
        buffer = new byte[StreamBufferBytes];
        instance = new DynamicSoundEffectInstance(stream.SampleRate, (AudioChannels)stream.Channels);
    }

    public Voice Voice { get; }

    /// <summary>Keeps the sound going as its voice asks. Returns false once it is over.</summary>
    public bool Update(bool isSuspended)
    {
        if (Voice.IsFinished || !HasMore())
            return false;

        if (Voice.IsPaused || isSuspended)
        {
            if (instance.State == SoundState.Playing)
                instance.Pause();
        }
        else if (!hasStarted)
        {
            instance.Volume = Voice.Volume;
            instance.Play();
            hasStarted = true;
        }
        else if (instance.State == SoundState.Paused)
        {
            instance.Resume();
        }

        return true;
    }

    public void Dispose()
    {
        Voice.Finish();
        instance.Stop();
        instance.Dispose();
        stream?.Dispose();
        // Comes last, because the voice may now return to the pool and be handed out for another
        // sound, which a later Finish would end.
        Voice.LetGo();
    }

    private bool HasMore()
    {
        // An instance not yet played is also in the stopped state, so only a started one counts as
        // over.
        if (instance is not DynamicSoundEffectInstance queue)
            return !hasStarted || instance.State != SoundState.Stopped;

        while (queue.PendingBufferCount < StreamBuffers && stream!.Read(buffer) is > 0 and var count)
            queue.SubmitBuffer(buffer, 0, count);
        // When the decoder runs out, the buffers already queued still play to their end.
        return queue.PendingBufferCount > 0;
    }
}
