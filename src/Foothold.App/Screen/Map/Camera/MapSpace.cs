namespace Foothold.App.Screen.Map.Camera;

/// <summary>Fills the screen and shows its children, which are placed in map units, through the camera.</summary>
public class MapSpace : Node
{
    public MapSpace(MapCamera camera)
    {
        Camera = camera;
        Stretch = Axes.Both;
        camera.Changed += Redraw;
    }

    public MapCamera Camera { get; }

    protected override Matrix3x2 ContentTransform => Camera.Transform;
}
