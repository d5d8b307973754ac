using Foothold.Model.Hosting;

namespace Foothold.Tools.Balance.Players;

/// <summary>Picks a country, then watches.</summary>
internal sealed class IdlePlayer(IRandomSource random) : Player(random);
