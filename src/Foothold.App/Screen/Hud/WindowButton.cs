using Foothold.App.Game;

namespace Foothold.App.Screen.Hud;

/// <summary>A HUD button that opens a window. It takes no input under a window and does nothing while the game is paused.</summary>
public abstract class WindowButton : PanelButton
{
    private readonly GameWindows _window;

    protected WindowButton(Main main, GameWindows window)
    {
        Main = main;
        _window = window;
        Name = GetType().Name;
        main.BlockWithMap(this);
    }

    protected Main Main { get; }

    protected virtual void OnOpened()
    {
    }

    protected override void OnClick()
    {
        if (Clock.IsPaused)
            return;

        Main.OpenWindow(true, _window);
        OnOpened();
    }
}
