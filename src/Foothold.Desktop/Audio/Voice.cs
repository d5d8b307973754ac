using Foothold.Platform.Audio;

namespace Foothold.Desktop.Audio;

/// <summary>What the game wants of one playing of a clip. The audio thread reads it and makes it so.</summary>
internal sealed class Voice(string clip, float volume, bool isStreamed, bool loops) : IAudioSource
{
    private volatile bool isPaused;
    private volatile bool isFinished;

    public string Clip => clip;

    public float Volume { get; } = float.IsNaN(volume) ? 0 : Math.Clamp(volume, 0, 1);

    public bool IsStreamed => isStreamed;

    public bool Loops => loops;

    public bool IsPaused => isPaused;

    public bool IsFinished => isFinished;

    public void Pause() => isPaused = true;

    public void Resume() => isPaused = false;

    public void Dispose() => isFinished = true;
}
