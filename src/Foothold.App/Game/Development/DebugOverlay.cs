namespace Foothold.App.Game.Development;

/// <summary>Lays the raw numbers of a game over the screen.</summary>
internal sealed class DebugOverlay(Controller game) : Node
{
    public Controller Game => game;

    public bool ShowDetailedStats { get; set; }

    public bool ShowAlienStats { get; set; }
}
