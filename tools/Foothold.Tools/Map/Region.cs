using NetTopologySuite.Geometries;

namespace Foothold.Tools.Map;

/// <summary>One row of the table of regions, which becomes one country of the game.</summary>
internal sealed record Region(
    string Name,
    string Continent,
    int Power,
    string Climate,
    PortWish Airport,
    PortWish SeaPort,
    string[] Crossings,
    string[] Members,
    Coordinate[] Claims);

/// <summary>Where on the map the table would like a port, and whether the region has it from the start.</summary>
internal sealed record PortWish(Coordinate Position, bool IsRegular, bool IsAbroad);
