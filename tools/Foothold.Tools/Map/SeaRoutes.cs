using System.Numerics;
using Foothold.App.Screen.Map;

namespace Foothold.Tools.Map;

/// <summary>Plots a course between every two harbours and boils it down to the few waypoints that keep it off the land.</summary>
internal sealed class SeaRoutes(SeaChart chart)
{
    // Both are shares of the distance to the coast, so a route is loose on the ocean and exact in a strait.
    private const float MarkSpacing = 0.7f;
    private const float Leeway = 0.55f;

    private const float OpenSea = 0.1f;

    public IEnumerable<CarrierPathData> Plot(Harbour[] harbours) =>
        harbours.Index().AsParallel().AsOrdered().SelectMany(goal =>
        {
            int[] courses = chart.CoursesTo(goal.Item.Roadstead);
            return harbours.Take(goal.Index).Select(start => Plot(start, goal.Item, courses));
        });

    private CarrierPathData Plot(Harbour start, Harbour goal, int[] courses)
    {
        List<Vector2> marks = [start.Roadstead];
        foreach (Vector2 cell in SeaChart.Follow(courses, start.Roadstead))
        {
            if (Vector2.Distance(cell, marks[^1]) >= MarkSpacing * RoomAt(cell))
                marks.Add(cell);
        }

        marks.Add(goal.Roadstead);

        var kept = new SortedSet<int> { 0, marks.Count - 1 };
        while (true)
        {
            var route = new CarrierPathData(RouteKind.Sea, start.Site, goal.Site, [.. kept.Select(i => marks[i])]);
            Vector2[] path = route.getPath();
            var (worst, drift) = marks.Select(mark => DistanceTo(path, mark) / RoomAt(mark)).Index().MaxBy(mark => mark.Item);
            if (drift <= Leeway || !Tighten(kept, worst))
                return route;
        }
    }

    private float RoomAt(Vector2 point) => Math.Min(chart.ClearanceAt(point), OpenSea);

    /// <summary>Makes the mark a waypoint or, if it is one, halves the longer leg beside it to sharpen its corner.</summary>
    private static bool Tighten(SortedSet<int> kept, int mark)
    {
        if (kept.Add(mark))
            return true;

        int before = kept.LastOrDefault(i => i < mark, mark), after = kept.FirstOrDefault(i => i > mark, mark);
        return kept.Add((mark + (mark - before > after - mark ? before : after)) / 2);
    }

    private static float DistanceTo(Vector2[] path, Vector2 point)
    {
        float least = float.MaxValue;
        for (int i = 1; i < path.Length; i++)
        {
            Vector2 leg = path[i] - path[i - 1], offset = point - path[i - 1];
            float along = Math.Clamp(Vector2.Dot(offset, leg) / (leg.LengthSquared() + float.Epsilon), 0, 1);
            least = Math.Min(least, Vector2.DistanceSquared(offset, leg * along));
        }

        return MathF.Sqrt(least);
    }
}
