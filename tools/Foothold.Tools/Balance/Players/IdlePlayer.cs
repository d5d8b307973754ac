/*
 * Plays a game on its income alone: the inherited ChooseStart picks the landing, and every later
 * chance to act is declined.
 */
using Foothold.Model.Hosting;
using Foothold.Model.Simulation.Vehicles;
using Foothold.Tools.Balance.Sight;

namespace Foothold.Tools.Balance.Players;

/// <summary>Picks a country, then watches.</summary>
internal sealed class IdlePlayer(IRandomSource random, Attention attention) : Player(random, attention)
{
    /// <summary>
    /// Overridden to skip the base roll, so no random number is drawn.
    /// </summary>
    public override bool TakesBubble() => false;

    public override bool ShootsDown(VehicleTrip trip) => false;

    protected override void Look(ScreenView screen)
    {
    }
}
