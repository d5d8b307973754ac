using Foothold.App.Screen.Map.Camera;
using Foothold.App.Screen.Map.Countries;

namespace Foothold.App.Screen.Map.Terrain;

/// <summary>All of the map that stands still, drawn again only when the camera has moved or a country is lost.</summary>
internal sealed class Ground : Backdrop
{
    private readonly MapCamera _camera;

    public Ground(WorldMap map, IReadOnlyList<CountryItem> countries, RaceType race, MapCamera camera)
    {
        _camera = camera;
        Children.Add(new Sea(camera));
        Children.Add(new MapSpace(camera)
        {
            Children = { new BackgroundWidget(race), new CoastGlow(map, camera), new Land(countries, camera) },
        });

        foreach (var country in countries)
            country.Tinted += Invalidate;
    }

    protected override BackdropView? View => new(_camera.View, _camera.WholeMap);
}
