using Foothold.App.Game.Sound;
using Foothold.Platform;
using Foothold.Platform.Storage;

namespace Foothold.App.Game;

/// <summary>What the menu and the game have in common: the app's services, their own sound, and a place for notices.</summary>
public abstract class AppScene : Scene
{
    private readonly Notice _notice = new();

    protected AppScene(Engine engine, AppServices app)
        : base(engine)
    {
        App = app;

        // Time scale belongs to the clock, which outlives scenes: a game left paused must not freeze the next one.
        Clock.TimeScale = 1;
        Audio = Children.Add(new AudioManager(app));
        Children.Add(_notice);
    }

    public AppServices App { get; }

    public AudioManager Audio { get; }

    /// <summary>Shows the text of a language key for a moment. A failure that comes as the scene ends is shown by the next.</summary>
    public void Notify(string key, bool isFailure = false)
    {
        if (!IsDestroyed)
            _notice.Show(App.Languages.GetText(key), isFailure);
        else if (isFailure)
            App.PendingFailure = key;
    }

    protected override void OnStart()
    {
        App.SettingsFile.SaveFailed += OnSettingsNotSaved;
        if (App.PendingFailure is { } key)
            Notify(key, isFailure: true);
        App.PendingFailure = null;
    }

    protected override void OnApplicationQuit()
    {
        App.MyConfig.SaveSettings();
        App.Preferences.FinishWriting();
    }

    protected override void OnDestroy() => App.SettingsFile.SaveFailed -= OnSettingsNotSaved;

    private void OnSettingsNotSaved(DiskProblem problem) => Notify(NotSavedNotice.Settings(problem), isFailure: true);
}
