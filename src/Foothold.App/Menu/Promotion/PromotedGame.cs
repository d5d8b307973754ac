namespace Foothold.App.Menu.Promotion;

/// <summary>One entry of the more-games list, as the services file gives it.</summary>
/// <param name="PackageName">The game's package identifier.</param>
/// <param name="Crystals">What installing it pays, once.</param>
/// <param name="Picture">Its cover, a sprite name.</param>
public sealed record PromotedGame(string PackageName, int Crystals, string Picture);
