namespace Foothold.Platform.Audio;

/// <summary>One playing of a clip. Disposing stops it and releases its voice.</summary>
public interface IAudioSource : IDisposable
{
    /// <summary>The clip has played to its end or was stopped; a paused clip is not finished.</summary>
    bool IsFinished { get; }

    void Pause();

    void Resume();
}
