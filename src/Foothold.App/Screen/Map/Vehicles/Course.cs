namespace Foothold.App.Screen.Map.Vehicles;

/// <summary>A line of points that is travelled by distance. It never changes, so every vehicle on one route shares it.</summary>
internal sealed class Course
{
    private readonly Vector2[] _points;
    private readonly float[] _distances;

    public Course(Vector2[] points)
    {
        _points = points;
        _distances = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
            _distances[i] = _distances[i - 1] + Vector2.Distance(points[i - 1], points[i]);
    }

    public ReadOnlySpan<Vector2> Points => _points;

    public float Length => _distances[^1];

    public Vector2 At(float distance)
    {
        distance = Math.Clamp(distance, 0, Length);
        var found = _distances.AsSpan().BinarySearch(distance);
        if (found >= 0)
            return _points[found];

        var next = ~found;
        var share = (distance - _distances[next - 1]) / (_distances[next] - _distances[next - 1]);
        return Vector2.Lerp(_points[next - 1], _points[next], share);
    }

    /// <summary>Degrees clockwise from east, taken over a stretch so that a vehicle does not twitch along a coast.</summary>
    public float HeadingAt(float distance)
    {
        const float Stretch = 0.025f;
        var way = At(distance + Stretch) - At(distance - Stretch);
        return float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));
    }
}
