using System.Numerics;
using Foothold.App.Screen.Map;

namespace Foothold.Tools.Map;

/// <summary>Swings short flights out into arcs, so that a hostile plane stays in the air long enough to be hit.</summary>
internal static class AirRoutes
{
    private const float ShortestFlight = 0.555f;
    private const int Legs = 8;
    private const float BendStep = 0.01f;

    // The part of the map that the HUD leaves free.
    private static readonly Vector2 SkyMin = new(-1.65f, -0.8f);
    private static readonly Vector2 SkyMax = new(1.57f, 0.72f);

    public static IEnumerable<CarrierPathData> Plot(PortSite[] airports) =>
        airports.SelectMany((to, count) => airports.Take(count)
            .Where(from => Vector2.Distance(from.Position, to.Position) < ShortestFlight)
            .Select(from => Plot(from, to)));

    /// <summary>Bends to the north unless the other side stays better in view.</summary>
    private static CarrierPathData Plot(PortSite from, PortSite to) => new[] { Arc(from, to, 1), Arc(from, to, -1) }
        .OrderBy(arc => arc.pointsBetween.Sum(point => Vector2.Distance(point, Vector2.Clamp(point, SkyMin, SkyMax))))
        .ThenBy(arc => arc.pointsBetween.Sum(point => point.Y))
        .First();

    private static CarrierPathData Arc(PortSite from, PortSite to, int side)
    {
        Vector2 chord = to.Position - from.Position;
        for (float bend = side * BendStep; ; bend += side * BendStep)
        {
            // On a circle, the chord to a point turns and grows with the share of the arc behind it.
            var route = new CarrierPathData(RouteKind.Air, from, to, [.. Enumerable.Range(1, Legs - 1)
                .Select(leg => (float)leg / Legs)
                .Select(share => from.Position + MathF.Sin(bend * share) / MathF.Sin(bend)
                    * Vector2.Transform(chord, Matrix3x2.CreateRotation(bend * (1 - share))))]);
            if (RoutePath.Length(route.getPath()) >= ShortestFlight)
                return route;
        }
    }
}
