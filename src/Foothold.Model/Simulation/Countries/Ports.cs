using Foothold.Model.Simulation.Threats;

namespace Foothold.Model.Simulation.Countries;

/// <summary>The airport and sea port of one country, and the hold a skill can put on them.</summary>
internal sealed class Ports
{
    private PortStatus? _heldAt;

    // A hold lies over these two and never changes them, so they are what is saved and what comes back.
    public PortStatus OwnAirport { get; set; }
    public PortStatus OwnWaterPort { get; set; }

    public PortStatus Airport => _heldAt ?? OwnAirport;
    public PortStatus WaterPort => _heldAt ?? OwnWaterPort;
    public bool IsHeld => _heldAt is not null;

    public void Hold(PortStatus status) => _heldAt = status;

    public void Release() => _heldAt = null;

    /// <summary>Opens or closes the ports as a threat level says, unless they are held. True when either changed.</summary>
    public bool Follow(SThreatLevel level)
    {
        if (IsHeld)
            return false;

        var before = (OwnAirport, OwnWaterPort);
        OwnAirport = Under(OwnAirport, level.closeAirPort);
        OwnWaterPort = Under(OwnWaterPort, level.closeWaterPort);
        return before != (OwnAirport, OwnWaterPort);
    }

    private static PortStatus Under(PortStatus status, bool close) =>
        status == PortStatus.Void ? status : close ? PortStatus.Closed : PortStatus.Open;
}
