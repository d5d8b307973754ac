using Foothold.App.Game.Languages;

namespace Foothold.App.Menu.Races;

/// <summary>The list of interface languages on race selection, with the flag of the one chosen.</summary>
public sealed class LanguageChooser : PopupList
{
    private readonly MainSceneController _menu;
    private readonly Sprite languageFlag = new() { Dock = Align.Left, Position = new Vector2(24, 0), Size = new Vector2(48, 36) };

    public LanguageChooser(MainSceneController menu)
    {
        _menu = menu;
        Name = "languageList";
        Display = value => MenuLanguages.Shown(Enum.Parse<Language>(value));
        Caption.Margin = Caption.Margin with { Left = 90 };
        Children.Add(languageFlag);
        Changed += OnChanged;
    }

    /// <summary>Raised once the new language's pack is loaded.</summary>
    public event Action? LanguageChanged;

    protected override void OnStart()
    {
        base.OnStart();
        Items = [.. MenuLanguages.Shipped(_menu.App).Append(_menu.ChosenLanguage).Distinct().Select(language => language.ToString())];
        ShowChosen();
    }

    /// <summary>Shows the language the player chose last, wherever it was chosen.</summary>
    public void ShowChosen() => Show(_menu.ChosenLanguage);

    private void Show(Language language)
    {
        Value = language.ToString();
        languageFlag.SpriteName = MenuLanguages.Flag(language);
    }

    private void OnChanged()
    {
        _menu.SetNewLanguage(Enum.Parse<Language>(Value));
        ShowChosen();
        LanguageChanged?.Invoke();
    }
}
