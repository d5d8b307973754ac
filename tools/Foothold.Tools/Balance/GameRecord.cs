using Foothold.Model.Content.Races;
using Foothold.Model.Simulation;
using Foothold.Model.Simulation.Statistics;

namespace Foothold.Tools.Balance;

/// <summary>How one measured game went.</summary>
/// <param name="FirstAffordableTurn">The first turn on which some upgrade could be bought, or null if none ever could.</param>
/// <param name="Unbought">Upgrades still for sale when the game ended.</param>
/// <param name="SpLeft">The SP unspent at the end, less any that a purchase priced below nothing paid back.</param>
/// <param name="CheapestUnbought">The price of the cheapest upgrade still for sale at the end that the player would buy, or null when none was.</param>
/// <param name="LatePurchases">Purchases made in the last third of the game.</param>
/// <param name="Annihilated">Countries annihilated at the end.</param>
/// <param name="Enslaved">Countries enslaved at the end.</param>
/// <param name="AnnihilationNews">Whether the news of an annihilated country was shown.</param>
/// <param name="BubbleSp">The SP the player took from income and capture bubbles.</param>
/// <param name="SteadySp">The SP paid without a tap: the turns' income and that from the dead and the slaves.</param>
/// <param name="DetectedTurn">The turn on which the humans found the aliens, or null if they never did.</param>
/// <param name="Course">The course the weapon's research took, or null when none was drawn.</param>
internal sealed record GameRecord(
    RaceType Race,
    DifficultyType Difficulty,
    string Player,
    Attention Attention,
    GameEndResult Result,
    int Turns,
    int? FirstAffordableTurn,
    int Unbought,
    int SpLeft,
    int? CheapestUnbought,
    int Purchases,
    int LatePurchases,
    int Annihilated,
    int Enslaved,
    bool AnnihilationNews,
    int BubbleSp,
    int SteadySp,
    int? DetectedTurn,
    WeaponCourse? Course)
{
    public bool IsWin => Result is GameEndResult.SimpleWin or GameEndResult.RaceWin or GameEndResult.SuperWin;

    public bool IsOver => Result != GameEndResult.Unknown;

    public string Kind => Roster.Kind(Player);

    /// <summary>The share of the SP earned that came from bubbles.</summary>
    public float BubbleShare => BubbleSp + SteadySp == 0 ? 0 : (float)BubbleSp / (BubbleSp + SteadySp);
}
