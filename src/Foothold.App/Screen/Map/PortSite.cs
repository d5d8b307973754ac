using System.Numerics;

namespace Foothold.App.Screen.Map;

/// <summary>Where a country's airport or sea port lies. Each has both sites, since a skill can open ports it lacks.</summary>
/// <param name="Country">The name of the country that the port serves.</param>
/// <param name="Position">The middle of the icon, and the end of the port's routes.</param>
/// <param name="IsAbroad">The country is landlocked and its ships use a foreign shore, where no icon belongs.</param>
public sealed record PortSite(string Country, Vector2 Position, bool IsAbroad = false)
{
    /// <summary>The width of a port icon in map units; the ports of the countries file are at least this far apart.</summary>
    public const float IconSize = 0.06f;
}
