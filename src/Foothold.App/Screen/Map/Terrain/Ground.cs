using Foothold.App.Screen.Map.Camera;
using Foothold.App.Screen.Map.Countries;

namespace Foothold.App.Screen.Map.Terrain;

/// <summary>All of the map that stands still, drawn again only when the camera moves or a country is lost.</summary>
internal sealed class Ground : Backdrop
{
    public Ground(WorldMap map, IReadOnlyList<CountryItem> countries, RaceType race, MapCamera camera)
    {
        Children.Add(new Sea(camera));
        Children.Add(new MapSpace(camera)
        {
            Children = { new BackgroundWidget(race), new CoastGlow(map, camera), new Land(countries, camera) },
        });

        camera.Changed += Invalidate;
        foreach (var country in countries)
            country.Tinted += Invalidate;
    }
}
