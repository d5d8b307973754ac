namespace Foothold.App.Screen.Map.Camera;

/// <summary>Something that stands at a point of the map but is measured in layout units, so it stays legible at any zoom.</summary>
public class MapMarker : Node
{
    public MapMarker(MapCamera camera)
    {
        Camera = camera;
        Pivot = Align.Center;
        Scale = camera.MarkerUnit;
    }

    protected MapCamera Camera { get; }

    protected override void OnUpdate() => Scale = Camera.MarkerUnit;
}
