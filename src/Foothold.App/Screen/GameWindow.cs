using Foothold.App.Game;

namespace Foothold.App.Screen;

/// <summary>A window of the game screen: while it is open the game is paused and no other window takes input.</summary>
public abstract class GameWindow : Node
{
    private readonly GameWindows[] _windows;

    /// <param name="main">The game the window belongs to.</param>
    /// <param name="windows">The entries of the window stack that this window shows.</param>
    protected GameWindow(Main main, params GameWindows[] windows)
    {
        Main = main;
        _windows = windows;
        Stretch = Axes.Both;
        Interactive = true;
        Active = false;
        main.OpenWindowEvent += onOpenWindowEvent;
        main.BlockEvent += OnBlock;
    }

    protected Main Main { get; }

    /// <summary>Whether it is rehearsed as it opens; not for a window that grows in, whose first frames are scaled anyway.</summary>
    protected virtual bool RehearsesOnOpening => true;

    /// <summary>The entry of the window stack that was last opened here.</summary>
    protected GameWindows Window { get; private set; }

    protected void Close() => Main.OpenWindow(false, Window);

    protected abstract void OnOpened();

    /// <summary>Lays the window out as it will be shown, for a rehearsal that readies what it draws while it is still closed.</summary>
    public virtual void LayOutForRehearsal()
    {
    }

    /// <summary>Readies a piece of the window while it is still closed, for a rehearsal of the screen as play begins.</summary>
    public virtual void RehearseWhileClosed(Node piece) => Scene.Engine.Rehearse(piece);

    /// <summary>The window has left the stack, by its own button or by the back key.</summary>
    protected virtual void OnClosed()
    {
    }

    private void onOpenWindowEvent(bool active, GameWindows window)
    {
        if (!_windows.Contains(window))
            return;

        Window = window;
        Main.Pause(active);
        Active = active;
        if (active)
        {
            Main.Block(true, WindowStack.AllBut(window));
            Main.Block(false, window);
            OnOpened();

            // What it says now, figures and news that came since the screen rehearsed it, is rasterised before the frame is
            // drawn, so that its letters go up before anything is drawn from their page.
            if (RehearsesOnOpening && IsInScene)
                Scene.Engine.RehearseLetters(this);
        }
        else
        {
            Main.Block(true, window);
            OnClosed();
        }
    }

    private void OnBlock(bool blockISOn, GameWindows[] targets)
    {
        if (targets.Contains(Window))
            InputEnabled = !blockISOn;
    }
}
