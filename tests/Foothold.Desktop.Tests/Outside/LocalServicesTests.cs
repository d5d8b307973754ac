/*
 * Plays the local advert and achievement services on a headless app. The constructor waits for the
 * menu scene, because each service is given a function that returns the current scene. The tests
 * then move the app on through its pilot and read what is on the screen.
 */
using Foothold.App;
using Foothold.App.Menu;
using Foothold.Desktop.Outside;
using Foothold.Headless;
using Foothold.Platform.Outside;

namespace Foothold.Desktop.Tests.Outside;

public sealed class LocalServicesTests : IDisposable
{
    private readonly HeadlessApp app = new(new FootholdApp());
    private readonly RecordingLog log = new();

    public LocalServicesTests() => app.Pilot.WaitUntil(() => app.Engine.Scene is MainSceneController);

    public void Dispose() => app.Dispose();

    [Fact]
    public void TheLocalAdvertPaysOnceWhenWatchedToTheEnd_AndNothingWhenClosedBefore()
    {
        var adverts = new LocalAdverts(() => app.Engine.Scene, log);
        // Each advert has its own counter, so a reward paid to the wrong one would show.
        var (watched, closed) = (Advert(adverts), Advert(adverts));

        watched.Advert.Show();
        // Half a second short of the end nothing is paid yet; the next wait of one second passes
        // the end by half a second.
        app.Pilot.Wait(AdvertCard.PlaySeconds - 0.5f);
        Assert.Equal(0, watched.Rewards());
        app.Pilot.Wait(1);
        Assert.Equal(1, watched.Rewards());
        Assert.True(app.Pilot.Sees(nameof(AdvertCard)));
        // Half a second of the paid time is already gone, so this wait runs past the moment the
        // card leaves.
        app.Pilot.Wait(AdvertCard.PaidSeconds);
        Assert.False(app.Pilot.Sees(nameof(AdvertCard)));
        Assert.Equal(1, watched.Rewards());

        closed.Advert.Show();
        app.Pilot.Wait(1);
        app.Pilot.Tap(AdvertCard.CloseButton);
        // Together with the second before closing, this passes the time at which a watched advert
        // would have paid.
        app.Pilot.Wait(AdvertCard.PlaySeconds);
        Assert.Equal(0, closed.Rewards());
        Assert.False(app.Pilot.Sees(nameof(AdvertCard)));
    }

    [Fact]
    public void AnAdvertWithoutItsIdentifiersNeverLoads()
    {
        var failed = 0;
        var advert = new LocalAdverts(() => app.Engine.Scene, log).CreateRewarded("", "unit");
        advert.FailedToLoad += () => failed++;

        advert.Load();

        // No frame runs after Load, so the failure has to be reported within the call itself.
        Assert.Equal((1, false), (failed, advert.IsLoaded));
    }

    [Fact]
    public void TheLocalAchievementsScreenListsWhatItIsGivenAndCloses()
    {
        var games = new LocalGamesService(() => app.Engine.Scene);
        var signedIn = false;
        games.SignIn(worked => signedIn = worked);

        games.ShowAchievements([new Achievement("a", "First", true), new Achievement("b", "Second", false)]);
        app.Pilot.Frames();

        Assert.True(signedIn && games.IsSignedIn);
        // One of the two achievements is passed in with true, hence 1 of 2.
        Assert.Contains("1 / 2", app.Pilot.Texts);
        Assert.Contains("Second", app.Pilot.Texts);
        app.Pilot.Back();
        Assert.False(app.Pilot.Sees(nameof(AchievementsScreen)));
        Assert.IsType<MainSceneController>(app.Engine.Scene);
    }

    /// <summary>
    /// The returned function shares the counter with the event handler, so it reads the current
    /// count, not the one at return.
    /// </summary>
    private static (Platform.Adverts.IRewardedAdvert Advert, Func<int> Rewards) Advert(LocalAdverts adverts)
    {
        var advert = adverts.CreateRewarded("app", "unit");
        var rewards = 0;
        advert.Rewarded += () => rewards++;
        advert.Load();
        return (advert, () => rewards);
    }
}
