using Foothold.App.Game.Languages;
using Foothold.App.Game.Settings;
using Foothold.App.Menu.Promotion;
using Foothold.App.Screen.Map;
using Foothold.Model.Content;
using Foothold.Platform.Adverts;
using Foothold.Platform.Hosting;
using Foothold.Platform.Storage;

namespace Foothold.App.Game;

/// <summary>What lasts for a whole run of the app and is shared by its scenes.</summary>
public sealed class AppServices
{
    private readonly Lazy<WorldMap> _worldMap;
    private bool _hasUnsavedSettings;

    public AppServices(IHost host)
    {
        Host = host;
        SettingsFile = new SQLBase(host.Data, host.Log, host.RunInBackground);
        SettingsFile.SaveFailed += _ => _hasUnsavedSettings = true;
        Preferences = new Preferences(host.Data, host.Log, host.RunInBackground);
        Languages = new LanguageManager(host.Assets, host.Log);
        DataHolder = new DataHolder(this);
        var bridge = new HostBridge(host);
        Content = new GameContent(bridge, bridge);
        Services = ServiceSettings.Parse(host.ServiceSettings, host.Log);
        Links = new OutsideLinks(host.OperatingSystem, Services, host.Log);
        Adverts = host.Adverts;
        _worldMap = new Lazy<WorldMap>(() => WorldMap.Parse(host.Assets.ReadText("TextAssets/WorldMap") ?? ""));
        MyConfig = ReadSettings();
    }

    public IHost Host { get; }

    public ILog Log => Host.Log;

    public SQLBase SettingsFile { get; }

    public Config MyConfig { get; private set; }

    public Preferences Preferences { get; }

    public LanguageManager Languages { get; }

    public DataHolder DataHolder { get; }

    public GameContent Content { get; }

    public WorldMap WorldMap => _worldMap.Value;

    public OutsideLinks Links { get; }

    public ServiceSettings Services { get; }

    /// <summary>The rewarded-video adverts: the host's, unless a test or a tour puts a recording one here before the first scene.</summary>
    public IAdvertService Adverts { get; set; }

    /// <summary>The tuning that every game starts from.</summary>
    public ModelTestForGameScene Tuning { get; set; } = new();

    /// <summary>The language key of a failure that the next scene is to tell the player about.</summary>
    public string? PendingFailure { get; set; }

    /// <summary>Builds the settings anew from their file, unless the file could not be kept up to date in this run.</summary>
    public void ReloadSettings()
    {
        if (!_hasUnsavedSettings)
            MyConfig = ReadSettings();
    }

    // Settings that have lost their saved-game flag must not cost the player the game they were playing: a saved game that can
    // be continued is offered, and so not overwritten by the next new game.
    private Config ReadSettings()
    {
        var settings = new Config(SettingsFile, Log);
        if (!settings.KnowsSavedGame && new SavedGameFile(this).CanBeContinued())
        {
            Log.Warning("The settings have lost the saved-game flag; the saved game is whole, and is offered.");
            settings.SetSave(true, new SavedSwitches(settings.GetFast(), settings.GetAutoPick(), settings.RedPlaneDestroy()));
        }

        return settings;
    }

    /// <summary>A source for a label that shows a key's text in whatever language is loaded.</summary>
    public Func<string> Text(string key) => () => Languages.GetText(key);

    /// <summary>Like <see cref="Text"/>, in capitals.</summary>
    public Func<string> Capitals(string key) => () => Languages.GetCapitals(key);
}
