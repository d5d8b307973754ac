namespace Foothold.Platform.Outside;

/// <summary>The platform's games service: signing the player in, and its screen of achievements.</summary>
public interface IGamesService
{
    bool IsSignedIn { get; }

    /// <summary>Asks the player to sign in; the callback comes on the main thread with whether it worked.</summary>
    void SignIn(Action<bool> completed);

    /// <summary>Shows the service's screen of achievements. A service that keeps no record of its own shows the list it is given.</summary>
    void ShowAchievements(IReadOnlyList<Achievement> achievements);
}
