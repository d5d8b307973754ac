/*
 * Shows a clickable row for each country, with sections of figures below, and refreshes the tuning
 * mirror about once a second. The constructor builds all boxes once under two hidden nodes, one
 * for the country and world figures and one for the aliens' rates; the two Show properties just
 * switch those nodes on and off. Labels fetch their texts from DebugFigures, while OnUpdate
 * recolours the country rows by state.
 */
using Foothold.Model.Simulation.Countries;

namespace Foothold.App.Game.Development;

/// <summary>Lays the raw numbers of a game over the screen, and keeps a mirror of the tuning up to date for the debugger.</summary>
internal sealed class DebugOverlay : FitBox
{
    // The overlay is laid out in the units of a plain debug table, in which a figure column is 240 wide and the
    // tuning rates' first column 160; the whole of it is then scaled to the window.
    private const int RowsPerColumn = 13;
    private const float TypeSize = 11;
    private const float RowHeight = 16;
    private const float CountryColumnWidth = 340;
    private const float FigureColumnWidth = 240;
    private const float RateColumnWidth = 160;
    private const float MirrorSeconds = 1;

    private static readonly Font Type = new(TypeSize);

    private readonly Controller _game;
    private readonly Node _detailed = new() { Active = false };
    private readonly Node _alien = new() { Active = false };
    private readonly List<(Country Country, Label Row)> _rows = [];
    private float _timeDelay;

    /// <summary>
    /// The width is that of the country table: 30 countries need three columns of 13, so 1020
    /// units. The cast to float matters, since integer division would drop the last, partly filled
    /// column.
    /// </summary>
    public DebugOverlay(Controller game, TuningMirror mirror)
        : base(new Vector2(CountryColumnWidth * MathF.Ceiling((float)game.Countries.Count / RowsPerColumn), 1))
    {
        _game = game;
        Name = "debug overlay";
        Mirror = mirror;
        Children.Add(_detailed);
        Children.Add(_alien);

        // Fills each column downwards before starting the next: index 14 lands at x 340, y 16.
        foreach (var (index, country) in game.Countries.Index())
            AddCountryRow(country, new Vector2(index / RowsPerColumn * CountryColumnWidth, index % RowsPerColumn * RowHeight));
        // The country table takes rows 0 to 12. The sections below it take rows 14 to 20, 22 to 25
        // and 27 to 39, with one empty row before each, so a taller section means moving those
        // after it.
        AddColumns(_detailed, firstRow: RowsPerColumn + 1, rows: 7, DebugFigures.OfSelectedCountry(game), FigureColumnWidth);
        AddColumns(_detailed, firstRow: RowsPerColumn + 9, rows: 4, DebugFigures.OfWorld(game.stats), FigureColumnWidth);
        AddColumns(_alien, firstRow: RowsPerColumn + 14, rows: 13, DebugFigures.OfAliens(game.stats), RateColumnWidth, FigureColumnWidth);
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
        // The delay starts at zero, so the first frame that takes time refreshes the mirror.
        // Adding the interval instead of resetting to it keeps the overshoot: -0.2 becomes 0.8,
        // and the average pace stays at one second.
        _timeDelay -= Clock.Delta;
        if (_timeDelay < 0)
        {
            Mirror.Refresh();
            _timeDelay += MirrorSeconds;
        }

        // Carried from row to row: a country in a state not listed below takes the colour of the
        // row before it, or white if it is the first.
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

    /// <summary>Puts the columns side by side; the last width given serves every column after it.</summary>
    private static void AddColumns(Node section, int firstRow, int rows, Func<string>[] columns, params float[] widths)
    {
        var x = 0f;
        foreach (var (index, column) in columns.Index())
        {
            // With widths 160 and 240, the first column gets 160 and all later ones 240.
            var width = widths[Math.Min(index, widths.Length - 1)];
            var box = Box(new Vector2(x, firstRow * RowHeight), new Vector2(width, rows * RowHeight), new Label { Font = Type, Source = column });
            section.Children.Add(box);
            x += width;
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
