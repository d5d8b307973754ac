using Foothold.Model.Content.UpgradeTrees;
using Foothold.Model.Hosting;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Vehicles;

namespace Foothold.Tools.Balance.Players;

/// <summary>
/// Looks in now and then, buys whatever upgrade catches the eye and fires the skills it holds anywhere; takes half the
/// bubbles and few red planes.
/// </summary>
internal sealed class CasualPlayer(IRandomSource random) : Player(random)
{
    private const int TurnsBetweenLooks = 15;
    private const float BubbleShare = 0.5f;
    private const float RedPlaneShare = 0.2f;

    public override bool TakesBubble() => Chance(BubbleShare);

    public override bool ShootsDown(VehicleTrip trip) => trip.IsRed && Chance(RedPlaneShare);

    public override void Play(Controller game, int turn)
    {
        if (turn % TurnsBetweenLooks != 0)
            return;

        FireSkills(game);
        ISafeUpgrades upgrades = game.GetUpgrades();
        List<ISafeUpgrade> affordable = [.. Shop.Affordable(upgrades)];
        if (affordable.Count > 0)
        {
            ISafeUpgrade chosen = affordable[Random.Range(0, affordable.Count)];
            upgrades.EnableUpgrade(chosen.TreeId, chosen.Id, true);
        }
    }
}
