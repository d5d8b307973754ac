using Foothold.App.Game;
using Foothold.App.Game.Languages;

namespace Foothold.App.Menu;

/// <summary>How the menu stores, shows and loads the interface languages.</summary>
public static class MenuLanguages
{
    private static readonly Entry[] Table =
    [
        new(Language.English, "English", "Flags/gb", "en"),
        new(Language.Russian, "Русский", "Flags/ru", "ru"),
        new(Language.Deutsch, "Deutsch", "Flags/de", "de"),
        new(Language.Spanish, "Spanish", "Flags/es", "es"),
        new(Language.Polish, "Polish", "Flags/pl", ""),
        new(Language.Korean, "Korean", "Flags/kr", "ko"),
        new(Language.French, "French", "Flags/fr", "fr"),
        new(Language.Italian, "Italian", "Flags/it", "it"),
        new(Language.Portugues, "Portugues", "Flags/pt", "pt"),
        new(Language.Turkish, "Turkish", "Flags/tr", "tr"),
    ];

    /// <summary>The stored name of the language a device's two-letter code asks for; a language without a pack of ours gives English.</summary>
    public static string ForSystemLanguage(string isoCode) =>
        Array.Find(Table, entry => entry.SystemCode.Length > 0 && entry.SystemCode == isoCode)?.Stored ?? Stored(Language.English);

    /// <summary>The language of a stored name; one that is not known gives English.</summary>
    public static Language Parse(string stored) => Array.Find(Table, entry => entry.Stored == stored)?.Language ?? Language.English;

    public static string Stored(Language language) => Of(language).Stored;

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

    private sealed record Entry(Language Language, string Stored, string Flag, string SystemCode);
}
