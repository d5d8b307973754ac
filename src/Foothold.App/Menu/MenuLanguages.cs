using Foothold.App.Game;
using Foothold.App.Game.Languages;
using Foothold.App.Game.Settings;

namespace Foothold.App.Menu;

/// <summary>How the menu stores, shows and loads the interface languages.</summary>
public static class MenuLanguages
{
    private static readonly Entry[] Table =
    [
        new(Language.English, "English", "English", "Flags/gb", "en"),
        new(Language.Russian, "Русский", "Русский", "Flags/ru", "ru"),
        new(Language.Deutsch, "Deutsch", "Deutsch", "Flags/de", "de"),
        new(Language.Spanish, "Spanish", "Español", "Flags/es", "es"),
        new(Language.Polish, "Polish", "Polski", "Flags/pl", ""),
        new(Language.Korean, "Korean", "한국어", "Flags/kr", "ko"),
        new(Language.French, "French", "Français", "Flags/fr", "fr"),
        new(Language.Italian, "Italian", "Italiano", "Flags/it", "it"),
        new(Language.Portugues, "Portugues", "Português", "Flags/pt", "pt"),
        new(Language.Turkish, "Turkish", "Türkçe", "Flags/tr", "tr"),
    ];

    /// <summary>The stored name of the language a device's two-letter code asks for; a language without a pack of ours gives English.</summary>
    public static string ForSystemLanguage(string isoCode) =>
        Array.Find(Table, entry => entry.SystemCode.Length > 0 && entry.SystemCode == isoCode)?.Stored ?? Stored(Language.English);

    /// <summary>The language of the stored name, or, before the player has chosen one, the language the device asks for.</summary>
    public static Language ForPlayer(string stored, string systemCode) =>
        Parse(stored == Config.NoLanguage ? ForSystemLanguage(systemCode) : stored);

    /// <summary>The language of a stored name; one that is not known gives English.</summary>
    public static Language Parse(string stored) => Array.Find(Table, entry => entry.Stored == stored)?.Language ?? Language.English;

    public static string Stored(Language language) => Of(language).Stored;

    /// <summary>The name a speaker of the language knows it by, as the list shows it.</summary>
    public static string Shown(Language language) => Of(language).Shown;

    public static string Flag(Language language) => Of(language).Flag;

    /// <summary>The languages whose packs the game ships, in the order of the list.</summary>
    public static IReadOnlyList<Language> Shipped(AppServices app) =>
        [.. Table.Select(entry => entry.Language).Where(language => app.Host.Assets.ReadText($"Languages/{language}") is not null)];

    /// <summary>Loads a language's pack, or English when that one is missing, and returns the language loaded.</summary>
    public static Language Load(LanguageManager languages, Language language)
    {
        languages.LoadLanguageFile(language);
        if (languages.PackLoaded || language == Language.English)
            return language;

        languages.LoadLanguageFile(Language.English);
        return Language.English;
    }

    private static Entry Of(Language language) => Array.Find(Table, entry => entry.Language == language)!;

    private sealed record Entry(Language Language, string Stored, string Shown, string Flag, string SystemCode);
}
