namespace Foothold.App.Game;

/// <summary>The app's three scenes.</summary>
public static class SceneIndex
{
    public const int Loading = 0;
    public const int Menu = 1;
    public const int Game = 2;
}
