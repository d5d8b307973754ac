namespace Foothold.App.Screen.Map.Vehicles;

/// <summary>
/// A line of points that is travelled by distance. A vehicle keeps one for all its trips and lays each trip into it, so
/// that sending a vehicle off allocates nothing once it has flown its longest route.
/// </summary>
internal sealed class Course
{
    private Vector2[] _points = [];
    private float[] _distances = [];
    private Vector2[] _waypoints = [];
    private Vector2[] _between = [];
    private int _count;

    /// <param name="capacity">The most points of any trip to come, so that no trip has to make room.</param>
    public Course(int capacity)
    {
        Reserve(capacity);

        // A route has fewer waypoints than points once rounded.
        _waypoints = new Vector2[capacity];
    }

    public ReadOnlySpan<Vector2> Points => _points.AsSpan(0, _count);

    public float Length => _distances[_count - 1];

    /// <summary>Takes the points of a trip, of which there are at least one.</summary>
    public void Follow(ReadOnlySpan<Vector2> points)
    {
        Reserve(points.Length);
        points.CopyTo(_points);
        Measure();
    }

    /// <summary>How many points a course takes for the route.</summary>
    public static int PointsOf(CarrierPathData route) => RoutePath.RoundedCount(WaypointsOf(route));

    /// <summary>Takes a predefined route, rounded as the map rounds it, from its departure or, reversed, from its arrival.</summary>
    public void Follow(CarrierPathData route, bool reverse)
    {
        var waypoints = WaypointsOf(route);
        if (_waypoints.Length < waypoints)
            _waypoints = new Vector2[waypoints];
        _waypoints[0] = route.DeparturePort.Position;
        route.pointsBetween.CopyTo(_waypoints, 1);
        _waypoints[waypoints - 1] = route.ArrivialPort.Position;

        Reserve(RoutePath.RoundedCount(waypoints));
        RoutePath.Round(_waypoints.AsSpan(0, waypoints), _points.AsSpan(0, _count), _between);
        if (reverse)
            _points.AsSpan(0, _count).Reverse();
        Measure();
    }

    public Vector2 At(float distance)
    {
        distance = Math.Clamp(distance, 0, Length);
        var found = _distances.AsSpan(0, _count).BinarySearch(distance);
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

    private static int WaypointsOf(CarrierPathData route) => route.pointsBetween.Length + 2;

    private void Reserve(int count)
    {
        if (count > _points.Length)
            (_points, _distances, _between) = (new Vector2[count], new float[count], new Vector2[count]);
        _count = count;
    }

    private void Measure()
    {
        _distances[0] = 0;
        for (var i = 1; i < _count; i++)
            _distances[i] = _distances[i - 1] + Vector2.Distance(_points[i - 1], _points[i]);
    }
}
