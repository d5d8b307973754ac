/*
 * Follows the map's selection through SelectCountryEvent, keeping the country's name for both the
 * caption and the later lookup. On a click the base class opens the statistics window and then
 * calls OnOpened, which points it at the chosen country.
 */
using Foothold.App.Game;
using Foothold.App.Screen.Map;
using Foothold.App.Screen.Statistics;

namespace Foothold.App.Screen.Hud;

/// <summary>Names the selected country, or the world, and opens its statistics. The cult has no use for them.</summary>
public sealed class WorldButton : WindowButton
{
    private const float IconSize = 56;

    private readonly CountryStatistics _statistics;
    private string _countryName = "";

    public WorldButton(Main main, MapControlPanel map, CountryStatistics statistics)
        : base(main, GameWindows.WORLD_STATS)
    {
        _statistics = statistics;
        Size = HudLayout.CornerSize;
        Active = main.GetRace() != RaceType.cultoftheancients;
        Wordld.Font = Theme.Figure with { Size = 34 };
        Wordld.Alignment = Align.Left;
        Wordld.Margin = new Edges(Left: IconSize + 46, Top: 12, Right: 14, Bottom: 12);
        Children.Add(new Icon("Icons/earth-africa-europe", IconSize, Theme.Accent) { Dock = Align.Left, Position = new Vector2(28, 0) });

        map.SelectCountryEvent += SelectCountry;
        // Sets the world caption at once, before the map has reported a selection.
        SelectCountry("");
    }

    private Label Wordld => Caption;

    protected override void OnOpened()
    {
        // With no country selected the lookup is skipped, as an empty name stands for the world.
        if (_countryName.Length > 0)
            _statistics.CountryClick(Main.ModelController.getCountry(_countryName));
    }

    private void SelectCountry(string? name)
    {
        // Null and empty both mean that no country is selected, so later code need only test the
        // length.
        _countryName = name ?? "";
        Wordld.Text = Main.App.Languages.GetText(_countryName.Length > 0 ? _countryName : "WORLD");
    }
}
