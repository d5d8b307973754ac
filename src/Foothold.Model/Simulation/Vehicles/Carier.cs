namespace Foothold.Model.Simulation.Vehicles;

/// <summary>A request for a vehicle. Red planes and aliens who will arrive go first, ordinary traffic last.</summary>
internal readonly record struct Carier(MovementType movType, CarierType carierType, Port? originPort) : IComparable<Carier>
{
    public int priority => movType switch
    {
        _ when carierType == CarierType.RedPlane => 1,
        MovementType.InfectedtoTheEnd => 1,
        MovementType.InfectedForHalfWay => 2,
        _ => 3,
    };

    public int CompareTo(Carier other) => priority.CompareTo(other.priority);
}
