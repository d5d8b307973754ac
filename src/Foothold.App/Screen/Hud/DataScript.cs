using System.Globalization;
using Foothold.App.Game;

namespace Foothold.App.Screen.Hud;

/// <summary>The game calendar: a turn is a quarter of a day, counted from the day the app first asked for a date.</summary>
public static class DataScript
{
    private const int TurnsPerDay = 4;
    private const string DateFormat = "d MMM yyyy";

    // Every game played before the app closes counts from the same day.
    private static DateTime? date1;

    /// <summary>The date of a turn, in the culture of the language pack.</summary>
    public static string getDateString(AppServices app, int turn)
    {
        date1 ??= app.Host.Now;
        DateTime date;
        try
        {
            date = date1.Value.AddDays(turn / TurnsPerDay);
        }
        catch (ArgumentOutOfRangeException)
        {
            return app.Host.Now.ToString("d", CultureInfo.CurrentCulture);
        }

        return app.Languages.Culture is { } culture
            ? date.ToString(DateFormat, culture)
            : date.ToString("d", CultureInfo.CurrentCulture);
    }
}
