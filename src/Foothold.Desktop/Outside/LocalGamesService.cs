using Foothold.App.Game;
using Foothold.Platform.Outside;
using Foothold.Platform.Scenes;

namespace Foothold.Desktop.Outside;

/// <summary>A games service on this machine alone: signing in always works, and its achievements screen lists what the game gives it.</summary>
internal sealed class LocalGamesService(Func<Scene> scene) : IGamesService
{
    public bool IsSignedIn { get; private set; }

    public void SignIn(Action<bool> completed)
    {
        IsSignedIn = true;
        if (scene() is AppScene running)
            running.Notify("SignedInLocally");
        completed(true);
    }

    public void ShowAchievements(IReadOnlyList<Achievement> achievements)
    {
        if (scene() is AppScene running)
            running.Children.Add(new AchievementsScreen(running.App.Languages, achievements));
    }
}
