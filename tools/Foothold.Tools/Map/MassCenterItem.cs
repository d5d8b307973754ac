using System.Numerics;

namespace Foothold.Tools.Map;

/// <summary>One triangle of a country's mesh. Items with centres close together are equal, and larger ones sort first.</summary>
internal sealed class MassCenterItem(Vector3 massCenter, float area, float epsilonDelta) : IComparable
{
    private readonly float _epsilonDelta = epsilonDelta;

    public Vector3 MassCenter { get; } = massCenter;

    public float Area { get; } = area;

    public override bool Equals(object? obj) =>
        obj is MassCenterItem other
        && Math.Abs(MassCenter.X - other.MassCenter.X) < _epsilonDelta
        && Math.Abs(MassCenter.Y - other.MassCenter.Y) < _epsilonDelta;

    // Any two centres are linked by a chain of equal ones, so no other hash agrees with Equals.
    public override int GetHashCode() => 0;

    public int CompareTo(object? obj) => obj is MassCenterItem other
        ? other.Area.CompareTo(Area)
        : throw new ArgumentException("Parameter does not belong to the type MassCenterItem");
}
