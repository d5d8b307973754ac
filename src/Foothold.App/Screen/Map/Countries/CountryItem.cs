using Foothold.App.Screen.Map.Camera;
using Foothold.App.Screen.Map.Terrain;
using Foothold.Model.Simulation.Countries;

namespace Foothold.App.Screen.Map.Countries;

/// <summary>One country on the map: it takes taps, lights up under the pointer, blinks while selected and shows the presence.</summary>
public sealed class CountryItem : Button
{
    /// <summary>Seconds of half a blink.</summary>
    private const float BlinkFrequencyEditor = 1;

    private const float TintSeconds = 1;
    private const float OutlineReach = 2.2f;

    /// <summary>The presence rate is reckoned in these units to a map unit.</summary>
    private const float MeshUnits = 9;

    private const float RatePerMeshArea = 4;

    /// <summary>Alaska makes the box of the USA far larger than its land.</summary>
    private const float UsaShare = 0.74f;

    // By area alone, a landing would go unseen for long and a small country would never look taken.
    private const float LightsOfALanding = 4;
    private const float LightsOfASmallCountry = 20;

    private readonly CountryPicker _picker;
    private readonly MapCamera _camera;
    private float _blinkTime;
    private float _presence;
    private float _tint;
    private bool _isInvaded;

    public CountryItem(MapCountry country, Rect world, CountryPicker picker, MapCamera camera)
    {
        (Country, _picker, _camera) = (country, picker, camera);
        Name = country.Name;
        Position = country.Min;
        Size = country.Max - country.Min;
        Shape = new CountryShape(country, world);
        ps = new PresenceParticles(country, camera);
        Airport = new PortItem(country.Airport, PortType.Airport, camera);
        WaterPort = new PortItem(country.WaterPort, PortType.WaterPort, camera);
        Children.Add(new Highlighter(this) { Position = -country.Min });
    }

    public event Action<CountryItem>? OnCountryMouseDownEvent;

    /// <summary>The tint of a lost country has faded in, and may from now on be part of the still ground.</summary>
    public event Action? Tinted;

    public MapCountry Country { get; }

    public CountryShape Shape { get; }

    public PresenceParticles ps { get; }

    public PortItem Airport { get; }

    public PortItem WaterPort { get; }

    public bool IsBlinking
    {
        get;
        private set => Change(ref field, value);
    }

    public bool IsLost { get; private set; }

    public bool IsTinted => _tint == 1;

    /// <summary>The ground's next picture takes in the tint.</summary>
    public bool IsTintForGround { get; set; }

    /// <summary>The picture of the still ground on the screen shows the tint, which the view itself draws until then.</summary>
    public bool IsTintInGround { get; set; }

    public Vector2 GetSpawnPoint() => Country.SpawnPoint;

    public void StartBlinking()
    {
        (IsBlinking, _blinkTime) = (true, 0);
        Redraw();
    }

    public void StopBlinking() => IsBlinking = false;

    /// <summary>Follows an event of this country, unless the country is lost.</summary>
    public void Ocupation(ICountry country, CountryEventType type)
    {
        if (IsLost || type is not (CountryEventType.GeneralUpdate or CountryEventType.StateChanged))
            return;

        _isInvaded = country.State is CountryState.Invasion or CountryState.SecretInvasion;
        OccupationCountry(type == CountryEventType.GeneralUpdate ? country.PresencePercent : _presence);
    }

    public void OccupationCountry(float percent)
    {
        _presence = percent;
        var MeshSize = Size * MeshUnits;
        ps.EmissionRate = MeshSize.Y * ((Name == "USA" ? percent * UsaShare : percent) * MeshSize.X * RatePerMeshArea);
        ps.LeastCount = (_isInvaded ? LightsOfALanding : 0) + percent * LightsOfASmallCountry;
    }

    /// <summary>Puts the lights out and tints the country, for good.</summary>
    public void Lose()
    {
        if (IsLost)
            return;

        (IsLost, _isInvaded) = (true, false);
        OccupationCountry(0);
        this.Tween(() => _tint, share => Change(ref _tint, share), 1, TintSeconds).OnComplete(() => Tinted?.Invoke());
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        _blinkTime += Clock.Delta;
        if (IsBlinking && !Clock.IsPaused)
            Redraw();
    }

    protected override bool Contains(Vector2 local) => _picker.Picks(Country, local + Position);

    protected override void OnClick() => OnCountryMouseDownEvent?.Invoke(this);

    private void DrawHighlights(Painter painter)
    {
        if (_tint > 0 && !IsTintInGround)
            Shape.DrawArea(painter, MapColors.LostCountry.Fade(_tint));
        if (!IsBlinking && Highlight == 0)
            return;

        var blink = 0.5f - 0.5f * MathF.Cos(MathF.PI * _blinkTime / BlinkFrequencyEditor);
        Shape.DrawArea(painter, IsBlinking ? Color.Lerp(MapColors.StartColor, MapColors.SelectionColor, blink) : MapColors.Hover.Fade(Highlight));

        var ink = Color.Lerp(Theme.Accent, Theme.Text, 0.35f).Fade(IsBlinking ? 1 : 0.7f * Highlight);
        var reach = MathF.Max(OutlineReach * _camera.MarkerUnit, painter.Pixel);
        ReadOnlySpan<Band> pen = [new(-reach, ink.Fade(0)), new(0, ink), new(reach, ink.Fade(0))];
        Shape.DrawCoasts(painter, _camera.View, pen);
        Shape.DrawBorders(painter, _camera.View, pen);
    }

    /// <summary>Draws in map space, whose origin is not the country's corner.</summary>
    private sealed class Highlighter(CountryItem country) : Node
    {
        protected override void Draw(Painter painter) => country.DrawHighlights(painter);
    }
}
