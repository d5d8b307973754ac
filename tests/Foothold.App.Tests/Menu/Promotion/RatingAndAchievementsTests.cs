/*
 * Tests the rating prompt shown after a won game and the achievements button. The prompt depends
 * on two stored preferences, the result of the last game and the vote time, so StartMenu writes
 * them between creating the app and letting the menu start. The host is created by the test class,
 * which lets a test change sign-in or network answers before the app exists and inspect what was
 * recorded afterwards.
 */
using Foothold.App.Game.Settings;
using Foothold.App.Menu.Promotion;
using Foothold.Headless;

namespace Foothold.App.Tests.Menu.Promotion;

public sealed class RatingAndAchievementsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private TestApp? _app;

    /// <summary>
    /// Guards against a test that uses the app before StartMenu has created it.
    /// </summary>
    private TestApp App => _app ?? throw new InvalidOperationException("The menu has not started.");

    public void Dispose()
    {
        // The app takes its host over.
        if (_app is null)
            _host.Dispose();
        else
            _app.Dispose();
    }

    /// <summary>
    /// A null vote time leaves the preference unset, as for a player who has not been asked yet.
    /// With -1 or 0 stored, the prompt stays away even after a win.
    /// </summary>
    [Theory]
    [InlineData(1, null, true)]
    [InlineData(0, null, false)]
    [InlineData(1, "-1", false)]
    [InlineData(1, "0", false)]
    public void ThePromptAsksOnlyAfterAWinUntilAnsweredForGood(int lastGameWon, string? voteTime, bool asks)
    {
        StartMenu(lastGameWon, voteTime);

        Assert.Equal(asks, App.Pilot.Sees(nameof(VotePanel)));
    }

    [Theory]
    [InlineData("star_3", VotePanel.Never, false)]
    [InlineData("star_4", VotePanel.Rated, true)]
    public void RatingBelowFourStarsEndsTheAsking_AndFourOrMoreOpensTheStorePage(string star, long stored, bool opensStore)
    {
        StartMenu(lastGameWon: 1);
        // No star is chosen yet, so there is no rating to send.
        Assert.False(App.Pilot.CanTap(VotePanel.RateButton));

        App.Pilot.Tap(star);
        App.Pilot.Tap(VotePanel.RateButton);

        Assert.Equal(stored, App.App.Preferences.GetLong(VotePanel.VOTE_TIME));
        Assert.Equal(opensStore ? [App.App.Services.StorePage] : [], App.Host.OperatingSystem.Opened);
        Assert.False(App.Pilot.Sees(nameof(VotePanel)));
    }

    [Fact]
    public void LaterWaitsEightHoursEvenAfterAnotherWin()
    {
        StartMenu(lastGameWon: 1);
        App.Pilot.Tap(VotePanel.LaterButton);
        // Compares to the exact tick, which works because the host's clock does not move on
        // between the tap and this line.
        Assert.Equal(_host.Now.AddHours(8).Ticks, App.App.Preferences.GetLong(VotePanel.VOTE_TIME));

        // The clock is not advanced, so the restart falls within the eight hours.
        using var within = App.Restart();
        within.WaitForMenu();
        Assert.False(within.Pilot.Sees(nameof(VotePanel)));
    }

    [Fact]
    public void ASignedOutTapSignsInAndShowsNothing_ASignedInOneShowsTheTwentyFiveWithTheRecordedMarked()
    {
        StartMenu(lastGameWon: 0);
        // Marks the achievement at index 3 as earned; the list shown later must flag that position
        // and no other.
        App.App.MyConfig.set(Config.ACHIVMENTS[3], "True");

        App.Pilot.Tap(nameof(AchievementsButton));
        App.Pilot.Wait(0.5f);
        // The first tap only signs in; it takes a second one to show the list.
        Assert.Equal((1, 0), (_host.Games.SignIns, _host.Games.Shown.Count));

        App.Pilot.Tap(nameof(AchievementsButton));
        App.Pilot.Wait(0.5f);
        var shown = Assert.Single(_host.Games.Shown);
        Assert.Equal(25, shown.Count);
        Assert.Equal([3], shown.Select((achievement, index) => (achievement, index)).Where(pair => pair.achievement.IsEarned).Select(pair => pair.index));
        Assert.Equal(App.App.Services.Achievements[0].Id, shown[0].Id);
    }

    [Fact]
    public void AProbeThatFailsShowsNoAchievements()
    {
        _host.Games.IsSignedIn = true;
        // With no page body the connection probe fails. The player is already signed in, so the
        // probe is the one thing that can keep the list from showing.
        _host.OperatingSystem.PageBody = null;
        StartMenu(lastGameWon: 0);

        App.Pilot.Tap(nameof(AchievementsButton));
        App.Pilot.Wait(0.5f);

        Assert.Empty(_host.Games.Shown);
        Assert.Contains("error", _host.Log.Errors);
    }

    private void StartMenu(int lastGameWon, string? voteTime = null)
    {
        _app = new TestApp(_host);
        App.App.Preferences.Set(VotePanel.WIN_KEY, lastGameWon);
        if (voteTime is not null)
            App.App.Preferences.Set(VotePanel.VOTE_TIME, voteTime);
        App.WaitForMenu();
    }
}
