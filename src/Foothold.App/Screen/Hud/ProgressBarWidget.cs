using System.Globalization;
using Foothold.App.Game;
using Foothold.App.Game.Languages;

namespace Foothold.App.Screen.Hud;

/// <summary>How far the humans' secret weapon has come and when it will be ready; for the cult, how aware the world is.</summary>
public sealed class ProgressBarWidget : FigurePanel
{
    private const string AwarenessLimitName = "GlobalAwarness";
    private const int FarBeforeWar = 65;
    private const int FarInWar = 17;
    private const string RaceMark = "%race%";
    private const string TimeMark = "%time%";
    private const char NoBreakSpace = '\u00A0';
    private const int TurnsPerDay = 4;
    private const int TurnsPerYear = 1460;
    private const int FarBelow = -7;
    private const float ForecastHeight = 64;

    // The time stands out from the words that lead up to it.
    private static readonly string TimeColor = Mark(Theme.Text);

    private readonly Main _main;
    private readonly LanguageManager _languages;
    private readonly bool _isCult;
    private int tmpValue;
    private string _title = "";

    public ProgressBarWidget(Main main)
        : this(main, main.GetRace() == RaceType.cultoftheancients)
    {
    }

    private ProgressBarWidget(Main main, bool isCult)
        : base(
            main.App.Languages,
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

        Height = BelowFigure + ForecastHeight + Theme.Gap;
        Title = Children.Add(new Label
        {
            Name = nameof(Title),
            Stretch = Axes.X,
            Margin = Edges.Symmetric(Theme.Padding - 6, 0),
            Position = new Vector2(0, BelowFigure),
            Height = ForecastHeight,
            Font = Theme.Small,
            Color = Theme.QuietText,
            Wraps = true,
        });
    }

    /// <summary>Says whom the weapon is against, and then when it will be ready; only the weapon's bar has it.</summary>
    public Label? Title { get; }

    /// <summary>
    /// The weapon's time left in words. While nothing advances it, the game counts <see cref="int.MaxValue"/> turns, and that is
    /// the far case too rather than a promise of a million years.
    /// </summary>
    public static string TimeText(int remaining, int farYears, LanguageManager languages)
    {
        if (remaining < FarBelow || remaining == int.MaxValue)
            return languages.GetCounted("YearsCount", farYears);
        if (remaining >= TurnsPerYear)
            return languages.GetCounted("OverYearsCount", remaining / TurnsPerYear);
        return languages.GetCounted("DaysCount", remaining / TurnsPerDay);
    }

    /// <summary>Shows the state of this moment rather than that of the last turn, for the results to copy.</summary>
    public void ShowNow() => OnStatsUpdate(_main.ModelController.Statistics);

    protected override void OnStart()
    {
        var stats = _main.ModelController.Statistics;
        stats.UpdateStatsEvent += OnStatsUpdate;
        SetValue(stats.SecretWeaponProgress);
        _title = _languages.GetText("WeaponForecast").Replace(RaceMark, _languages.GetText(Race.GetRaceName(_main.GetRace())), StringComparison.Ordinal);
        ShowDays(FarBeforeWar);
    }

    protected override void OnDestroy() => _main.ModelController.Statistics.UpdateStatsEvent -= OnStatsUpdate;

    private static string Mark(Color color) =>
        $"[{Channel(color.R):X2}{Channel(color.G):X2}{Channel(color.B):X2}]";

    private static int Channel(float share) => (int)MathF.Round(share * byte.MaxValue);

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
        ShowDays(FarInWar);
    }

    // The time keeps together on one line, so that a number never ends a line without its unit.
    private void ShowDays(int farYears)
    {
        var time = TimeText(_main.ModelController.GetSecretWeaponRemainingTime(), farYears, _languages).Replace(' ', NoBreakSpace);
        Title?.Text = _title.Replace(TimeMark, $"{TimeColor}{time}[-]", StringComparison.Ordinal);
    }

    private static int AwarenessLimit(Race race)
    {
        var condition = race.LoseConditions?.FirstOrDefault(condition => condition.leftValue == AwarenessLimitName);
        return int.TryParse(condition?.rightValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var limit) ? limit : 0;
    }

    private void SetValue(float progress)
    {
        Bar.Value = Math.Clamp(progress, 0, 1);
        ShowPercent(Math.Clamp(progress, 0, 1));
    }
}
