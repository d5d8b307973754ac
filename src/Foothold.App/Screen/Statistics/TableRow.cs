namespace Foothold.App.Screen.Statistics;

/// <summary>A line of a table: labels in columns that are shares of its width, the first for a name and the others for figures.</summary>
public class TableRow : Node
{
    public const float RowHeight = 58;

    /// <summary>Country, presence, enslaved, killed and free people of an invaded country.</summary>
    public static readonly float[] InvadedColumns = [0, 0.3f, 0.46f, 0.64f, 0.82f, 1];

    /// <summary>Country and population of a free one.</summary>
    public static readonly float[] FreeColumns = [0, 0.56f, 1];

    private const float CellPadding = 18;

    private readonly float[] _columns;
    private readonly Label[] _cells;

    public TableRow(float[] columns, Font font, Color color)
    {
        _columns = columns;
        Stretch = Axes.X;
        Height = RowHeight;
        _cells = new Label[columns.Length - 1];
        for (var i = 0; i < _cells.Length; i++)
        {
            _cells[i] = Children.Add(new Label
            {
                Font = font,
                Color = i == 0 ? Theme.Text : color,
                Alignment = i == 0 ? Align.Left : Align.Right,
            });
        }
    }

    public Label this[int column] => _cells[column];

    protected override void OnUpdate()
    {
        var width = Width;
        for (var i = 0; i < _cells.Length; i++)
        {
            _cells[i].Position = new Vector2(_columns[i] * width + CellPadding, 0);
            _cells[i].Size = new Vector2((_columns[i + 1] - _columns[i]) * width - 2 * CellPadding, RowHeight);
        }
    }
}
