/*
 * Draws one port's icon at its site, choosing the sprite from the port type, fixed at
 * construction, and the status, set from outside. Draw asks Picture for the choice each time, so
 * no sprite name is stored. A port abroad draws nothing, whatever its status.
 */
using Foothold.App.Screen.Map.Camera;
using Foothold.Model.Simulation.Countries;

namespace Foothold.App.Screen.Map.Countries;

/// <summary>The icon of an airport or a sea port, struck through while the port is closed. Taps pass through it.</summary>
public sealed class PortItem : MapMarker
{
    private const string openAirport = "Map/airport_open";
    private const string closedAirport = "Map/airport_closed";
    private const string openWaterPort = "Map/waterport_open";
    private const string closedWaterPort = "Map/waterport_closed";
    private const float Side = 28;

    private readonly PortSite _site;

    public PortItem(PortSite site, PortType type, MapCamera camera)
        : base(camera)
    {
        _site = site;
        portType = type;
        Position = site.Position;
        Size = new Vector2(Side);
    }

    public string GetCountryName => _site.Country;

    public PortType portType { get; }

    public PortStatus portStatus
    {
        get;
        set => Change(ref field, value);
    } = PortStatus.Void;

    /// <summary>The sprite that is shown, if any.</summary>
    public string? Picture => _site.IsAbroad ? null : PictureOf(portStatus);

    /// <summary>
    /// Asks ahead for the closed sprite whatever the current status; the result cannot be null,
    /// since Closed gives a name for either port type.
    /// </summary>
    protected override void OnStart() => Camera.Prefetch(Scene, PictureOf(PortStatus.Closed)!, Size);

    protected override void Draw(Painter painter)
    {
        if (Picture is { } picture)
            painter.Sprite(picture, Bounds);
    }

    /// <summary>
    /// Void, the starting status, falls to the last arm, so no icon shows until another status is
    /// set.
    /// </summary>
    private string? PictureOf(PortStatus status) => status switch
    {
        PortStatus.Open => portType == PortType.Airport ? openAirport : openWaterPort,
        PortStatus.Closed => portType == PortType.Airport ? closedAirport : closedWaterPort,
        _ => null,
    };
}
