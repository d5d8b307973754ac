namespace Foothold.Model.Simulation.Threats;

/// <summary>One step of the humans' answer to the aliens.</summary>
public interface SThreatLevel
{
    string Name { get; }

    /// <summary>The least awareness, the world's plus the country's, at which the level applies.</summary>
    float MinAwarness { get; }

    /// <summary>The share of a country's might that goes into the secret weapon.</summary>
    float SecretWeaponBudget { get; }

    /// <summary>Threat per person.</summary>
    float Threat { get; }

    /// <summary>The threat as the table writes it.</summary>
    float ThreatPerBillion { get; }

    bool closeAirPort { get; }
    bool closeWaterPort { get; }
    bool stopGroundActivity { get; }
    bool AliensDetected { get; }
}
