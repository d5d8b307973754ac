using System.Globalization;
using Foothold.App.Game;

namespace Foothold.App.Screen.Hud;

/// <summary>Shows the game date, which moves on a day every four turns, and writes the date of any turn.</summary>
public sealed class DataScript : Panel
{
    private const int TurnsPerDay = 4;
    private const string ShortDateFormat = "d";
    private const int LongestDate = 40;

    // Every game played before the app closes counts from the moment the calendar was first asked for.
    private static DateTime? date1;

    private readonly Main _main;
    private readonly char[] _buffer = new char[LongestDate];
    private float time;
    private bool _isShown;

    private readonly Label TimeLabel = new()
    {
        Name = nameof(TimeLabel),
        Stretch = Axes.Both,
        Margin = Edges.Symmetric(24, 6),
        Font = Theme.Figure with { Size = 32 },
        Color = Theme.Text,
    };

    public DataScript(Main main)
    {
        _main = main;
        Name = nameof(DataScript);
        Size = new Vector2(HudLayout.DateWidth, HudLayout.TopRowHeight);
        TimeLabel.Reserve(LongestDate);
        Children.Add(TimeLabel);
    }

    /// <summary>The date of a turn, in the culture and the date pattern of the language pack.</summary>
    public static string getDateString(int turn, AppServices app)
    {
        Span<char> buffer = stackalloc char[LongestDate];
        return new string(FormatDate(turn, app, buffer));
    }

    protected override void OnUpdate()
    {
        // The first date comes at once, even when the game starts paused under a message.
        time -= Clock.Delta;
        if (time >= 0 && _isShown)
            return;

        if (time < 0)
            time += _main.TIMEDELAY;
        _isShown = true;
        TimeLabel.SetText(FormatDate(_main.ModelController.Statistics.Turn, _main.App, _buffer));
    }

    private static ReadOnlySpan<char> FormatDate(int turn, AppServices app, Span<char> buffer)
    {
        date1 ??= app.Host.Now;
        var culture = app.Languages.Culture;
        DateTime date;
        try
        {
            date = date1.Value.AddDays(turn / TurnsPerDay);
        }
        catch (ArgumentOutOfRangeException)
        {
            date = app.Host.Now;
            culture = null;
        }

        var written = culture is not null
            ? date.TryFormat(buffer, out var length, app.Languages.DateFormat, culture)
            : date.TryFormat(buffer, out length, ShortDateFormat, CultureInfo.CurrentCulture);
        return written ? buffer[..length] : [];
    }
}
