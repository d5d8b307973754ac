using Foothold.App.Screen.Map.Camera;

namespace Foothold.App.Screen.Map.Terrain;

/// <summary>The water: a pool of light in the middle of the screen, under a faint graticule that moves with the map.</summary>
internal sealed class Sea : Node
{
    private const int Cells = 16;
    private const float GraticuleStep = 0.15f;

    private readonly MapCamera _camera;

    public Sea(MapCamera camera)
    {
        _camera = camera;
        Stretch = Axes.Both;
    }

    protected override void Draw(Painter painter)
    {
        var mesh = painter.NewMesh();
        AddWater(mesh, Bounds.Inflate(1));
        AddGraticule(mesh, painter.Pixel);
        painter.Mesh(mesh);
    }

    // One opaque sheet, where a light over a dark box would fill the screen twice.
    private static void AddWater(MeshBuilder mesh, Rect box)
    {
        const float Reach = 0.72f;
        for (var row = 0; row <= Cells; row++)
        {
            for (var column = 0; column <= Cells; column++)
            {
                var place = new Vector2(column, row) / Cells;
                var distance = MathF.Min(Vector2.Distance(place, Align.Center) / Reach, 1);
                var here = mesh.AddVertex(box.Position + place * box.Size, Color.Lerp(Theme.Sea, Theme.Space, distance));
                if (row > 0 && column > 0)
                    mesh.AddQuad(here, here - 1, here - Cells - 2, here - Cells - 1);
            }
        }
    }

    private void AddGraticule(MeshBuilder mesh, float pixel)
    {
        var step = GraticuleStep * _camera.Scale;
        var origin = _camera.Transform.Translation;
        for (var x = origin.X % step; x < Width; x += step)
            mesh.AddRect(new Rect(x, 0, pixel, Height), MapColors.Graticule);
        for (var y = origin.Y % step; y < Height; y += step)
            mesh.AddRect(new Rect(0, y, Width, pixel), MapColors.Graticule);
    }
}
