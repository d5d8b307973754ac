namespace Foothold.App.Screen.Map.Camera;

/// <summary>Which part of the map is on the screen. Fully zoomed out, all land lies in the room that the HUD leaves free.</summary>
public sealed class MapCamera(Rect land)
{
    /// <summary>The layout units per map unit at which markers have the size they are given.</summary>
    private const float UsualScale = 550;

    /// <summary>Markers grow with this power of the zoom: enough to belong to the map, too little to bury it.</summary>
    private const float MarkerGrowth = 0.35f;

    private static readonly Edges Hud = new(Left: 30, Top: 100, Right: 135, Bottom: 146);

    private Vector2 _screen;
    private float _fullScale = UsualScale;

    public event Action? Changed;

    /// <summary>The share of the whole map's width that is in view.</summary>
    public float Size { get; private set; } = 1;

    /// <summary>What the screen shows when fully zoomed out; the view never leaves it.</summary>
    public Rect WholeMap { get; private set; }

    public Rect View { get; private set; }

    /// <summary>Layout units per map unit.</summary>
    public float Scale => _fullScale / Size;

    /// <summary>How much larger than its given size a marker appears.</summary>
    public float MarkerScale { get; private set; } = 1;

    /// <summary>The map units that one unit of a marker covers.</summary>
    public float MarkerUnit => MarkerScale / Scale;

    /// <summary>From map space to the layout.</summary>
    public Matrix3x2 Transform => Matrix3x2.CreateTranslation(-View.Position) * Matrix3x2.CreateScale(Scale);

    /// <summary>Adapts to the size of the screen, in layout units.</summary>
    public void Fit(Vector2 screen)
    {
        if (screen == _screen)
            return;

        _screen = screen;
        var room = Rect.Between(new Vector2(Hud.Left, Hud.Top), screen - new Vector2(Hud.Right, Hud.Bottom));
        _fullScale = MathF.Min(room.Width / land.Width, room.Height / land.Height);

        var middle = room.Center with { X = MathF.Min(screen.X / 2, room.Right - land.Width * _fullScale / 2) };
        WholeMap = new Rect(land.Center - middle / _fullScale, screen / _fullScale);
        Show(View.Center, Size);
    }

    /// <summary>Looks at a point, or as near it as the edges of the map allow.</summary>
    public void Show(Vector2 center, float size)
    {
        var extent = WholeMap.Size * size;
        var corner = Vector2.Max(Vector2.Min(center - extent / 2, WholeMap.End - extent), WholeMap.Position);
        var view = new Rect(corner, extent);
        if (view == View)
            return;

        (View, Size) = (view, size);
        MarkerScale = MathF.Pow(Scale / UsualScale, MarkerGrowth);
        Changed?.Invoke();
    }

    /// <summary>Zooms so that what lies under a point of the layout stays there.</summary>
    public void ZoomAbout(Vector2 point, float size) => Show(ToMap(point) + (_screen / 2 - point) * size / _fullScale, size);

    public Vector2 ToMap(Vector2 point) => View.Position + point / Scale;

    /// <summary>Has a sprite that a marker will show at this size rasterised ahead of time.</summary>
    public void Prefetch(Scene scene, string sprite, Vector2 size) =>
        scene.Engine.Host.Sprites.Prefetch(sprite, size * MarkerScale * scene.Scale);
}
