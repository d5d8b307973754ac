using Foothold.App.Screen.Map.Camera;

namespace Foothold.App.Screen.Map.Countries;

/// <summary>The lights that twinkle all over a country; the more of them, the stronger the aliens are there.</summary>
public sealed class PresenceParticles(MapCountry country, MapCamera camera) : Node
{
    public const string SpriteName = "Map/presence";

    private const float Lifetime = 3.2f;
    private const float DotSize = 11;

    /// <summary>Lights gained or lost each second, as a share of those there are.</summary>
    private const float Adaptation = 2;

    // Irrational steps scatter the lights' phases and places without any state for each.
    private const double PhaseStep = 0.6180339887;
    private const int PlacesPerLife = 389;
    private const int PlaceCount = 1021;

    // Each light is one triangle round its disc rather than a quad: a software renderer spends more on setting up a triangle
    // than on filling a small one. The picture holds the disc in the box of an equilateral triangle, apex up, touching all
    // three sides, so the triangle shows all of it. Its width and height, in radii of the disc:
    private static readonly Vector2 Canvas = new(2 * MathF.Sqrt(3), 3);

    private Vector2[]? _places;
    private float _shown;

    /// <summary>Lights that come on each second.</summary>
    public float EmissionRate { get; set; }

    /// <summary>As many lights as shine whatever the rate.</summary>
    public float LeastCount { get; set; }

    public int Count => (int)MathF.Ceiling(_shown);

    protected override void OnUpdate()
    {
        var wanted = MathF.Max(EmissionRate * Lifetime, LeastCount);
        var step = Adaptation * (_shown + 1) * Clock.Delta;
        _shown += Math.Clamp(wanted - _shown, -step, step);

        // The lights twinkle in game time, so they stand still only while the game is paused.
        if (Count > 0 && !Clock.IsPaused)
            Redraw();
    }

    protected override void Draw(Painter painter)
    {
        if (Count == 0 || !country.Bounds.Overlaps(camera.View))
            return;

        _places ??= Scatter();
        var radius = DotSize * camera.MarkerUnit / 2;
        var view = camera.View.Inflate(2 * radius);
        var lives = Clock.Time / Lifetime;
        var mesh = painter.NewMesh();
        for (int i = 0, count = Count; i < count; i++)
        {
            var life = lives + i * PhaseStep % 1;
            var place = _places[((long)life * PlacesPerLife + i) % PlaceCount];
            if (!view.Contains(place))
                continue;

            var age = (float)(life % 1);
            var brightness = MathF.Min(6 * age * (1 - age), 1) * MathF.Min(_shown - i, 1);
            var reach = radius * (0.55f + 0.45f * brightness);
            var color = Color.White.Fade(brightness);
            var apex = mesh.AddVertex(place - new Vector2(0, 2 * reach), color, new Vector2(0.5f, 0));
            var right = mesh.AddVertex(place + new Vector2(Canvas.X / 2, 1) * reach, color, Vector2.One);
            var left = mesh.AddVertex(place + new Vector2(-Canvas.X / 2, 1) * reach, color, Vector2.UnitY);
            mesh.AddTriangle(apex, right, left);
        }

        painter.Mesh(mesh, material: painter.MaterialOf(SpriteName, radius * Canvas));
    }

    /// <summary>Points spread evenly over the country's area, in random order.</summary>
    private Vector2[] Scatter()
    {
        var triangles = country.Triangles.Select(index => country.Vertices[index]).Chunk(3).ToList();
        var areasSoFar = new float[triangles.Count];
        var total = 0f;
        foreach (var (i, corners) in triangles.Index())
            areasSoFar[i] = total += MathF.Abs(Vector2.Cross(corners[1] - corners[0], corners[2] - corners[0]));

        var random = new Random(triangles.Count);
        var places = new Vector2[PlaceCount];
        foreach (ref var place in places.AsSpan())
        {
            var found = Array.BinarySearch(areasSoFar, random.NextSingle() * total);
            var corners = triangles[found < 0 ? ~found : found];
            place = Vector2.Lerp(corners[0], Vector2.Lerp(corners[1], corners[2], random.NextSingle()), MathF.Sqrt(random.NextSingle()));
        }

        return places;
    }
}
