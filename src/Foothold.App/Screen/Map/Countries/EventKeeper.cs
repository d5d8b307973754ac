namespace Foothold.App.Screen.Map.Countries;

/// <summary>Lies behind everything on the map and reports the taps that nothing else took: those on the sea.</summary>
public sealed class EventKeeper : Node
{
    public EventKeeper() => Interactive = true;

    public event Action? click;

    protected override bool Contains(Vector2 local) => true;

    protected override void OnTap(in Pointer pointer) => click?.Invoke();
}
