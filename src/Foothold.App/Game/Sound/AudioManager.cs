using Foothold.App.Screen.Map.Effects;
using Foothold.Platform.Audio;

namespace Foothold.App.Game.Sound;

/// <summary>Plays a scene's music and sound effects under the player's two switches. Everything falls silent with the scene.</summary>
public sealed class AudioManager(AppServices app) : Node
{
    private readonly List<IAudioSource> _effects = [];
    private IAudioSource? BackgroundSource;

    public bool SoundEnabled { get; private set; } = app.MyConfig.IsSoundEnabled();

    public bool MusicEnabled { get; private set; } = app.MyConfig.IsMusicEnabled();

    public void PlaySound(TYPE_SOUND sound) => PlayEffect(ClipPaths.Of(sound));

    /// <summary>Starts the sound of a map effect and returns its source; null while sound is off.</summary>
    public IAudioSource? PlayAnimationSound(AnimationType effect) => PlayEffect(ClipPaths.Of(effect));

    public void PlayBackgroundMusic(PHASE_TYPE type, RaceType race = RaceType.none)
    {
        if (!MusicEnabled)
            return;

        StopBackground();
        var loops = type is not (PHASE_TYPE.Win or PHASE_TYPE.Loose);
        BackgroundSource = app.Host.Audio.PlayMusic(ClipPaths.Of(type, race), app.MyConfig.GetMusicFloat(), loops);
    }

    public void StopBackground()
    {
        BackgroundSource?.Dispose();
        BackgroundSource = null;
    }

    /// <summary>Sets and saves the music switch, and starts the given music or stops what plays.</summary>
    public void EnableMusic(bool on, PHASE_TYPE type, RaceType race = RaceType.none)
    {
        MusicEnabled = on;
        app.MyConfig.SetMusicEnabled(on);
        app.MyConfig.SaveSettings();
        if (on)
            PlayBackgroundMusic(type, race);
        else
            StopBackground();
    }

    /// <summary>Sets and saves the sound switch.</summary>
    public void EnableSound(bool on)
    {
        SoundEnabled = on;
        app.MyConfig.SetSoundEnabled(on);
        app.MyConfig.SaveSettings();
    }

    /// <summary>Holds the effects that are sounding; the music goes on.</summary>
    public void Pause()
    {
        if (SoundEnabled)
            _effects.ForEach(effect => effect.Pause());
    }

    public void Resume()
    {
        if (SoundEnabled)
            _effects.ForEach(effect => effect.Resume());
    }

    protected override void OnUpdate()
    {
        for (var i = _effects.Count - 1; i >= 0; i--)
        {
            if (!_effects[i].IsFinished)
                continue;

            _effects[i].Dispose();
            _effects.RemoveAt(i);
        }
    }

    protected override void OnDestroy()
    {
        StopBackground();
        _effects.ForEach(effect => effect.Dispose());
        _effects.Clear();
    }

    private IAudioSource? PlayEffect(string? clip)
    {
        if (!SoundEnabled || clip is null)
            return null;

        var source = app.Host.Audio.PlayEffect(clip, app.MyConfig.GetSoundFloat());
        _effects.Add(source);
        return source;
    }
}
