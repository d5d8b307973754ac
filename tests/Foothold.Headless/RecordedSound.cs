/*
 * Holds the state of one played clip as flags that change only by calls, since no time passes
 * here. RecordingAudioDevice leaves paused and finished sounds out of its Playing.
 */
using Foothold.Platform.Audio;

namespace Foothold.Headless;

/// <summary>One playing of a clip on a <see cref="RecordingAudioDevice"/>.</summary>
public sealed class RecordedSound(string clip, float volume, bool isMusic, bool loops) : IAudioSource
{
    public string Clip => clip;

    public float Volume => volume;

    public bool IsMusic => isMusic;

    public bool Loops => loops;

    public bool IsPaused { get; private set; }

    public bool IsFinished { get; private set; }

    public bool IsDisposed { get; private set; }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>The clip comes to its end.</summary>
    public void Finish() => IsFinished = true;

    /// <summary>
    /// Finishes the sound too, so a disposed one leaves Playing.
    /// </summary>
    public void Dispose() => IsFinished = IsDisposed = true;

    public override string ToString() => clip;
}
