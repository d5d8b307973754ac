using Foothold.App.Game.Sound;

namespace Foothold.App.Game;

/// <summary>The open windows of the game screen, with the map always at the bottom, and which of them take input.</summary>
public sealed class WindowStack(AudioManager audio)
{
    private readonly Stack<GameWindows> activeWindow = new([GameWindows.DEFAULT]);

    public delegate void BlockHandler(bool blockISOn, GameWindows[] targetWindows);

    public delegate void OpenWindowHandler(bool active, GameWindows window);

    public event BlockHandler? BlockEvent;

    public event OpenWindowHandler? OpenWindowEvent;

    public GameWindows Top => activeWindow.Peek();

    public static GameWindows[] AllBut(GameWindows window) => [.. Enum.GetValues<GameWindows>().Where(other => other != window)];

    public void Block(bool blockISOn, params GameWindows[] targetWindows) => BlockEvent?.Invoke(blockISOn, targetWindows);

    /// <summary>Opens a window over the others, or closes it if it is the top one.</summary>
    public void OpenWindow(bool active, GameWindows window)
    {
        if (OpenWindowEvent is null)
            return;

        audio.PlaySound(TYPE_SOUND.BUttonClick);
        if (active)
        {
            activeWindow.Push(window);
            OpenWindowEvent(true, window);
        }
        else if (window == Top && activeWindow.Count > 1)
        {
            CloseTop();
        }
    }

    /// <summary>Closes every window above the map, the top one first.</summary>
    public void CloseAll()
    {
        while (activeWindow.Count > 1)
            CloseTop();
    }

    private void CloseTop()
    {
        OpenWindowEvent?.Invoke(false, activeWindow.Pop());
        if (activeWindow.Count > 1)
        {
            OpenWindowEvent?.Invoke(true, Top);
            return;
        }

        Block(true, AllBut(GameWindows.DEFAULT));
        Block(false, GameWindows.DEFAULT);
    }
}
