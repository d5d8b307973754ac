/*
 * Tests the menu's rewarded advert: the amount offered, the payment and the twenty-minute pause
 * between adverts. The constructor does not start the menu, because several tests first change how
 * adverts load or play, or when the last one was shown. The pause is measured against the host's
 * clock, which a test can set, so no real time has to pass.
 */
using Foothold.App.Menu.Promotion;

namespace Foothold.App.Tests.Menu.Promotion;

public sealed class RewardedAdvertTests : IDisposable
{
    private readonly TestApp _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void OnAFirstStartTheButtonOffersTheDrawnAmount_AndAWatchedAdvertPaysItOnceHoweverFastTheTaps()
    {
        _app.WaitForMenu();
        var amount = _app.App.Preferences.GetInt(RewardScript.RewardsKey);
        // The upper bound is exclusive, so the largest amount that can be drawn is RewardBound -
        // 1.
        Assert.InRange(amount, RewardScript.LeastReward, RewardScript.RewardBound - 1);
        Assert.Equal("+" + amount, _app.Pilot.Find<RewardClick>().Text);
        var before = _app.Menu.Money;

        _app.DoubleTap(nameof(RewardClick));
        // The payment comes with a delay: nothing after 0.4 seconds, the whole amount by 0.6.
        _app.Pilot.Wait(0.4f);
        Assert.Equal(before, _app.Menu.Money);
        _app.Pilot.Wait(0.2f);

        Assert.Equal(before + amount, _app.Menu.Money);
        // Two taps must lead to a single showing, not just to a single payment.
        Assert.Equal(1, _app.Host.Adverts.Made.Single().Shows);
        Assert.Equal(_app.Host.Now.Ticks, _app.App.Preferences.GetLong(AdvertSlot.SaveTimeKey));
        _app.Pilot.Wait(2);
        Assert.False(_app.Pilot.Sees(nameof(RewardClick)));
    }

    [Fact]
    public void AnAdvertClosedEarlyPaysNothing_ButTheNextWaitsTwentyMinutes()
    {
        _app.Host.Adverts.WatchedToEnd = false;
        _app.WaitForMenu();
        var before = _app.Menu.Money;

        _app.Pilot.Tap(nameof(RewardClick));
        _app.Pilot.Wait(1);

        Assert.Equal(before, _app.Menu.Money);
        Assert.False(_app.Pilot.Sees(nameof(RewardClick)));
        // The time is stored even though nothing was paid, so closing an advert early still starts
        // the pause.
        Assert.Equal(_app.Host.Now.Ticks, _app.App.Preferences.GetLong(AdvertSlot.SaveTimeKey));
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(21, true)]
    public void TheButtonWaitsTwentyMinutesAfterTheLastAdvert(int minutesAgo, bool shown)
    {
        _app.App.Preferences.Set(AdvertSlot.SaveTimeKey, _app.Host.Now.AddMinutes(-minutesAgo).Ticks);
        _app.WaitForMenu();

        Assert.Equal(shown, _app.Pilot.CanTap(nameof(RewardClick)));
        if (!shown)
        {
            // 19 + 2 makes 21 minutes, past the limit, and the button must appear in the running
            // menu without a restart.
            _app.Host.Now = _app.Host.Now.AddMinutes(2);
            _app.Pilot.Frames();
            Assert.True(_app.Pilot.CanTap(nameof(RewardClick)));
        }
    }

    [Fact]
    public void AnAdvertThatFailsToLoadIsNeverOffered()
    {
        // Set before the menu starts, so that the first attempt to load an advert already fails.
        _app.Host.Adverts.Loads = false;
        _app.WaitForMenu();
        _app.Pilot.Wait(1);

        Assert.False(_app.Pilot.Sees(nameof(RewardClick)));
        Assert.Contains("OnAdFailedToLoad", _app.Host.Log.Infos);
    }
}
