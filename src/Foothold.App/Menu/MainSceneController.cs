using Foothold.App.Game;
using Foothold.App.Game.Languages;
using Foothold.App.Menu.Promotion;
using Foothold.Platform;

namespace Foothold.App.Menu;

/// <summary>The root of the menu scene.</summary>
public sealed class MainSceneController : AppScene
{
    public MainSceneController(Engine engine, AppServices app)
        : base(engine, app)
    {
        app.ReloadSettings();
        app.Languages.LoadLanguageFile(Enum.TryParse<Language>(app.MyConfig.GetLanguage(), out var stored) ? stored : Language.English);
        Children.Add(new Backdrop { Children = { new Starfield() } });
        Children.Add(new PromotionLayer(this));
    }

    /// <summary>The crystal balance. Setting it saves the settings.</summary>
    public int Money
    {
        get => App.MyConfig.GetMoney();
        set => App.MyConfig.SetMoney(value);
    }
}
