using System.Numerics;
using Foothold.App.Screen.Map;

namespace Foothold.Tools.Map;

/// <summary>Picks a country's points for the country-points document.</summary>
internal static class GetPointsScript
{
    private const int PointsPerCountry = 5;

    // A tenth of a unit of the vehicles' space: in map units that would span a whole small country.
    private const float EpsilonDelta = 0.1f / RoutePath.FlightScale;

    public static CountryPointsInfo GetPoints(MapCountry country)
    {
        var items = new List<MassCenterItem>();
        foreach (int[] corners in country.Triangles.Chunk(3))
        {
            Vector2 a = country.Vertices[corners[0]], b = country.Vertices[corners[1]], c = country.Vertices[corners[2]];
            float area = Math.Abs(Vector2.Cross(a - c, b - c) * 0.5f);
            var item = new MassCenterItem(new Vector3((a + b + c) / 3, 0), area, EpsilonDelta);
            if (!items.Contains(item))
                items.Add(item);
        }

        var record = new CountryPointsInfo { Country = country.Name };
        record.Vectors.AddRange(items.Order().Take(PointsPerCountry).Select(item => item.MassCenter));
        return record;
    }
}
