using Foothold.Model.Hosting;
using Foothold.Tools.Balance.Sight;

namespace Foothold.Tools.Balance.Players;

/// <summary>Buys whatever upgrade it can afford that catches the eye when it looks in, and fires the skills it holds anywhere.</summary>
internal sealed class CasualPlayer(IRandomSource random, Attention attention) : Player(random, attention)
{
    protected override void Look(ScreenView screen)
    {
        FireSkills(screen);
        List<UpgradeCard> affordable = [.. screen.Affordable()];
        if (affordable.Count > 0)
            screen.Buy(affordable[Random.Range(0, affordable.Count)]);
    }
}
