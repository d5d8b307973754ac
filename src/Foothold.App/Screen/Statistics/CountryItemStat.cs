using Foothold.App.Game.Languages;
using Foothold.App.Screen.Hud;
using Foothold.Model.Simulation.Countries;

namespace Foothold.App.Screen.Statistics;

/// <summary>One country in one of the two country lists, on a shaded line every other row.</summary>
public sealed class CountryItemStat : TableRow
{
    private readonly LanguageManager _languages;
    private readonly Shape Background = new() { Stretch = Axes.Both, Fill = Theme.Track.Fade(0.55f), Depth = -1 };

    /// <param name="type">True for the list of invaded countries, false for that of free ones.</param>
    public CountryItemStat(LanguageManager languages, bool type, int number)
        : base(type ? InvadedColumns : FreeColumns, Theme.Body, Theme.Text)
    {
        _languages = languages;
        Name = $"Element{number}";
        Children.Add(Background);
        if (type)
        {
            PresenceLabel = this[1];
            SlavedLabel = this[2];
            KilledLabel = this[3];
            FreePopulationLabel = this[4];
            PresenceLabel.Color = Theme.Alien;
            SlavedLabel.Color = Theme.Violet;
            KilledLabel.Color = Theme.Threat;
        }
        else
        {
            FreeLabel = this[1];
        }
    }

    public ICountry? Country { get; private set; }

    private Label CountryLabel => this[0];

    private Label? PresenceLabel { get; }

    private Label? SlavedLabel { get; }

    private Label? KilledLabel { get; }

    private Label? FreePopulationLabel { get; }

    private Label? FreeLabel { get; }

    /// <param name="type">Whether the country is shown with its invasion's figures or with its population alone.</param>
    /// <param name="light">Whether the row is shaded.</param>
    public void SetStat(ICountry country, bool type, bool light)
    {
        Country = country;
        Background.Active = light;
        CountryLabel.SetText(_languages.GetText(country.Name));
        if (!type)
        {
            WriteHeadCount(FreeLabel, country.TotalPopulation);
            return;
        }

        PresenceLabel?.SetText(_languages.Numbers.Percent((int)(country.PresencePercent * 100), "0", stackalloc char[GetSomData.LongestText]));
        WriteHeadCount(SlavedLabel, country.EnslavedPopulation);
        WriteHeadCount(KilledLabel, country.DeadPopulation);
        WriteHeadCount(FreePopulationLabel, country.FreePopulation);
    }

    private void WriteHeadCount(Label? label, long count) =>
        label?.SetText(GetSomData.GetCountPeople(count, _languages.Numbers, stackalloc char[GetSomData.LongestText]));
}
