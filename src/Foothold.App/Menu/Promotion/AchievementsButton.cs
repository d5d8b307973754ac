/*
 * Handles a click on the achievements icon in one of two ways. A signed-in player has the recorded
 * achievements passed on, then a probe fetches an address and opens the achievements screen if it
 * gets an answer. Otherwise sign-in starts, its callback passes the achievements on, and the probe
 * only logs.
 */
using Foothold.App.Game;
using Foothold.App.Game.Settings;
using Foothold.Platform.Outside;

namespace Foothold.App.Menu.Promotion;

/// <summary>
/// The achievements button: it signs the player in to the games service when needed, and otherwise, once a probe has
/// shown that the service can be reached, opens the service's achievements screen. Whatever fails on the way is dropped.
/// </summary>
public sealed class AchievementsButton : IconButton
{
    private const float ProbeDelay = 0.00001f;

    private readonly AppServices _app;

    public AchievementsButton(AppServices app)
        : base("Icons/trophy-cup")
    {
        _app = app;
        Name = nameof(AchievementsButton);
    }

    private IGamesService Games => _app.Host.Games;

    protected override void OnClick()
    {
        try
        {
            if (Games.IsSignedIn)
            {
                PassRecordedAchievements();
                this.StartRoutine(Probe("CheInternetConnectionWithShowAchivement", showAfter: true));
            }
            else
            {
                Games.SignIn(_ =>
                {
                    _app.Log.Error("authenticated:");
                    PassRecordedAchievements();
                });
                this.StartRoutine(Probe("authenticated", showAfter: false));
            }
        }
        catch (Exception failure) when (failure is InvalidOperationException or IOException)
        {
            _app.Log.Warning($"The games service failed: {failure.Message}");
        }
    }

    private void PassRecordedAchievements()
    {
        // Walks the whole list on each call and keeps no note of what was passed before, so an
        // achievement already recorded goes to UnlockAchivment again.
        var config = _app.MyConfig;
        for (var i = 0; i < Config.ACHIVMENTS.Count; i++)
        {
            if (config.GetAchivment(i))
                config.UnlockAchivment(i);
        }
    }

    private IEnumerator<Wait> Probe(string logLine, bool showAfter)
    {
        yield return Wait.RealSeconds(ProbeDelay);
        _app.Log.Error(logLine);
        var answer = _app.Host.OperatingSystem.Fetch(_app.Services.ProbeAddress);
        // Checks once a frame instead of blocking, so the game keeps running while the fetch is
        // under way.
        while (!answer.IsCompleted)
            yield return Wait.NextFrame;

        // Completion is tested before Result is read, since Result throws on a failed or cancelled
        // task. An empty answer counts as no connection too.
        if (!answer.IsCompletedSuccessfully || string.IsNullOrEmpty(answer.Result))
        {
            _app.Log.Error("error");
            yield break;
        }

        if (showAfter)
            Games.ShowAchievements(Achievements());
    }

    private Achievement[] Achievements()
    {
        var config = _app.MyConfig;
        var named = _app.Services.Achievements;
        // Stops at the shorter list, so that index i is valid in both: 10 recorded against 8 named
        // would give 8.
        var count = Math.Min(Config.ACHIVMENTS.Count, named.Count);
        return [.. Enumerable.Range(0, count).Select(i => new Achievement(named[i].Id, named[i].Title, config.GetAchivment(i)))];
    }
}
