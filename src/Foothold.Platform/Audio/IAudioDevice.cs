namespace Foothold.Platform.Audio;

/// <summary>Plays clips by asset path, such as "Audio/Sounds/button". A missing clip gives a source that is silent.</summary>
public interface IAudioDevice
{
    /// <summary>Plays a short clip once.</summary>
    IAudioSource PlayEffect(string clip, float volume);

    /// <summary>Streams a long clip.</summary>
    IAudioSource PlayMusic(string clip, float volume, bool loop);
}
