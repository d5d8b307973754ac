using System.Globalization;
using Foothold.Platform.Hosting;

namespace Foothold.App.Game.Settings;

/// <summary>Texts by key over a table of defaults, read as switches and numbers. A value that is unfit gives way to its default.</summary>
internal sealed class SettingsTable(IReadOnlyDictionary<string, string> defaults, ILog log)
{
    private const string On = "1";
    private const string Off = "0";

    private readonly Dictionary<string, string> _values = new(defaults);

    public IReadOnlyDictionary<string, string> Values => _values;

    public IEnumerable<string> DefaultKeys => defaults.Keys;

    public string DefaultOf(string key) => defaults[key];

    /// <summary>How many values have given way to their defaults so far.</summary>
    public int GivenWay { get; private set; }

    /// <summary>The text of a key; empty when it has none.</summary>
    public string this[string key]
    {
        get => _values.GetValueOrDefault(key, "");
        set => _values[key] = value;
    }

    public static string SwitchText(bool on) => on ? On : Off;

    public bool IsOn(string key) => ReadSwitch(key, On, Off);

    public void Switch(string key, bool on) => this[key] = SwitchText(on);

    public bool IsTrue(string key) => ReadSwitch(key, bool.TrueString, bool.FalseString);

    public void Mark(string key, bool value) => this[key] = value.ToString();

    /// <summary>Reads a number. Every number in the settings is a count or a volume, so none is below zero.</summary>
    public T GetNumber<T>(string key)
        where T : struct, INumber<T>
    {
        if (T.TryParse(this[key], NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && T.IsFinite(number) && number >= T.Zero)
            return number;

        log.Error($"The setting {key} is not a usable number: \"{this[key]}\". Its default is used.");
        this[key] = defaults.GetValueOrDefault(key, "0");
        GivenWay++;
        return T.Parse(this[key], CultureInfo.InvariantCulture);
    }

    public void SetNumber<T>(string key, T number)
        where T : INumber<T> => this[key] = number.ToString(null, CultureInfo.InvariantCulture);

    /// <summary>The character at a position of a value that holds one for each id; null outside it.</summary>
    public char? GetPlace(string key, int position) => position >= 0 && position < this[key].Length ? this[key][position] : null;

    /// <summary>Sets the character at a position, first filling a value that was cut short up from its default.</summary>
    public void SetPlace(string key, int position, char character)
    {
        var places = (this[key] + defaults[key][Math.Min(this[key].Length, defaults[key].Length)..]).ToCharArray();
        if (position < 0 || position >= places.Length)
            return;

        places[position] = character;
        this[key] = new string(places);
    }

    /// <summary>Reads a switch. One that holds neither of its two texts gives way to its default, or is off when it has none.</summary>
    private bool ReadSwitch(string key, string on, string off)
    {
        if (this[key] != on && this[key] != off && defaults.TryGetValue(key, out var fallback))
        {
            log.Error($"The setting {key} is not a usable switch: \"{this[key]}\". Its default is used.");
            this[key] = fallback;
            GivenWay++;
        }

        return this[key] == on;
    }
}
