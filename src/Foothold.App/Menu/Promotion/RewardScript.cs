using Foothold.App.Game;

namespace Foothold.App.Menu.Promotion;

/// <summary>
/// The menu's rewarded advert: the reward button appears once an advert has loaded and twenty minutes have passed since the
/// last one was shown, and watching it to the end pays the amount on the button, once.
/// </summary>
public sealed class RewardScript : Node
{
    /// <summary>The preferences key of the amount that the menu's next advert pays.</summary>
    public const string RewardsKey = "Rewards";

    /// <summary>Twenty minutes between adverts, in ticks of 100 nanoseconds.</summary>
    public const long AdDelay = 12_000_000_000;

    /// <summary>The least that the menu's advert pays.</summary>
    public const int LeastReward = 200;

    /// <summary>The reward is drawn below this.</summary>
    public const int RewardBound = 500;

    private const float PayDelay = 0.5f;

    private readonly AppServices _app;
    private readonly MainSceneController _menu;
    private readonly AdvertSlot _advert;
    private bool _isShowing;
    private bool _owesReward;

    public RewardScript(MainSceneController menu, RewardClick button)
    {
        _menu = menu;
        _app = menu.App;
        reward = button;
        Name = nameof(RewardScript);

        var amount = _app.Host.Random.Next(LeastReward, RewardBound);
        _app.Preferences.Set(RewardsKey, amount);
        _app.Preferences.Save();
        reward.Init(ShowAdvert, amount);
        reward.Hide();

        _advert = new AdvertSlot(_app, _app.Services.MenuAdUnitId, OnAdRewarded);
        LoadReward();
    }

    public RewardClick reward { get; }

    /// <summary>The crystals that the minimum advert pays when no amount is stored.</summary>
    public int minGold { get; } = 100;

    /// <summary>An advert has loaded and has not been used.</summary>
    public bool isloading => _advert.isloading;

    /// <summary>The twenty minutes since the last advert have passed.</summary>
    public bool timeComlite { get; private set; }

    public void LoadReward() => _advert.LoadReward();

    /// <summary>The reward button's tap. A second tap while the advert is on its way does nothing.</summary>
    public void ShowAdvert()
    {
        if (_isShowing)
            return;

        _isShowing = true;
        reward.Hide();
        this.StartRoutine(ShowAdvertEnum());
    }

    protected override void OnUpdate()
    {
        if (reward.Active && !isloading)
            reward.Hide();
        if (!timeComlite && _app.Host.Now.Ticks > _app.Preferences.GetLong(AdvertSlot.SaveTimeKey) + AdDelay)
            timeComlite = true;
        if (isloading && timeComlite && !reward.Active && !_isShowing)
        {
            timeComlite = false;
            reward.Show();
        }
    }

    protected override void OnDestroy() => _advert.Detach();

    private IEnumerator<Wait> ShowAdvertEnum()
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        _advert.ShowOrReload(showing: () => _owesReward = true);
        timeComlite = false;
        reward.Hide();
        _isShowing = false;
    }

    private void OnAdRewarded()
    {
        // A service may report one watched advert more than once; it pays once.
        if (!_owesReward)
            return;

        _owesReward = false;
        this.After(Wait.RealSeconds(PayDelay), Pay);
    }

    private void Pay()
    {
        _advert.Used();
        _menu.AddMoney(_app.Preferences.GetInt(RewardsKey, minGold));
        _app.MyConfig.SaveSettings();
    }
}
