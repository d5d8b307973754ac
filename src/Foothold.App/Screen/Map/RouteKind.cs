namespace Foothold.App.Screen.Map;

/// <summary>Whether a route joins two airports or two sea ports.</summary>
public enum RouteKind
{
    Air,
    Sea,
}
