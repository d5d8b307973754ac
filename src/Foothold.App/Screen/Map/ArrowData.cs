using System.Numerics;

namespace Foothold.App.Screen.Map;

/// <summary>An invasion arrow, from a point in its own country to a point in the neighbour.</summary>
public sealed record ArrowData(Vector2 fromPoint, Vector2 toPoint, string toCountry);
