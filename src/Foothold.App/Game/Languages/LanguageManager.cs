using System.Globalization;
using Foothold.Model.Hosting;
using Foothold.Platform.Hosting;
using Foothold.Platform.Storage;

namespace Foothold.App.Game.Languages;

/// <summary>Holds the pack of the current language and looks visible texts up in it. A lookup never fails.</summary>
public sealed class LanguageManager(AssetFolder assets, ILog log) : ITextLookup
{
    private const string Folder = "Languages/";
    private const string NoPackText = "INIT FAIL";
    private const string CultureKey = "CreateSpecificCulture";
    private const string DateFormatKey = "DateFormat";

    /// <summary>The date's pattern when a pack names none.</summary>
    private const string CommonDateFormat = "d MMM yyyy";

    // Labels ask in every frame, so each text is unescaped and capitalised only once.
    private readonly Dictionary<string, string> _texts = [];
    private readonly Dictionary<string, string> _capitals = [];
    private readonly Dictionary<string, string[]> _counted = [];

    public bool PackLoaded { get; private set; }

    /// <summary>The language of the last attempt to load a pack.</summary>
    public Language CurrentLanguage { get; private set; }

    public LanguagePack? CurrentLanguagePack { get; private set; }

    /// <summary>The culture that the pack names for its dates and capitals; null when it names none that exists.</summary>
    public CultureInfo? Culture { get; private set; }

    /// <summary>Which plural form a count takes in the language.</summary>
    public PluralRule Plurals { get; private set; } = PluralRule.OneOther;

    /// <summary>Writes numbers as the language does.</summary>
    public NumberWriter Numbers { get; private set; } = new();

    /// <summary>The pattern of the game date, from the pack, or the common one when it gives none.</summary>
    public string DateFormat { get; private set; } = CommonDateFormat;

    public void LoadLanguageFile(Language language)
    {
        CurrentLanguagePack = LoadToPack(language);
        ForgetTexts();
        Culture = FindCulture(GetText(CultureKey));
        Plurals = PluralRule.For(Culture);
        Numbers = Culture is null ? new() : new(Culture, [.. NumberWriter.UnitKeys.Select(GetText)]);
        DateFormat = CurrentLanguagePack?.GetString(DateFormatKey) is { } format && format != LanguagePack.MissingText ? format : CommonDateFormat;
    }

    /// <summary>Reads a language's two assets into a new pack; null when one is missing.</summary>
    public LanguagePack? LoadToPack(Language language)
    {
        CurrentLanguage = language;
        PackLoaded = false;
        var path = Folder + language;
        log.Info(path);
        if (assets.ReadText(path) is not { } main || assets.ReadText(path + "_up") is not { } additions)
        {
            log.Error($"The language pack {path} is missing or incomplete.");
            return null;
        }

        var pack = new LanguagePack();
        pack.Read(main);
        pack.Read(additions);
        PackLoaded = true;
        return pack;
    }

    public string GetText(string key)
    {
        if (!PackLoaded || CurrentLanguagePack is null)
            return NoPackText;
        if (!_texts.TryGetValue(key, out var text))
            _texts[key] = text = CurrentLanguagePack.GetString(key).Replace("#n", Environment.NewLine);
        return text;
    }

    /// <summary>
    /// A counted text: the form that the count takes by the language's plural rule, with the count written in for
    /// "%count%". A text with fewer forms than the rule has gives its last one.
    /// </summary>
    public string GetCounted(string key, long count)
    {
        if (!_counted.TryGetValue(key, out var forms))
            _counted[key] = forms = GetText(key).Split(PluralRule.FormSeparator);
        var form = forms[Math.Min(Plurals.FormOf(count), forms.Length - 1)];
        return form.Replace(NumberWriter.CountMark, Numbers.Whole(count), StringComparison.Ordinal);
    }

    /// <summary>A text in capitals by the language's own rules, as buttons and captions show it.</summary>
    public string GetCapitals(string key)
    {
        if (!_capitals.TryGetValue(key, out var text))
            _capitals[key] = text = InCapitals(GetText(key));
        return text;
    }

    /// <summary>Any text in capitals by the language's own rules.</summary>
    public string InCapitals(string text) => text.ToUpper(Culture ?? CultureInfo.InvariantCulture);

    public void AddText(string key, string text)
    {
        CurrentLanguagePack?.AddNewString(key, text);
        ForgetTexts();
    }

    public void DeleteText(string key)
    {
        CurrentLanguagePack?.RemoveString(key);
        ForgetTexts();
    }

    /// <summary>Writes the current pack over its main asset.</summary>
    public void SaveLanguageFile()
    {
        if (CurrentLanguagePack is { } pack)
            File.WriteAllText(Path.Combine(assets.Root, $"{Folder}{CurrentLanguage}.txt"), pack.ToString());
    }

    public void CreateTemplateFile(Language language) => LoadLanguageFile(language);

    /// <summary>Gives a translation's pack with the master's text under every key that it lacks.</summary>
    public LanguagePack? AddKeysFromMaster(Language master, Language slave)
    {
        if (LoadToPack(master) is not { } masterPack || LoadToPack(slave) is not { } slavePack)
            return null;

        foreach (var key in masterPack.Keys)
            slavePack.AddNewString(key, masterPack.GetString(key));
        return slavePack;
    }

    private static CultureInfo? FindCulture(string name)
    {
        try
        {
            return CultureInfo.CreateSpecificCulture(name);
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }

    private void ForgetTexts()
    {
        _texts.Clear();
        _capitals.Clear();
        _counted.Clear();
    }
}
