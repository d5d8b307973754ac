using Foothold.App.Game;
using Foothold.Model.Simulation.Countries;

namespace Foothold.App.Screen.Statistics;

/// <summary>The world page: the people of the world, and its countries, each as a pie.</summary>
public sealed class WorldPanel : Node
{
    private const float PieDiameter = 330;
    private const float TitleHeight = 60;

    // Figures with every part that the world's can have, a share on each slice and thousands apart, for a rehearsal.
    private const long PeopleOfARehearsal = 1_000_000_000;
    private const long CountriesOfARehearsal = 100;

    private readonly CircleBar PeopleBar;
    private readonly CircleBar CountryBar;
    private readonly AppServices _app;

    public WorldPanel(AppServices app)
    {
        _app = app;
        Name = "WorldPanel";
        Stretch = Axes.Both;
        PeopleBar = new CircleBar(
            PieDiameter,
            [Theme.Accent, Theme.Violet, Theme.Threat],
            [app.Capitals("FreePLabel"), app.Capitals("EnslavedPeopleLabel"), app.Capitals("KillPeopleLabel")]);
        CountryBar = new CircleBar(
            PieDiameter,
            [Theme.Threat, Theme.Accent, Theme.Alien],
            [app.Capitals("DeadAEnslavedCountrisLabel"), app.Capitals("FreeCountrysLabel"), app.Capitals("CountrysWinthOresentceLabel")]);
        Children.Add(Half(Align.Left, app.Text("PopulationLabelTitle"), PeopleBar));
        Children.Add(Half(Align.Right, app.Text("CountriesDataLabel"), CountryBar));
    }

    public void Show(IInfoController game)
    {
        var world = game.Statistics;
        PeopleBar.Show(world.FreePopulation, world.EnslavedPopulation, world.DeadPopulation, _app.Languages.Numbers);

        int lost = 0, free = 0, invaded = 0;
        foreach (var country in game.GetCountryList())
        {
            switch (country.State)
            {
                case CountryState.Anihilated or CountryState.Ensalved:
                    lost++;
                    break;
                case CountryState.Free:
                    free++;
                    break;
                default:
                    invaded++;
                    break;
            }
        }

        CountryBar.Show(lost, free, invaded, _app.Languages.Numbers);
    }

    /// <summary>
    /// Shows figures like the world's, whose letters a rehearsal keeps: at first no slice is large enough to be labelled, and
    /// no count has its thousands apart, and those letters would otherwise be rasterised as the window opens.
    /// </summary>
    public void ShowForRehearsal()
    {
        var numbers = _app.Languages.Numbers;
        PeopleBar.Show(5 * PeopleOfARehearsal, 3 * PeopleOfARehearsal, 2 * PeopleOfARehearsal, numbers);
        CountryBar.Show(5 * CountriesOfARehearsal, 3 * CountriesOfARehearsal, 2 * CountriesOfARehearsal, numbers);
    }

    private static Node Half(Vector2 side, Func<string> title, CircleBar bar)
    {
        var half = new Node
        {
            Anchor = new Vector2(side.X * 0.5f + 0.25f, 0.5f),
            Pivot = Align.Center,
            Size = bar.Size + new Vector2(0, TitleHeight),
        };
        half.Children.Add(new Label
        {
            Source = title,
            Stretch = Axes.X,
            Height = TitleHeight,
            Font = Theme.Heading with { Size = 36 },
            Color = Theme.Text,
            Alignment = Align.Center,
        });
        bar.Position = new Vector2(0, TitleHeight);
        half.Children.Add(bar);
        return half;
    }
}
