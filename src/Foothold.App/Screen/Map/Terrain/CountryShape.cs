/*
 * Builds two meshes and a set of open lines from a country's outlines once, then draws from them
 * on demand. Both meshes share the same triangles: one carries the ground's gradient, the other is
 * white and takes its colour at drawing. The outlines are split into coasts and borders, which are
 * clipped and thinned anew for each view into a buffer that all line drawing shares.
 */
namespace Foothold.App.Screen.Map.Terrain;

/// <summary>Draws one country's area and edges in map space, leaving out what is off the screen or finer than a pixel.</summary>
public sealed class CountryShape
{
    /// <summary>Corners nearer to each other than this many pixels are drawn as one.</summary>
    private const float FinestDetail = 2;

    /// <summary>Longer than any edge, so that an edge crossing the view is never left out.</summary>
    private const float ViewMargin = 0.12f;

    private readonly MeshBuilder _area = new();
    private readonly MeshBuilder _land = new();
    private readonly List<Vector2[]> _coasts = [];
    private readonly List<Vector2[]> _borders = [];
    private readonly Vector2[] _visible;

    /// <param name="country">The country.</param>
    /// <param name="world">All land, over which the ground's gradient runs.</param>
    public CountryShape(MapCountry country, Rect world)
    {
        Bounds = country.Bounds;
        // Added in the order of Vertices, since the triangles below refer to the corners by index.
        foreach (var point in country.Vertices)
        {
            _area.AddVertex(point, Color.White);
            // Measured against all land and not this country, so that neighbours have the same
            // shade where they meet.
            _land.AddVertex(point, MapColors.Land.At((point.Y - world.Y) / world.Height));
        }

        for (var i = 0; i < country.Triangles.Length; i += 3)
        {
            _area.AddTriangle(country.Triangles[i], country.Triangles[i + 1], country.Triangles[i + 2]);
            _land.AddTriangle(country.Triangles[i], country.Triangles[i + 1], country.Triangles[i + 2]);
        }

        foreach (var ring in country.Outlines)
            Split(ring);
        // Room for the longest line unthinned; Max throws if the country has no outline.
        _visible = new Vector2[_coasts.Concat(_borders).Max(line => line.Length)];
    }

    public Rect Bounds { get; }

    public void DrawLand(Painter painter) => painter.Mesh(_land);

    public void DrawArea(Painter painter, Color color) => painter.Mesh(_area, color);

    public void DrawCoasts(Painter painter, Rect view, ReadOnlySpan<Band> pen) => DrawLines(painter, _coasts, view, pen);

    public void DrawBorders(Painter painter, Rect view, ReadOnlySpan<Band> pen) => DrawLines(painter, _borders, view, pen);

    private void Split(OutlineRing ring)
    {
        Vector2[] loop = [.. ring.Points, ring.Points[0]];
        for (int start = 0, end = 1; end < loop.Length; end++)
        {
            // Cuts where the kind of edge changes, and at the ring's end. With coast flags true,
            // true, false, false, the coast takes corners 0, 1, 2 and the border 2, 3, 0, sharing
            // their end corners.
            if (end < ring.IsCoast.Length && ring.IsCoast[end] == ring.IsCoast[start])
                continue;
            (ring.IsCoast[start] ? _coasts : _borders).Add(loop[start..(end + 1)]);
            start = end;
        }
    }

    private void DrawLines(Painter painter, List<Vector2[]> lines, Rect view, ReadOnlySpan<Band> pen)
    {
        var mesh = painter.NewMesh();
        var near = view.Inflate(ViewMargin);
        var finest = FinestDetail * painter.Pixel;
        foreach (var line in lines)
        {
            var count = 0;
            for (var i = 0; i < line.Length; i++)
            {
                var isInView = near.Contains(line[i]);
                var isEnd = !isInView || i == line.Length - 1;
                // Measured from the last corner kept, not the one before, so that a run of tiny
                // steps still leaves points. Ends are kept however near.
                if (count == 0 || isEnd || Vector2.DistanceSquared(line[i], _visible[count - 1]) >= finest * finest)
                    _visible[count++] = line[i];
                if (!isEnd)
                    continue;

                // Two points that both lie outside have nothing between them in view. Otherwise
                // the ribbon is drawn, and the next stretch begins at this same point, so that an
                // edge coming back into view is whole.
                if (isInView || count > 2 || near.Contains(_visible[0]))
                    mesh.AddRibbon(_visible.AsSpan(0, count), closed: false, pen);
                (_visible[0], count) = (line[i], 1);
            }
        }

        painter.Mesh(mesh);
    }
}
