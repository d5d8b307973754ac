using Foothold.App.Game;
using Foothold.Platform.Adverts;

namespace Foothold.App.Menu.Promotion;

/// <summary>
/// One screen's rewarded advert: it loads, tells whether one is ready, shows it or asks for another, and stamps the moment
/// it was offered, from which the menu's next advert waits.
/// </summary>
public sealed class AdvertSlot
{
    /// <summary>The preferences key of the moment the last advert was shown, as ticks.</summary>
    public const string SaveTimeKey = "SAVE_TIME";

    private readonly AppServices _app;
    private readonly IRewardedAdvert rewardBasedVideoAd;
    private readonly Action _rewarded;

    /// <summary>Makes the advert of one ad unit; <paramref name="rewarded"/> hears each report of an advert watched to the end.</summary>
    public AdvertSlot(AppServices app, string adUnitId, Action rewarded)
    {
        _app = app;
        _rewarded = rewarded;
        rewardBasedVideoAd = app.Adverts.CreateRewarded(app.Services.AdvertApplicationId, adUnitId);
        rewardBasedVideoAd.Loaded += OnAdLoaded;
        rewardBasedVideoAd.FailedToLoad += OnAdFailedToLoad;
        rewardBasedVideoAd.Rewarded += OnAdRewarded;
    }

    /// <summary>An advert has loaded and has not been used.</summary>
    public bool isloading { get; private set; }

    /// <summary>Asks the service for an advert.</summary>
    public void LoadReward() => rewardBasedVideoAd.Load();

    /// <summary>The loaded advert has paid, so it is not offered again.</summary>
    public void Used() => isloading = false;

    /// <summary>
    /// Shows the loaded advert, telling <paramref name="showing"/> first, or asks for a new one when there is none; either way
    /// the moment is stamped, so that the next offer waits its time.
    /// </summary>
    public void ShowOrReload(Action? showing = null)
    {
        if (isloading && rewardBasedVideoAd.IsLoaded)
        {
            showing?.Invoke();
            rewardBasedVideoAd.Show();
        }
        else
        {
            LoadReward();
            _app.Log.Error("rewardBasedVideoAd loading error");
        }

        _app.Preferences.Set(SaveTimeKey, _app.Host.Now.Ticks);
        _app.Preferences.Save();
    }

    /// <summary>Stops listening to the service, when the screen ends.</summary>
    public void Detach()
    {
        rewardBasedVideoAd.Loaded -= OnAdLoaded;
        rewardBasedVideoAd.FailedToLoad -= OnAdFailedToLoad;
        rewardBasedVideoAd.Rewarded -= OnAdRewarded;
    }

    private void OnAdLoaded()
    {
        _app.Log.Info("OnAdLoaded");
        isloading = true;
    }

    private void OnAdFailedToLoad() => _app.Log.Info("OnAdFailedToLoad");

    private void OnAdRewarded()
    {
        _app.Log.Info("OnAdRewarded");
        _rewarded();
    }
}
