using Foothold.Model.Hosting;
using Foothold.Model.Simulation.Countries;

namespace Foothold.Model.Simulation.Vehicles;

/// <summary>All the ports of one kind, and the vehicles waiting to leave them.</summary>
internal sealed class PortNetwork(PortType type, IRandomSource random)
{
    // A late game with every port open keeps a few dozen vehicles waiting; the queue is made to hold them from the start.
    private const int ExpectedWaiting = 64;

    private readonly List<Port> _ports = [];
    private readonly List<Port> _candidates = [];

    public PriorityQueue<Carier> Waiting { get; } = new(ExpectedWaiting);

    public PortType Type => type;

    public IReadOnlyList<Port> Ports => _ports;

    public void AddIfOpen(ICountry country, string continent)
    {
        if (StatusOf(country) == PortStatus.Open)
            _ports.Add(new Port(country, type, continent));
    }

    public Port? getCountryPort(ICountry country)
    {
        foreach (Port port in _ports)
        {
            if (port.Country == country)
                return port;
        }

        return null;
    }

    /// <summary>
    /// Brings the country's port up to date, making it when it is new and dropping one opened during play once the
    /// country has none again. Null when the country never had one.
    /// </summary>
    public Port? Follow(ICountry country)
    {
        PortStatus status = StatusOf(country);
        Port? port = getCountryPort(country);
        if (port is null && status != PortStatus.Void)
            _ports.Add(port = new Port(country, type));
        else if (port is { IsOpenedDuringPlay: true } && status == PortStatus.Void)
            _ports.Remove(port);
        port?.portStatus = status;
        return port;
    }

    /// <summary>The first waiting request, or else an ordinary vehicle from any open port.</summary>
    public Carier NextRequest(CarierType ordinary) =>
        Waiting.IsEmpty() ? new Carier(MovementType.Default, ordinary, GetPort(origin: null)) : Waiting.Dequeue();

    /// <summary>A random port that the origin serves. Aliens do not travel to countries they have already taken.</summary>
    public Port? GetPort(Port? origin, bool infected = false, bool openOnly = true)
    {
        _candidates.Clear();
        foreach (Port port in _ports)
        {
            if ((!openOnly || port.portStatus == PortStatus.Open)
                && (origin is null || origin.Serves(port))
                && !(infected && port.Country.State is CountryState.Anihilated or CountryState.Ensalved))
            {
                _candidates.Add(port);
            }
        }

        return _candidates.Count == 0 ? null : random.Pick(_candidates);
    }

    private PortStatus StatusOf(ICountry country) => type == PortType.Airport ? country.AiroportStatus : country.WaterPortStatus;
}
