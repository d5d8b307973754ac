using System.Globalization;
using Foothold.App.Game;
using Foothold.App.Game.Languages;

namespace Foothold.App.Screen.Hud;

/// <summary>How far the humans' secret weapon has come and when it will be ready; for the cult, how aware the world is.</summary>
public sealed class ProgressBarWidget : FigurePanel
{
    private const string AwarenessLimitName = "GlobalAwarness";
    private const string FarBeforeWar = "65 ";
    private const string FarInWar = "17 ";
    private const int TurnsPerDay = 4;
    private const int TurnsPerYear = 1460;
    private const int FarBelow = -7;
    private const float ForecastHeight = 30;
    private const float DaysHeight = 38;

    private readonly Main _main;
    private readonly LanguageManager _languages;
    private readonly bool _isCult;
    private int tmpValue;

    public ProgressBarWidget(Main main)
        : this(main, main.GetRace() == RaceType.cultoftheancients)
    {
    }

    private ProgressBarWidget(Main main, bool isCult)
        : base(
            nameof(ProgressBarWidget),
            main.App.Capitals(isCult ? "HudAwareness" : "HudSecretWeapon"),
            isCult ? "Icons/all-seeing-eye" : "Icons/missile-swarm",
            isCult ? Theme.Amber : Theme.Threat)
    {
        _main = main;
        _languages = main.App.Languages;
        _isCult = isCult;
        if (isCult)
            return;

        Height = BelowFigure + ForecastHeight + DaysHeight + Theme.Gap;
        Title = Children.Add(Line(nameof(Title), BelowFigure, ForecastHeight, Theme.Small, Theme.QuietText));
        Days = Children.Add(Line(nameof(Days), BelowFigure + ForecastHeight, DaysHeight, Theme.Figure with { Size = 30 }, Theme.Text));
    }

    /// <summary>Says whom the weapon is against; only the weapon's bar has it.</summary>
    public Label? Title { get; }

    /// <summary>The time left until the weapon is ready; only the weapon's bar has it.</summary>
    public Label? Days { get; }

    /// <summary>
    /// The weapon's time left in words. While it is not advancing at all it is far away: the game's numbers would promise an
    /// age of the universe.
    /// </summary>
    public static string TimeText(int remaining, string farCase, LanguageManager languages)
    {
        if (remaining < FarBelow || remaining == int.MaxValue)
            return farCase + languages.GetText("years");
        if (remaining >= TurnsPerYear)
            return $"{languages.GetText("more")} {remaining / TurnsPerYear} {languages.GetText("years")}";
        return $"{remaining / TurnsPerDay} {languages.GetText("days")}";
    }

    protected override void OnStart()
    {
        var stats = _main.ModelController.Statistics;
        stats.UpdateStatsEvent += OnStatsUpdate;
        SetValue(stats.SecretWeaponProgress);
        if (Title is null || Days is null)
            return;

        var race = _languages.GetText(Race.GetRaceName(_main.GetRace()));
        Title.Text = $"{_languages.GetText("secretWeaponToDestroy")} {race} {_languages.GetText("will be ready in")}";
        Days.Text = TimeText(_main.ModelController.GetSecretWeaponRemainingTime(), FarBeforeWar, _languages);
    }

    protected override void OnDestroy() => _main.ModelController.Statistics.UpdateStatsEvent -= OnStatsUpdate;

    private static Label Line(string name, float top, float height, Font font, Color color) => new()
    {
        Name = name,
        Stretch = Axes.X,
        Margin = Edges.Symmetric(Theme.Padding - 6, 0),
        Position = new Vector2(0, top),
        Height = height,
        Font = font,
        Color = color,
    };

    private void OnStatsUpdate(SafeStats stats)
    {
        if (_isCult)
        {
            if (tmpValue == 0)
                tmpValue = AwarenessLimit(stats.race);

            // A cult that cannot lose by awareness shows an empty bar.
            SetValue(tmpValue == 0 ? 0 : stats.GlobalAwarness / tmpValue);
            return;
        }

        if (stats.Phase < 2)
        {
            SetValue(0);
            return;
        }

        SetValue(stats.SecretWeaponProgress);
        Days?.SetText(TimeText(_main.ModelController.GetSecretWeaponRemainingTime(), FarInWar, _languages));
    }

    private static int AwarenessLimit(Race race)
    {
        var condition = race.LoseConditions?.FirstOrDefault(condition => condition.leftValue == AwarenessLimitName);
        return int.TryParse(condition?.rightValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var limit) ? limit : 0;
    }

    private void SetValue(float progress)
    {
        Bar.Value = Math.Clamp(progress, 0, 1);
        if (progress < 0)
            Value.SetText("0%");
        else if (progress > 1)
            Value.SetText("100%");
        else
            ShowPercent(progress);
    }
}
