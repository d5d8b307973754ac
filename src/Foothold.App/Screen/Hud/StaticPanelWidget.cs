using Foothold.App.Game;
using Foothold.App.Game.Languages;
using Foothold.App.Screen.Map;
using Foothold.Model.Simulation.Countries;

namespace Foothold.App.Screen.Hud;

/// <summary>The presence, the dead and the enslaved of the selected country, or of the whole world when none is.</summary>
public sealed class StaticPanelWidget : Panel
{
    private const float DELAY = 0.1f;
    private const int PresenceDecimals = 3;
    private const float CultCountryEnslavedScale = 20;
    private const float CultWorldEnslavedShare = 0.04f;
    private const float ColumnGap = 24;

    // Head counts of one to ten digits meet every unit of every language at its widest, up to more people than live.
    private const int MostDigits = 10;
    private const long WideDigit = 8;

    // Presence goes no wider than a full percent or one with a decimal.
    private static readonly double[] WidestPercents = [100, 88.8];

    private readonly Main _main;
    private readonly bool _isCult;
    private readonly HudFigure _presence;
    private readonly HudFigure _killed;
    private readonly HudFigure _enslaved;
    private readonly HudFigure[] _figures;
    private readonly Node _columns = new() { Stretch = Axes.Both, Margin = Edges.Symmetric(Theme.Padding, 14) };
    private readonly char[] _buffer = new char[GetSomData.LongestText];
    private string _countryName = "";
    private double nextUpdate;
    private NumberWriter? _reservedFor;

    public StaticPanelWidget(Main main, MapControlPanel map)
    {
        _main = main;
        Name = nameof(StaticPanelWidget);
        _isCult = main.GetRace() == RaceType.cultoftheancients;
        var app = main.App;
        (_presence, _killed, _enslaved) = _isCult
            ? (new HudFigure("Presence", app.Capitals("HudInvolved"), "Icons/cultist", Theme.Alien, isStacked: false),
               new HudFigure("Killed", app.Capitals("HudSacrificed"), "Icons/sacrificial-dagger", Theme.Threat, isStacked: false),
               new HudFigure("Enslaved", app.Capitals("HudMad"), "Icons/potion-of-madness", Theme.Violet, isStacked: false))
            : (new HudFigure("Presence", app.Capitals("HudPresence"), "Icons/alien-stare", Theme.Alien, isStacked: false),
               new HudFigure("Killed", app.Capitals("HudKilled"), "Icons/death-skull", Theme.Threat, isStacked: false),
               new HudFigure("Enslaved", app.Capitals("HudEnslaved"), "Icons/manacles", Theme.Violet, isStacked: false));

        _figures = [_presence, _killed, _enslaved];
        Children.Add(_columns);
        foreach (var figure in _figures)
            _columns.Children.Add(figure);

        map.SelectCountryEvent += SelectCountry;
    }

    public ICountry? SelectedCountry { get; private set; }

    protected override void OnStart() => nextUpdate = Clock.RealTime;

    protected override void OnUpdate()
    {
        ReserveRoom();
        Arrange();
        if (Clock.RealTime < nextUpdate)
            return;

        nextUpdate += DELAY;
        Refresh();
    }

    private void SelectCountry(string name)
    {
        if (name.Length == 0)
        {
            (_countryName, SelectedCountry) = ("", null);
            return;
        }

        if (name == _countryName)
            return;

        _countryName = name;
        SelectedCountry = _main.ModelController.getCountry(name);
        Refresh();
    }

    private void Refresh()
    {
        if (SelectedCountry is { } country)
        {
            ShowPresence(country.PresencePercent);
            ShowCount(_killed, country.DeadPopulation, country.DeadPercent);
            ShowCount(_enslaved, country.EnslavedPopulation, country.EnslavedPercent * (_isCult ? CultCountryEnslavedScale : 1));
            return;
        }

        var game = _main.ModelController;
        var stats = game.Statistics;
        ShowPresence(stats.PresencePercent);
        ShowCount(_killed, game.GetWorldKilledOrEnslaved(WorldDataType.Killed), stats.DeadPercent);
        ShowCount(_enslaved, game.GetWorldKilledOrEnslaved(WorldDataType.Enslaved), stats.EnslavedPercent / (_isCult ? CultWorldEnslavedShare : 1));
    }

    private void ShowPresence(float share)
    {
        // Rounded to a tenth of a percent; fifteen digits leave the float's noise out of the text.
        var percent = Math.Round((double)share, PresenceDecimals, MidpointRounding.ToEven) * 100;
        _presence.Value.SetText(_main.App.Languages.Numbers.Percent(percent, "G15", _buffer));
        _presence.Bar.Value = share;
    }

    private void ShowCount(HudFigure figure, long count, float share)
    {
        figure.Value.SetText(GetSomData.GetCountPeople(count, _main.App.Languages.Numbers, _buffer));
        figure.Bar.Value = share;
    }

    /// <summary>Each figure keeps room for the widest text it may show in the language, so the panel keeps one layout all game.</summary>
    private void ReserveRoom()
    {
        var numbers = _main.App.Languages.Numbers;
        if (ReferenceEquals(numbers, _reservedFor))
            return;

        _reservedFor = numbers;
        ReserveRoom(numbers);
    }

    // Apart from the check above, so that a frame without a new language makes no closure.
    private void ReserveRoom(NumberWriter numbers)
    {
        _presence.ReserveRoomFor([.. WidestPercents.Select(percent => numbers.Percent(percent, "G15"))]);
        string[] counts = [.. Enumerable.Range(1, MostDigits).Select(digits => GetSomData.GetCountPeople(WideCount(digits), numbers))];
        _killed.ReserveRoomFor(counts);
        _enslaved.ReserveRoomFor(counts);
    }

    private static long WideCount(int digits)
    {
        var count = 0L;
        for (var i = 0; i < digits; i++)
            count = count * 10 + WideDigit;

        return count;
    }

    /// <summary>Three equal columns with a gap between them, laid out alike: stacked when one figure is too wide to stand beside its caption.</summary>
    private void Arrange()
    {
        var width = (_columns.Width - (_figures.Length - 1) * ColumnGap) / _figures.Length;
        var stacked = !Array.TrueForAll(_figures, figure => figure.FitsBeside);
        for (var i = 0; i < _figures.Length; i++)
        {
            _figures[i].Size = new Vector2(width, _columns.Height);
            _figures[i].Position = new Vector2(i * (width + ColumnGap), 0);
            _figures[i].IsStacked = stacked;
        }
    }
}
