using Foothold.Platform.Audio;
using Foothold.Platform.Storage;

namespace Foothold.Headless;

/// <summary>An audio device that notes what is played. Nothing ends by itself: see <see cref="FinishAll"/>.</summary>
public sealed class RecordingAudioDevice(AssetFolder assets) : IAudioDevice
{
    public List<RecordedSound> Played { get; } = [];

    public IEnumerable<RecordedSound> Playing => Played.Where(sound => !sound.IsFinished && !sound.IsPaused);

    /// <summary>Every clip that was played and has no file.</summary>
    public IEnumerable<string> MissingClips =>
        Played.Select(sound => sound.Clip).Distinct().Where(clip => assets.FindClip(clip) is null);

    public IAudioSource PlayEffect(string clip, float volume) =>
        Note(new RecordedSound(clip, volume, isMusic: false, loops: false));

    public IAudioSource PlayMusic(string clip, float volume, bool loop) =>
        Note(new RecordedSound(clip, volume, isMusic: true, loop));

    /// <summary>Lets every playing sound that does not loop come to its end.</summary>
    public void FinishAll()
    {
        foreach (var sound in Playing.Where(sound => !sound.Loops))
            sound.Finish();
    }

    private RecordedSound Note(RecordedSound sound)
    {
        Played.Add(sound);
        return sound;
    }
}
