namespace Foothold.Desktop.Tests.Journey;

/// <summary>A screen of the journey, as a player tells it from the others.</summary>
public enum JourneyScreen
{
    Blank,
    Loading,
    Races,
    Description,
    Mods,
    Difficulty,
    Message,
    Map,
    Upgrades,
    Continue,
}
