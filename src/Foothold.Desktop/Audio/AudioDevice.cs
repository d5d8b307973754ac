/*
 * Turns the game's play calls into sound on a background thread. A play call takes a voice from
 * the pool, queues it and returns it at once. The thread starts queued voices on a mixer that it
 * alone creates, updates and disposes. The two sides share only the request queue, the voices with
 * their pool, and the suspend flag.
 */
using System.Collections.Concurrent;
using Foothold.Platform.Audio;
using Foothold.Platform.Hosting;
using Foothold.Platform.Storage;

namespace Foothold.Desktop.Audio;

/// <summary>Plays sound from a thread of its own, so that decoding and drawing never hold each other up.</summary>
internal sealed class AudioDevice : IAudioDevice, IDisposable
{
    private const int BusyIntervalMs = 15;
    private const int QuietIntervalMs = 200;

    private readonly BlockingCollection<Voice> requests = [];
    private readonly ConcurrentQueue<Voice> voices = new();
    private readonly Thread thread;
    private volatile bool isSuspended;

    public AudioDevice(AssetFolder assets, ILog log)
    {
        thread = new Thread(() => Run(assets, log)) { IsBackground = true, Name = "Audio" };
        thread.Start();
    }

    /// <summary>Holds every sound where it is.</summary>
    public bool IsSuspended
    {
        get => isSuspended;
        set => isSuspended = value;
    }

    public IAudioSource PlayEffect(string clip, float volume) => Play(Voice.Take(voices, clip, volume, isStreamed: false, loops: false));

    public IAudioSource PlayMusic(string clip, float volume, bool loop) => Play(Voice.Take(voices, clip, volume, isStreamed: true, loop));

    public void Dispose()
    {
        // Order matters: completing the queue ends the thread's loop, and the join waits until the
        // mixer is disposed, so the thread is done with the queue before it goes.
        requests.CompleteAdding();
        thread.Join();
        requests.Dispose();
    }

    private Voice Play(Voice voice)
    {
        requests.Add(voice);
        return voice;
    }

    private void Run(AssetFolder assets, ILog log)
    {
        using var mixer = new Mixer(assets, log);
        while (!requests.IsAddingCompleted)
        {
            // The wait also paces the loop, and a new request cuts it short, so a sound need not
            // wait out the 200 ms.
            if (requests.TryTake(out var voice, mixer.IsIdle || isSuspended ? QuietIntervalMs : BusyIntervalMs))
                mixer.Start(voice);
            mixer.Update(isSuspended);
        }
    }
}
