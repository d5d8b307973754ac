using Foothold.App.Game;

namespace Foothold.App.Screen.Messages;

/// <summary>The list of past messages.</summary>
public sealed class NewsHistory(Main main) : GameWindow(main, GameWindows.NEWS_HISTORY)
{
    protected override void OnOpened()
    {
    }
}
