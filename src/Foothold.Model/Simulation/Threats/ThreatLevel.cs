/*
 * Reads one XML row into an immutable threat level, taking the name from an attribute and the rest
 * from child elements. A failed read throws out of the constructor, so ThreatTable never adds a
 * half-read level; for a data fault it logs the error and keeps the rows before it.
 */
using System.Globalization;
using System.Xml.Linq;
using Foothold.Model.NamedProperties;

namespace Foothold.Model.Simulation.Threats;

/// <summary>One row of the threat table.</summary>
public sealed class ThreatLevel : SThreatLevel
{
    private const float Billion = 1e9f;

    internal ThreatLevel(XElement row)
    {
        Name = row.RequiredAttr("name");
        MinAwarness = getNumber(row, "MinAwarness");
        ThreatPerBillion = getNumber(row, "Threat");
        // A table value of 2 becomes 2e-9 per person.
        Threat = ThreatPerBillion / Billion;
        SecretWeaponBudget = getNumber(row, "SecretWeaponBudget");
        closeAirPort = getBool(row, "AirportClosed");
        closeWaterPort = getBool(row, "WaterportClosed");
        stopGroundActivity = getBool(row, "StopGroundActivity");
        AliensDetected = getBool(row, "AliensDetected");
    }

    public string Name { get; }
    public float MinAwarness { get; }
    public float SecretWeaponBudget { get; }
    public float Threat { get; }
    public float ThreatPerBillion { get; }
    public bool closeAirPort { get; }
    public bool closeWaterPort { get; }
    public bool stopGroundActivity { get; }
    public bool AliensDetected { get; }

    /// <summary>
    /// The invariant culture makes 0.5 read alike on every machine, whatever its decimal separator.
    /// </summary>
    private static float getNumber(XElement row, string name) =>
        (float)double.Parse(row.RequiredChild(name).WithoutBlanks(), CultureInfo.InvariantCulture);

    /// <summary>
    /// Accepts true or false in any letter case; 1 or 0 throws.
    /// </summary>
    private static bool getBool(XElement row, string name) => bool.Parse(row.RequiredChild(name).WithoutBlanks());
}
