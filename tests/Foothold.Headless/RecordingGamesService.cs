using Foothold.Platform.Outside;

namespace Foothold.Headless;

/// <summary>A games service that answers at once and keeps what it was asked to show.</summary>
public sealed class RecordingGamesService : IGamesService
{
    public bool IsSignedIn { get; set; }

    /// <summary>Whether a sign-in works.</summary>
    public bool SignInWorks { get; set; } = true;

    public int SignIns { get; private set; }

    /// <summary>Each list of achievements that its screen was opened with.</summary>
    public List<IReadOnlyList<Achievement>> Shown { get; } = [];

    public void SignIn(Action<bool> completed)
    {
        SignIns++;
        IsSignedIn = SignInWorks;
        completed(SignInWorks);
    }

    public void ShowAchievements(IReadOnlyList<Achievement> achievements) => Shown.Add(achievements);
}
