using System.Collections.Concurrent;
using Foothold.Platform.Audio;

namespace Foothold.Desktop.Audio;

/// <summary>
/// One sound that the game asked for: what to play and how, and whether it is paused or over. Sounds start all game long,
/// so a voice goes back to its device's pool once both the game and the mixer have let it go, and is handed out again.
/// </summary>
internal sealed class Voice : IAudioSource
{
    private readonly ConcurrentQueue<Voice> pool;
    private volatile bool isPaused;
    private volatile bool isFinished;

    // The game holds the voice until it disposes of it, and the mixer until the sound is over or refused.
    private int holders;
    private int isHeldByGame;

    private Voice(ConcurrentQueue<Voice> pool) => this.pool = pool;

    public string Clip { get; private set; } = "";

    public float Volume { get; private set; }

    public bool IsStreamed { get; private set; }

    public bool Loops { get; private set; }

    public bool IsPaused => isPaused;

    public bool IsFinished => isFinished;

    /// <summary>A voice from the pool, or a new one when every voice is still held.</summary>
    public static Voice Take(ConcurrentQueue<Voice> pool, string clip, float volume, bool isStreamed, bool loops)
    {
        if (!pool.TryDequeue(out var voice))
            voice = new Voice(pool);
        (voice.Clip, voice.Volume, voice.IsStreamed, voice.Loops) = (clip, float.IsNaN(volume) ? 0 : Math.Clamp(volume, 0, 1), isStreamed, loops);
        (voice.isPaused, voice.isFinished, voice.holders, voice.isHeldByGame) = (false, false, 2, 1);
        return voice;
    }

    public void Pause() => isPaused = true;

    public void Resume() => isPaused = false;

    /// <summary>Stops the sound and lets the game's hold go; only the first call counts.</summary>
    public void Dispose()
    {
        isFinished = true;
        if (Interlocked.Exchange(ref isHeldByGame, 0) == 1)
            LetGo();
    }

    /// <summary>Tells the game that the sound is over, when the mixer has ended or refused it.</summary>
    public void Finish() => isFinished = true;

    /// <summary>The mixer's hold goes, once it no longer plays the voice.</summary>
    public void LetGo()
    {
        if (Interlocked.Decrement(ref holders) == 0)
            pool.Enqueue(this);
    }
}
