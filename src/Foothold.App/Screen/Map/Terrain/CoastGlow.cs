using Foothold.App.Screen.Map.Camera;

namespace Foothold.App.Screen.Map.Terrain;

/// <summary>The light in the water round all land: a blurred picture of the land, kept as a coarse grid of shades.</summary>
/// <remarks>A ribbon along the coast would fold over itself in every fjord.</remarks>
internal sealed class CoastGlow : Node
{
    private const float Cell = 0.0125f;
    private const int MarginCells = 6;
    private const int BlurPasses = 3;
    private const float Faintest = 0.025f;

    // The most a lit cell adds: its four corners, when it follows no lit cell of its row, and two triangles.
    private const int VerticesPerCell = 4;
    private const int IndicesPerCell = 6;

    private readonly MapCamera _camera;
    private readonly Vector2 _origin;
    private readonly int _columns;
    private readonly int _rows;
    private readonly float[] _shades;
    private readonly List<int> _litCells = [];

    public CoastGlow(WorldMap map, MapCamera camera)
    {
        _camera = camera;
        var area = map.Bounds.Inflate(MarginCells * Cell);
        (_origin, _columns, _rows) = (area.Position, (int)(area.Width / Cell) + 2, (int)(area.Height / Cell) + 2);
        _shades = new float[_columns * _rows];

        var isLand = FindLand(map);
        var isShore = FindShore(map);
        for (var i = 0; i < _shades.Length; i++)
            _shades[i] = isLand[i] ? 1 : isShore[i] ? 0.5f : 0;
        for (var pass = 0; pass < BlurPasses; pass++)
        {
            Blur(stride: 1);
            Blur(stride: _columns);
        }

        for (var cell = 0; cell < _shades.Length - _columns - 1; cell++)
        {
            int[] corners = [cell, cell + 1, cell + _columns, cell + _columns + 1];
            if (corners.Any(corner => _shades[corner] > Faintest) && corners.Any(corner => !isLand[corner] || isShore[corner]))
                _litCells.Add(cell);
        }
    }

    protected override void Draw(Painter painter)
    {
        var view = (painter.Drawn?.Intersect(_camera.View) ?? _camera.View).Inflate(Cell);
        var mesh = painter.NewMesh();

        // As much as the whole map takes: a zoom that first shows more of the coast than any view before does not grow it.
        mesh.Reserve(VerticesPerCell * _litCells.Count, IndicesPerCell * _litCells.Count);
        var (previous, top, bottom) = (-1, 0, 0);
        foreach (var cell in _litCells)
        {
            if (!view.Contains(PointOf(cell)))
                continue;
            if (cell != previous + 1)
                (top, bottom) = (AddCorner(mesh, cell), AddCorner(mesh, cell + _columns));

            var (nextTop, nextBottom) = (AddCorner(mesh, cell + 1), AddCorner(mesh, cell + _columns + 1));
            mesh.AddQuad(top, nextTop, nextBottom, bottom);
            (previous, top, bottom) = (cell, nextTop, nextBottom);
        }

        painter.Mesh(mesh);
    }

    private int AddCorner(MeshBuilder mesh, int corner) =>
        mesh.AddVertex(PointOf(corner), MapColors.CoastGlow.Fade(MathF.Max(_shades[corner] - Faintest, 0)));

    private Vector2 PointOf(int corner) => _origin + new Vector2(corner % _columns, corner / _columns) * Cell;

    private int CornerNear(Vector2 point)
    {
        var place = Vector2.Round((point - _origin) / Cell);
        return (int)place.Y * _columns + (int)place.X;
    }

    private bool[] FindLand(WorldMap map)
    {
        var isLand = new bool[_shades.Length];
        for (var corner = 0; corner < isLand.Length; corner++)
            isLand[corner] = map.CountryAt(PointOf(corner)) is not null;
        return isLand;
    }

    private bool[] FindShore(WorldMap map)
    {
        var isShore = new bool[_shades.Length];
        foreach (var ring in map.Countries.SelectMany(country => country.Outlines))
        {
            for (var i = 0; i < ring.Points.Length; i++)
                isShore[CornerNear(ring.Points[i])] |= ring.IsCoast[i];
        }

        return isShore;
    }

    private void Blur(int stride)
    {
        float[] sharp = [.. _shades];
        for (var i = stride; i < sharp.Length - stride; i++)
            _shades[i] = (sharp[i - stride] + 2 * sharp[i] + sharp[i + stride]) / 4;
    }
}
