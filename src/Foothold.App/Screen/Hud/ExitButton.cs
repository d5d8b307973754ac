using Foothold.App.Game;

namespace Foothold.App.Screen.Hud;

/// <summary>Leaves for the menu and throws the saved game away, as befits a game that is over.</summary>
public sealed class ExitButton : PanelButton
{
    private readonly Main _main;

    public ExitButton(Main main)
    {
        _main = main;
        Name = nameof(ExitButton);
        Caption.Source = main.App.Capitals("EXIT");
    }

    protected override void OnClick()
    {
        var settings = _main.App.MyConfig;
        settings.AddExit();

        // With the flag off, leaving the scene saves nothing.
        settings.SetSave(false);
        settings.SaveSettings();
        Scene.Scheduler.KillTweens();
        isEnabled = false;
        _main.ApplicationQuit();
    }
}
