using Foothold.App.Screen.Map.Camera;
using Foothold.App.Screen.Map.Countries;

namespace Foothold.App.Screen.Map.Terrain;

/// <summary>All of the map that stands still, drawn again only when the camera has moved or countries have been lost.</summary>
internal sealed class Ground : Backdrop
{
    /// <summary>
    /// The tints of lost countries are taken into the ground at most this often, a late game's many together. Drawing the
    /// ground takes longer than a frame; a country's view draws its tint itself until then.
    /// </summary>
    private const double SecondsBetweenTints = 2;

    private readonly MapCamera _camera;
    private readonly IReadOnlyList<CountryItem> _countries;
    private bool _hasNewTints;
    private bool _hasTintsOnTheWay;
    private double _lastTints = double.NegativeInfinity;

    public Ground(WorldMap map, IReadOnlyList<CountryItem> countries, RaceType race, MapCamera camera)
    {
        (_camera, _countries) = (camera, countries);
        Children.Add(new Sea(camera));
        Children.Add(new MapSpace(camera)
        {
            Children = { new BackgroundWidget(race), new CoastGlow(map, camera), new Land(countries, camera) },
        });

        foreach (var country in countries)
            country.Tinted += () => _hasNewTints = true;
    }

    protected override BackdropView? View => new(_camera.View, _camera.WholeMap);

    protected override void OnUpdate()
    {
        if (!_hasNewTints || Clock.RealTime - _lastTints < SecondsBetweenTints)
            return;

        foreach (var country in _countries)
            country.IsTintForGround |= country.IsTinted;
        (_hasNewTints, _hasTintsOnTheWay, _lastTints) = (false, true, Clock.RealTime);
        Invalidate();
    }

    // The picture that takes the tints in comes a band a frame, and the countries' views draw them until it is all there.
    protected override void OnShown()
    {
        if (!_hasTintsOnTheWay)
            return;

        foreach (var country in _countries)
            country.IsTintInGround = country.IsTintForGround;
        _hasTintsOnTheWay = false;
    }
}
