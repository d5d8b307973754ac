using System.Globalization;
using Foothold.App.Game;
using Foothold.App.Menu.Promotion;
using Foothold.App.Screen.Hud;
using Foothold.App.Screen.Messages;
using Foothold.Model.Hosting;

namespace Foothold.App.Screen.Results;

/// <summary>
/// The end of a game: shows the outcome and the crystals it earned, pays them, settles the unlocks and counters, offers an
/// advert that pays half again after a win, and leads back to the menu.
/// </summary>
public sealed class FinishWidget : Scrim
{
    private const string WinSprite = "Results/win_512";
    private const string LooseSprite = "Results/loose_512";
    private const string CultWinSprite = "Results/cult_win";
    private const string CultLoseSprite = "Results/cult_lose";
    private const string WinTitle = "WinMessage";
    private const string LossTitle = "FailMessage";
    private const string DaysText = "DaysCount";
    private const float AdvertPayDelay = 0.5f;
    private const float AdvertLabelDelay = 0.1f;

    private static readonly string[] OutcomeTitles = [WinTitle, LossTitle];
    private static readonly string[] CultLosses = ["Turn", "GlobalAwarness", "EnslavedPercent"];

    // One, a few and many, which between them bring every plural form of the languages.
    private static readonly int[] DaysOfEveryForm = [1, 2, 5];

    private readonly Main _main;
    private readonly MessageWidget messageWidget;
    private readonly ResultsPanel _panel;
    private readonly CrystalCountUp _countUp;
    private readonly AdvertSlot _advert;
    private FinishPoints _points;
    private bool _isEnding;
    private bool _bonusPaid;

    public FinishWidget(Main main, MessageWidget messageWidget)
    {
        _main = main;
        this.messageWidget = messageWidget;
        Name = nameof(FinishWidget);
        Active = false;
        _panel = new ResultsPanel(main);
        InFront = _panel;
        Children.Add(new FitBox(_panel.Size + new Vector2(2 * Theme.Padding)) { GrowsWhenTall = true, Children = { _panel } });

        // Which picture the end brings is known only then; switched off, each that it may bring is readied by the screen's
        // rehearsal, so that the results come up whole.
        foreach (var picture in OutcomePictures(main.GetRace()))
            _panel.MainSprite.Children.Add(new Sprite(picture) { Stretch = Axes.Both, Active = false });
        _countUp = new CrystalCountUp(
            this, _panel.CristalForTimeLabel, _panel.CristalForWeaponLabel, _panel.CristalForVictorylabel, _panel.TotalCristalLabel);

        VotePanel.StartNewGame(main.App.Preferences);
        main.GameStageChanged += OnGameEnd;
        _advert = new AdvertSlot(main.App, main.App.Services.ResultsAdUnitId, OnAdRewarded);
        reward.Hide();
    }

    /// <summary>The crystals of the result on screen.</summary>
    public FinishPoints Points => _points;

    /// <summary>The result on screen pays as a win: false for a loss and for any test game.</summary>
    public bool type { get; private set; }

    /// <summary>The advert's bonus is on offer.</summary>
    public bool isWin { get; private set; }

    /// <summary>An advert has loaded and has not been used.</summary>
    public bool isloading => _advert.isloading;

    private RewardClick reward => _panel.Reward;

    private IInfoController controler => _main.ModelController;

    /// <summary>Ends the running game now, as a win or a loss.</summary>
    public void ForceFinish(bool win)
    {
        controler.GameResult = win ? GameEndResult.RaceWin : GameEndResult.RaceLose;
        OnGameEnd(GameStage.Ended);
    }

    /// <summary>The advert button's tap: the offer is withdrawn, and the advert shown if it is still there.</summary>
    public void ShowAdvert()
    {
        reward.Hide();
        isWin = false;
        _main.App.Log.Info("ShowAdvert");
        this.StartRoutine(ShowingAdvert());
    }

    /// <summary>
    /// Rasterises the letters of either outcome's title, and of the figures in each form they may take, while the results are
    /// hidden. Which title the end brings is known only then, and the title's large letters and the figures' digits, at each
    /// shift between pixels, were most of the cost of the frame that opened the results.
    /// </summary>
    public void RehearseTitles()
    {
        if (Active || !IsInScene)
            return;

        var languages = _main.App.Languages;
        foreach (var title in OutcomeTitles)
        {
            _panel.FinishLabel.Text = languages.GetCapitals(title);
            Scene.Engine.RehearseLetters(_panel.FinishLabel);
        }

        // A line with a figure keeps every digit; the days' word is rehearsed in each of the plural forms that a count brings.
        foreach (var days in DaysOfEveryForm)
        {
            _panel.DayCompliteLabel.Text = languages.GetCounted(DaysText, days);
            Scene.Engine.RehearseLetters(_panel.DayCompliteLabel);
        }

        _panel.PercentCompliteLabel.Text = FigurePanel.PercentText(languages, 0);
        Scene.Engine.RehearseLetters(_panel.PercentCompliteLabel);
        reward.Init(ShowAdvert, 0);
        Scene.Engine.RehearseLetters(reward);
    }

    /// <summary>Asks the service for an advert to offer.</summary>
    public void LoadReward() => _advert.LoadReward();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (reward.Active && (!isloading || !isWin))
            reward.Hide();
        else if (isloading && isWin && !reward.Active)
            reward.Show();
    }

    protected override void OnDestroy()
    {
        _advert.Detach();
        base.OnDestroy();
    }

    private void OnGameEnd(GameStage stage)
    {
        // A game ends once, however often its end is announced.
        if (stage != GameStage.Ended || Active || _isEnding)
            return;

        switch (controler.GameResult)
        {
            case GameEndResult.SimpleWin or GameEndResult.RaceWin or GameEndResult.SuperWin:
                _isEnding = true;
                if (!_main.CheckFinishMessage())
                    Complite();
                else
                    _main.StartRoutine(AfterMessage());
                break;
            case GameEndResult.RaceLose or GameEndResult.SecretWeaponReadyLose:
                _isEnding = true;

                // Counted before the settings are saved with the crystals, so that the loss is kept even if the app is closed now.
                _main.App.MyConfig.AddLoose();
                ShowDialog(won: false);
                break;
        }
    }

    private IEnumerator<Wait> AfterMessage()
    {
        yield return Wait.NextFrame;
        while (messageWidget.Active)
            yield return Wait.NextFrame;
        Complite();
    }

    private void Complite()
    {
        var config = _main.App.MyConfig;
        var test = config.GameStartOnTest;
        Race.UnlockRace(_main.GetRace(), _main.GetDifficulty(), test, config);
        if (!test)
            config.CompliteRace(_main.GetDifficulty(), _main.GetRace());
        ShowDialog(won: true);
    }

    private void ShowDialog(bool won)
    {
        var app = _main.App;
        var stats = controler.Statistics;
        var race = _main.GetRace();
        LoadReward();
        _main.CloseEverything();
        Active = true;
        _main.Pause(true);
        _main.Block(true, GameWindows.DEFAULT);

        _panel.FinishLabel.Text = app.Languages.GetCapitals(won ? WinTitle : LossTitle);
        var outcome = won ? Theme.Alien : Theme.Threat;
        _panel.FinishLabel.Color = _panel.PictureFrame.Edge = outcome;
        _panel.PictureFrame.Glow = outcome.Fade(0.35f);
        _panel.MainSprite.SpriteName = (won, race == RaceType.cultoftheancients) switch
        {
            (true, true) => CultWinSprite,
            (true, false) => WinSprite,
            (false, true) when CultLosses.Contains(controler.LoseName) => CultLoseSprite,
            _ => LooseSprite,
        };
        if (won)
            VotePanel.WinMission(app.Preferences);

        type = won && !app.MyConfig.GameStartOnTest;
        var difficulty = _main.GetDifficulty();
        var victory = type ? Race.GetVictoryPoint(race, difficulty) : Race.GetLosePoint(race, difficulty);
        _points = FinishPoints.For(type, stats.Turn, stats.SecretWeaponProgress, victory, stats.CrystalFactor);
        _panel.DayCompliteLabel.Text = app.Languages.GetCounted(DaysText, FinishPoints.Days(stats.Turn));
        _panel.PercentCompliteLabel.Text = WeaponPercent(race);
        _panel.CristalForModesLabel.SetNumber(_points.Total - _points.Base);
        _panel.ShowRows(modes: _points.Total != _points.Base, advert: false);

        // Watching an advert for nothing would only waste the player's time.
        isWin = won && _points.Bonus > 0;
        reward.Init(ShowAdvert, _points.Bonus);
        _countUp.Start(_points);

        // The crystals are saved at once, and with them in the same write whatever the end has recorded, so that the game
        // that paid them is no longer offered should the app be closed now. The write goes on beside the results' first
        // frame rather than holding it up.
        app.MyConfig.SetSave(false);
        app.MyConfig.AddMoneyInBackground(_points.Total);
    }

    // The HUD's figure behind the results shows the very same text: it is brought up to this moment, and copied. The
    // cult's figure there is the world's awareness, so its weapon is written by the same means instead.
    private string WeaponPercent(RaceType race)
    {
        var figure = _main.Screen.Hud.WeaponProgress;
        figure.ShowNow();
        return race == RaceType.cultoftheancients
            ? FigurePanel.PercentText(_main.App.Languages, Math.Clamp(controler.Statistics.SecretWeaponProgress, 0, 1))
            : figure.Value.Text;
    }

    private static string[] OutcomePictures(RaceType race) =>
        race == RaceType.cultoftheancients ? [CultWinSprite, CultLoseSprite, LooseSprite] : [WinSprite, LooseSprite];

    private void OnAdRewarded()
    {
        if (!_bonusPaid)
            this.StartRoutine(PayingBonus());
        _bonusPaid = true;
    }

    private IEnumerator<Wait> PayingBonus()
    {
        yield return Wait.RealSeconds(AdvertPayDelay);
        _countUp.CompleteAll();
        yield return Wait.RealSeconds(AdvertLabelDelay);
        _advert.Used();
        _panel.CristalForAdvertLabel.SetNumber(_points.Bonus);
        _panel.ShowRows(modes: _points.Total != _points.Base, advert: true);
        _panel.TotalCristalLabel.SetNumber(_points.Total + _points.Bonus);
        var config = _main.App.MyConfig;
        config.AddMoney(_points.Bonus);
        config.SaveSettings();
    }

    private IEnumerator<Wait> ShowingAdvert()
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;

        // The menu's advert waits its twenty minutes from this one too.
        _advert.ShowOrReload();
        reward.Hide();
    }
}
