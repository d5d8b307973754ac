using Foothold.App.Game.Sound;
using Foothold.App.Screen.Map.Camera;
using Foothold.App.Screen.Map.Effects;
using Foothold.Model.Simulation.Vehicles;

namespace Foothold.App.Screen.Map.Vehicles;

/// <summary>One plane or ship: it follows its route, drawing a trail, until it arrives or bursts. Red ones can be shot down.</summary>
public sealed class CarrierBehaviorScript : MapMarker
{
    private const float modifer = 3;
    private const float RedPlaneAutoClickTime = 0.5f;
    private const float ExplosionSeconds = 0.5f;
    private const float TrailDelay = 1;
    private const float TrailSeconds = 1.6f;
    private const int TrailPoints = 24;
    private const float FadeSeconds = 0.18f;

    /// <summary>A red plane crosses the screen in a few seconds, so it is hit well beyond its picture.</summary>
    private const float HitRadius = 62;

    private const float RingRadius = 40;

    private static readonly string[] ExplosionFrames = AnimationManager.Frames("boom", 1, 10);
    private static readonly Vector2 ExplosionSize = new(120);

    private readonly AudioManager _audio;
    private readonly Sprite carrierSprite = new() { Dock = Align.Center };
    private CarrierLook _look;
    private readonly Course _course;
    private float _flightSeconds;
    private float _flown;
    private float? _exploding;
    private bool _shootsItself;
    private bool _isHovered;

    /// <param name="mostPoints">The most points of any trip that the vehicle may be sent on.</param>
    public CarrierBehaviorScript(MapCamera camera, AudioManager audio, int mostPoints)
        : base(camera)
    {
        _audio = audio;
        _course = new Course(mostPoints);
        Name = "Carrier";
        Size = new Vector2(2 * HitRadius);
        Active = false;
        Children.Add(carrierSprite);
    }

    public event Action<VehicleTrip>? onCarrierArrived;

    public event Action<VehicleTrip>? onCarrierClicked;

    public VehicleTrip Trip { get; private set; }

    public bool IsExploding => _exploding is not null;

    public bool isClickable => Trip.IsRed && !IsExploding;

    public static void Prefetch(MapCamera camera, Scene scene)
    {
        foreach (var frame in ExplosionFrames)
            camera.Prefetch(scene, frame, ExplosionSize);
        foreach (var look in Enum.GetValues<CarierType>().Select(CarrierLook.Of))
            camera.Prefetch(scene, look.Sprite, new Vector2(look.Side));
    }

    /// <summary>
    /// Has the blast's first frame ready at the zoom of the moment: any vehicle may burst, and the blast takes its place on the
    /// screen in the frame it does. Asked for once a frame for all of them, as they share it.
    /// </summary>
    public static void KeepBlastReady(MapCamera camera, Scene scene) => camera.Prefetch(scene, ExplosionFrames[0], ExplosionSize);

    /// <summary>Seconds of game time that a vehicle of the type takes along the points, for the map and for measuring.</summary>
    public static float FlightSeconds(CarierType type, ReadOnlySpan<Vector2> points) =>
        modifer * CarrierLook.Of(type).Speed * RoutePath.Length(points) * RoutePath.FlightScale;

    /// <summary>Sets off along the points. One that shoots itself does so shortly after, as if it had been tapped.</summary>
    public void Init(ReadOnlySpan<Vector2> points, VehicleTrip trip, bool shootsItself = false)
    {
        _course.Follow(points);
        SetOff(trip, shootsItself);
    }

    /// <summary>Sets off along a predefined route, from its departure or, reversed, from its arrival.</summary>
    public void Init(CarrierPathData route, bool reverse, VehicleTrip trip, bool shootsItself = false)
    {
        _course.Follow(route, reverse);
        SetOff(trip, shootsItself);
    }

    private void SetOff(VehicleTrip trip, bool shootsItself)
    {
        Trip = trip;
        _look = CarrierLook.Of(trip.carierType);
        _flightSeconds = FlightSeconds(trip.carierType, _course.Points);
        (_flown, _exploding, _shootsItself) = (0, null, shootsItself);
        (Active, Interactive, Depth) = (true, isClickable, trip.IsRed ? 2 : trip.IsShip ? 0 : 1);
        (carrierSprite.SpriteName, carrierSprite.Size) = (_look.Sprite, new Vector2(_look.Side));
        Place();
        if (trip.carierType == CarierType.RedPlane)
            _audio.PlaySound(TYPE_SOUND.CreateRedPlane);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();

        // The trail, the sights and the blast all move with game time.
        if (!Clock.IsPaused)
            Redraw();
        if (IsExploding)
        {
            _exploding += Clock.Delta;
            Active = _exploding < ExplosionSeconds;
            return;
        }

        _flown += Clock.Delta;
        Place();
        if (Trip is { IsInfected: true, movementType: MovementType.InfectedForHalfWay } && _flown >= _flightSeconds / 2)
            DestroyWithBAng();
        else if (_flown >= _flightSeconds)
            delete();
        else if (_shootsItself && _flown >= RedPlaneAutoClickTime)
            ShootDown();
    }

    protected override bool Contains(Vector2 local) => Vector2.Distance(local, Size / 2) <= HitRadius;

    protected override void OnHover(bool over) => Change(ref _isHovered, over);

    // On the press, since by the release the plane has flown on.
    protected override void OnPress(in Pointer pointer)
    {
        if (!Clock.IsPaused)
            ShootDown();
    }

    protected override void Draw(Painter painter)
    {
        var blast = (_exploding ?? 0) / ExplosionSeconds;
        if (_look.TrailWidth > 0 && _flown > TrailDelay)
            DrawTrail(painter, IsExploding ? 1 - blast : carrierSprite.Alpha);
        if (isClickable)
            DrawSights(painter);
        if (IsExploding)
        {
            var frame = (int)(blast * ExplosionFrames.Length);
            painter.Sprite(ExplosionFrames[frame], Rect.Around(Size / 2, ExplosionSize));
            if (frame + 1 < ExplosionFrames.Length)
                AskAhead(painter, ExplosionFrames[frame + 1], ExplosionSize);
        }
    }

    private float DistanceAt(float seconds) => _flightSeconds > 0 ? _course.Length * seconds / _flightSeconds : 0;

    private void Place()
    {
        Position = _course.At(DistanceAt(_flown));
        carrierSprite.Rotation = _course.HeadingAt(DistanceAt(_flown));
        carrierSprite.Alpha = Math.Clamp(MathF.Min(_flown, _flightSeconds - _flown) / FadeSeconds, 0, 1);
    }

    private void ShootDown()
    {
        if (!isClickable)
            return;

        onCarrierClicked?.Invoke(Trip);
        DestroyWithBAng();
    }

    private void DestroyWithBAng()
    {
        _exploding = 0;
        Interactive = false;
        carrierSprite.Alpha = 0;
        _audio.PlaySound(Trip.carierType == CarierType.RedPlane ? TYPE_SOUND.RedBoom : TYPE_SOUND.GreenBoom);
    }

    private void delete()
    {
        onCarrierArrived?.Invoke(Trip);
        Active = false;
    }

    private void DrawTrail(Painter painter, float opacity)
    {
        var start = MathF.Max(TrailDelay, _flown - TrailSeconds);
        Span<Vector2> path = stackalloc Vector2[TrailPoints];
        for (var i = 0; i < path.Length; i++)
        {
            var passed = _course.At(DistanceAt(float.Lerp(start, _flown, i / (path.Length - 1f))));
            path[i] = (passed - Position) / Scale + Size / 2;
        }

        painter.Stroke(path, _look.TrailWidth, _look.Trail.Fade(opacity), startShare: 0.17f);
    }

    /// <summary>A turning, broken ring that says: shoot here.</summary>
    private void DrawSights(Painter painter)
    {
        const int Arcs = 4;
        const float Sweep = 52, DegreesPerSecond = 110, Width = 3;
        var ring = Rect.Around(Size / 2, new Vector2(2 * RingRadius));
        var color = (_isHovered ? Theme.Text : Theme.Threat).Fade(carrierSprite.Alpha);
        painter.Light(Bounds, Theme.Threat.Fade(0.3f * carrierSprite.Alpha));
        for (var arc = 0; arc < Arcs; arc++)
            painter.Arc(ring, _flown * DegreesPerSecond + arc * 360f / Arcs, Sweep, Width, color);
    }
}
