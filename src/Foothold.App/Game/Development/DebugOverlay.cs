using Foothold.Model.Simulation.Countries;

namespace Foothold.App.Game.Development;

/// <summary>Lays the raw numbers of a game over the screen, and keeps a mirror of the tuning up to date for the debugger.</summary>
internal sealed class DebugOverlay : FitBox
{
    private const int RowsPerColumn = 13;
    private const float RowHeight = 27;
    private const float CountryColumnWidth = 760;
    private const float FigureColumnWidth = 560;
    private const float MirrorSeconds = 1;

    private static readonly Font Type = new(Label.SmallestFont);

    private readonly Controller _game;
    private readonly Node _detailed = new() { Active = false };
    private readonly Node _alien = new() { Active = false };
    private readonly List<(Country Country, Label Row)> _rows = [];
    private float _timeDelay;

    public DebugOverlay(Controller game, TuningMirror mirror)
        : base(new Vector2(CountryColumnWidth * MathF.Ceiling((float)game.Countries.Count / RowsPerColumn), 1))
    {
        _game = game;
        Mirror = mirror;
        Children.Add(_detailed);
        Children.Add(_alien);

        foreach (var (index, country) in game.Countries.Index())
            AddCountryRow(country, new Vector2(index / RowsPerColumn * CountryColumnWidth, index % RowsPerColumn * RowHeight));
        AddColumns(_detailed, firstRow: RowsPerColumn + 1, rows: 7, DebugFigures.OfSelectedCountry(game));
        AddColumns(_detailed, firstRow: RowsPerColumn + 9, rows: 4, DebugFigures.OfWorld(game.stats));
        AddColumns(_alien, firstRow: RowsPerColumn + 14, rows: 13, DebugFigures.OfAliens(game.stats));
    }

    public TuningMirror Mirror { get; }

    public bool ShowDetailedStats
    {
        get => _detailed.Active;
        set => _detailed.Active = value;
    }

    public bool ShowAlienStats
    {
        get => _alien.Active;
        set => _alien.Active = value;
    }

    protected override void OnUpdate()
    {
        _timeDelay -= Clock.Delta;
        if (_timeDelay < 0)
        {
            Mirror.Refresh();
            _timeDelay += MirrorSeconds;
        }

        var color = Color.White;
        foreach (var (country, row) in _rows)
        {
            row.Color = color = country.State switch
            {
                CountryState.Free => Color.White,
                CountryState.Ensalved => new Color(1, 0, 0),
                CountryState.Invasion => new Color(1, 0, 1),
                CountryState.SecretInvasion => new Color(1, 1, 0),
                _ => color,
            };
        }
    }

    private static Shape Box(Vector2 position, Vector2 size, Node content) =>
        new() { Position = position, Size = size, Fill = Theme.Scrim, Children = { content } };

    private static void AddColumns(Node section, int firstRow, int rows, Func<string>[] columns)
    {
        foreach (var (index, column) in columns.Index())
        {
            var position = new Vector2(index * FigureColumnWidth, firstRow * RowHeight);
            section.Children.Add(Box(position, new Vector2(FigureColumnWidth, rows * RowHeight), new Label { Font = Type, Source = column }));
        }
    }

    private void AddCountryRow(Country country, Vector2 position)
    {
        var row = new Label { Font = Type, Source = () => DebugFigures.Row(country) };
        var button = new Button
        {
            Name = "debug " + country.OriginalName,
            Stretch = Axes.Both,
            Action = () => _game.SelectCountry(country.OriginalName),
            Children = { row },
        };
        _rows.Add((country, row));
        _detailed.Children.Add(Box(position, new Vector2(CountryColumnWidth, RowHeight), button));
    }
}
