using Foothold.App.Game.Languages;
using Foothold.App.Game.Settings;
using Foothold.App.Menu;
using Foothold.Platform;
using Foothold.Platform.Hosting;
using Foothold.Platform.Storage;

namespace Foothold.App.Game;

/// <summary>
/// The one scene of a game started on a data folder that another running game holds: it tells the player so, in their
/// language, until they close it. It reads the settings for that language and writes nothing: the folder is the other's.
/// </summary>
public sealed class AlreadyRunningScene : Scene
{
    public const string TextKey = "AlreadyRunning";
    public const string CloseButton = "Close";

    private static readonly Vector2 MessageSize = new(1500, 220);
    private static readonly Vector2 Room = new(1600, 520);
    private static readonly Vector2 MessagePlace = new(0, -90);
    private static readonly Vector2 ButtonPlace = new(0, 150);

    public AlreadyRunningScene(Engine engine, LanguageManager languages)
        : base(engine)
    {
        Children.Add(new Backdrop { Children = { new Starfield() } });
        Children.Add(new FitBox(Room)
        {
            Children =
            {
                new Label
                {
                    Text = languages.GetText(TextKey),
                    Dock = Align.Center,
                    Position = MessagePlace,
                    Size = MessageSize,
                    Font = Theme.Heading,
                    Color = Theme.Text,
                    Alignment = Align.Center,
                    Wraps = true,
                },
                new PanelButton
                {
                    Name = CloseButton,
                    Dock = Align.Center,
                    Position = ButtonPlace,
                    Tone = ButtonTone.Main,
                    Caption = { Text = languages.GetCapitals(CloseButton) },
                    Action = engine.Host.Quit,
                },
            },
        });
    }

    /// <summary>The language pack of the player's language: the one chosen in the menu, or, before any, the device's.</summary>
    /// <param name="data">The folder, which is only read.</param>
    /// <param name="assets">The packs.</param>
    /// <param name="systemLanguage">The two-letter code of the language that the device asks for.</param>
    /// <param name="log">Where damage to the settings is told.</param>
    public static LanguageManager PlayersLanguage(IDataFolder data, AssetFolder assets, string systemLanguage, ILog log)
    {
        var settings = new Config(new SQLBase(data, log), log);
        var languages = new LanguageManager(assets, log);
        MenuLanguages.Load(languages, MenuLanguages.ForPlayer(settings.GetLanguage(), systemLanguage));
        return languages;
    }

    protected override bool OnBackKey()
    {
        Engine.Host.Quit();
        return true;
    }

    /// <summary>Makes nothing but this scene.</summary>
    public sealed class Source(LanguageManager languages) : ISceneSource
    {
        public void Prepare(int index)
        {
        }

        public Scene Create(int index, Engine engine) => new AlreadyRunningScene(engine, languages);
    }
}
