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

    /// <summary>
    /// Asks for a sprite that the marker is about to show, at the size it would be drawn at now: a frame whose copy has gone
    /// with a page emptied for other pictures is then made again before its turn, rather than missing from the picture.
    /// </summary>
    protected void AskAhead(Painter painter, string sprite, Vector2 size) =>
        Scene.Engine.Host.Sprites.Prefetch(sprite, Vector2.Abs(size) * painter.PixelsPerUnit);
}
