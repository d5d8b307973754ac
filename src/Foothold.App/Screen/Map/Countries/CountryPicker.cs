using Foothold.App.Screen.Map.Camera;

namespace Foothold.App.Screen.Map.Countries;

/// <summary>Decides which country a pointer means: the one under it or, just off shore, the nearest, so that islands can be hit.</summary>
public sealed class CountryPicker(WorldMap map, MapCamera camera)
{
    /// <summary>In layout units.</summary>
    private const float Tolerance = 14;

    public bool Picks(MapCountry country, Vector2 point)
    {
        var reach = Tolerance / camera.Scale;
        return country.Bounds.Inflate(reach).Contains(point) && CountryNear(point, reach) == country;
    }

    private MapCountry? CountryNear(Vector2 point, float reach)
    {
        if (map.CountryAt(point) is { } under)
            return under;

        MapCountry? nearest = null;
        var least = reach * reach;
        for (var i = 0; i < map.Countries.Count; i++)
        {
            var country = map.Countries[i];
            if (!country.Bounds.Inflate(reach).Contains(point))
                continue;

            foreach (var corner in country.Vertices)
            {
                var distance = Vector2.DistanceSquared(corner, point);
                if (distance < least)
                    (nearest, least) = (country, distance);
            }
        }

        return nearest;
    }
}
